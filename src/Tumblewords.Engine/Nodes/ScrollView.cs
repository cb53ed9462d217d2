using Tumblewords.Engine.Input;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// Scrolls a content node vertically inside this node (the viewport) by moving the content's
/// anchored position: 0 shows the content's top, larger values move it up. The mouse wheel over
/// the viewport and a drag that starts on it scroll; a drag past a few pixels is no longer a tap,
/// so the button it started on does not click. A released drag glides on and slows down.
/// </summary>
public sealed class ScrollView : Component, IPointerDownHandler, IFrameUpdate
{
    private const float GLIDE_STOP_SPEED = 30f;

    private bool tracking;
    private Vec2 pressAt;
    private float pressScroll;
    private float velocity;
    private bool gliding;
    private Tween? tween;
    private float tweenTarget;

    public Node? Content { get; set; }

    /// <summary>Content units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 180;

    /// <summary>Screen pixels the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 18;

    /// <summary>Extra room below the last child, so it can scroll clear of the viewport's bottom edge.</summary>
    public float EndPadding { get; set; }

    /// <summary>Glide slow-down per second (the speed falls by e^-Deceleration each second).</summary>
    public float Deceleration { get; set; } = 4f;

    public bool IsDragging { get; private set; }

    public float ScrollPosition => Content?.AnchoredPosition.Y ?? 0;

    /// <summary>The furthest a user scroll goes: the content's height (with the end padding) less the viewport's.</summary>
    public float MaxScroll
    {
        get
        {
            if (Content == null)
            {
                return 0;
            }

            var height = Content.GetComponent<VerticalLayoutGroup>()?.ContentHeight ?? Content.Size.Y;
            return Math.Max(0, height + EndPadding - Node.Size.Y);
        }
    }

    /// <summary>Moves the content to a scroll position over a time; a user scroll cancels it. Not clamped.</summary>
    public Tween? ScrollTo(float position, double seconds)
    {
        if (Content == null)
        {
            return null;
        }

        StopMotion();
        tweenTarget = position;
        tween = Content.TweenAnchoredPosition(new Vec2(Content.AnchoredPosition.X, position), seconds);
        return tween;
    }

    /// <summary>Scrolls at once by a distance in content units, kept within the content; infinities go to the ends.</summary>
    public void ScrollBy(float distance)
    {
        if (Content == null)
        {
            return;
        }

        StopMotion();
        SetScroll(Clamp(float.IsInfinity(distance) ? (distance > 0 ? MaxScroll : 0) : ScrollPosition + distance));
    }

    /// <summary>Scrolls at once the least that brings a screen rectangle of the content wholly into the viewport.</summary>
    public void ScrollIntoView(ScreenRect rect)
    {
        var view = Node.WorldRect;
        var scale = Node.WorldScale.Y == 0 ? 1 : Node.WorldScale.Y;
        if (rect.Y < view.Y)
        {
            ScrollBy((view.Y - rect.Y) / scale);
        }
        else if (rect.Top > view.Top)
        {
            ScrollBy(-(rect.Top - view.Top) / scale);
        }
    }

    public void OnPointerDown(Vec2 position)
    {
        StopMotion();
        tracking = true;
        IsDragging = false;
        pressAt = position;
        pressScroll = ScrollPosition;
    }

    public void FrameUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var input = Scene.Input;
        var dt = Scene.Clock.DeltaSeconds;
        if (tracking)
        {
            Track(input, dt);
        }
        else if (gliding)
        {
            Glide(dt);
        }

        if (input.WheelDelta != 0 && Node.WorldRect.Contains(input.PointerPosition))
        {
            var from = tween is { IsActive: true } ? tweenTarget : ScrollPosition;
            var target = Clamp(from - input.WheelDelta * WheelStep);
            ScrollTo(target, 0.15);
        }
    }

    protected override void OnDisable()
    {
        tracking = false;
        IsDragging = false;
        gliding = false;
    }

    private void Track(IInput input, float dt)
    {
        if (input.TouchCount == 0 || input.Touch0Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            tracking = false;
            gliding = IsDragging && MathF.Abs(velocity) > GLIDE_STOP_SPEED;
            IsDragging = false;
            return;
        }

        var pointer = input.PointerPosition;
        var scale = Node.WorldScale.Y == 0 ? 1 : Node.WorldScale.Y;
        if (!IsDragging && MathF.Abs(pointer.Y - pressAt.Y) >= DragThreshold)
        {
            IsDragging = true;
            Scene.Pointer.CancelPress();
        }

        if (IsDragging)
        {
            var before = ScrollPosition;
            SetScroll(Clamp(pressScroll + (pointer.Y - pressAt.Y) / scale));
            if (dt > 0)
            {
                velocity = velocity * 0.5f + (ScrollPosition - before) / dt * 0.5f;
            }
        }

    }

    private void Glide(float dt)
    {
        var next = Clamp(ScrollPosition + velocity * dt);
        var hitEnd = next != ScrollPosition + velocity * dt;
        SetScroll(next);
        velocity *= MathF.Exp(-Deceleration * dt);
        if (hitEnd || MathF.Abs(velocity) < GLIDE_STOP_SPEED)
        {
            gliding = false;
        }
    }

    private void StopMotion()
    {
        tween?.Kill();
        tween = null;
        gliding = false;
        velocity = 0;
    }

    private float Clamp(float position) => Math.Clamp(position, 0, MaxScroll);

    private void SetScroll(float position) => Content!.AnchoredPosition = new Vec2(Content.AnchoredPosition.X, position);
}
