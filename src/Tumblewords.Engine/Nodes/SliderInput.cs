using Tumblewords.Engine.Input;

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// Lets the player set a <see cref="Slider"/>: a press on this node puts the value under the pointer
/// and a drag carries it along; with this node's button focused, Left and Right (the pad's too) step
/// it. Moves are told at once, so a volume can be heard as it changes; a change is told once when it
/// is finished (a drag released, a step taken), so it can be saved once.
/// </summary>
public sealed class SliderInput : Component, IPointerDownHandler, IFrameUpdate
{
    private readonly List<Action<float>> moved = [];
    private readonly List<Action<float>> changed = [];
    private float pressValue;
    private bool focusedLastFrame;

    /// <summary>The bar this input moves; the pointer is measured along its rectangle.</summary>
    public Slider? Bar { get; set; }

    /// <summary>How far one press of an arrow moves the value; a step lands on a multiple of it.</summary>
    public float Step { get; set; } = 0.1f;

    public bool IsDragging { get; private set; }

    public float Value => Bar?.Value ?? 0;

    /// <summary>Told each value the bar shows while it moves.</summary>
    public void AddMoveListener(Action<float> handler) => moved.Add(handler);

    /// <summary>Told the value once each change is finished, and only when it differs from where the change began.</summary>
    public void AddChangeListener(Action<float> handler) => changed.Add(handler);

    /// <summary>Whether the arrows step this slider now: its button has the keyboard's focus.</summary>
    public bool HasFocus => Node.GetComponent<Button>() is { } button && Scene.Focus.Focused == button;

    public void OnPointerDown(Vec2 position)
    {
        if (Bar == null)
        {
            return;
        }

        IsDragging = true;
        pressValue = Bar.Value;
        MoveTo(ValueAt(position));
    }

    public void FrameUpdate()
    {
        if (Bar == null)
        {
            return;
        }

        var input = Scene.Input;
        var focusedBefore = focusedLastFrame;
        focusedLastFrame = HasFocus;
        if (IsDragging)
        {
            Drag(input);
        }
        else if (focusedBefore && focusedLastFrame && (input.KeyPressed(Key.Left) || input.KeyPressed(Key.Right)))
        {
            // Only a slider focused before this frame: the pad's left that brought the focus here is not also a step.
            StepBy(input.KeyPressed(Key.Right) ? 1 : -1);
        }
    }

    /// <summary>Moves the value by whole steps, as the arrows do, and finishes the change.</summary>
    public void StepBy(int steps)
    {
        if (Bar == null)
        {
            return;
        }

        var from = Bar.Value;
        var stepsFromZero = Step > 0 ? MathF.Round(from / Step) : 0;
        MoveTo((stepsFromZero + steps) * Step);
        Finish(from);
    }

    /// <summary>The value a point stands for along the bar (the knob's centre travels between the rounded ends).</summary>
    public float ValueAt(Vec2 point)
    {
        if (Bar == null)
        {
            return 0;
        }

        var r = Bar.Node.WorldRect;
        var travel = r.Width - r.Height;
        return travel <= 0 ? 0 : Math.Clamp((point.X - Slider.KnobX(r, 0)) / travel, 0f, 1f);
    }

    /// <summary>Hidden mid-drag (the panel closed under the pointer), the change so far still counts.</summary>
    protected override void OnDisable()
    {
        focusedLastFrame = false;
        if (IsDragging)
        {
            IsDragging = false;
            Finish(pressValue);
        }
    }

    private void Drag(IInput input)
    {
        var over = input.TouchCount == 0 || input.Touch0Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (input.TouchCount > 0 && input.Touch0Phase != TouchPhase.Canceled)
        {
            MoveTo(ValueAt(input.PointerPosition));
        }

        if (over)
        {
            IsDragging = false;
            Finish(pressValue);
        }
    }

    private void MoveTo(float value)
    {
        var before = Bar!.Value;
        Bar.Value = value;
        if (Bar.Value == before)
        {
            return;
        }

        foreach (var handler in moved.ToArray())
        {
            handler(Bar.Value);
        }
    }

    private void Finish(float from)
    {
        if (Bar == null || Bar.Value == from)
        {
            return;
        }

        foreach (var handler in changed.ToArray())
        {
            handler(Bar.Value);
        }
    }
}
