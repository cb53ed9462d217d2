using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Input;

namespace Tumblewords.Engine.Nodes;

/// <summary>An on/off switch, drawn as a rounded track with a knob; a click flips it.</summary>
public sealed class Toggle : Component, IDrawable, IRaycastTarget
{
    private readonly List<Action<bool>> handlers = [];

    public bool IsOn { get; private set; }
    public Rgba OnColor { get; set; } = Rgba.FromHex("#4DB425");
    public Rgba OffColor { get; set; } = Rgba.FromHex("#8A94A6");
    public Rgba KnobColor { get; set; } = Rgba.White;
    public bool RaycastTarget => true;

    public void AddListener(Action<bool> handler) => handlers.Add(handler);

    public void RemoveAllListeners() => handlers.Clear();

    /// <summary>Sets the state and tells the listeners when it changed.</summary>
    public void SetIsOn(bool on)
    {
        if (on == IsOn)
        {
            return;
        }

        IsOn = on;
        foreach (var handler in handlers.ToArray())
        {
            handler(on);
        }
    }

    /// <summary>Shows a state without telling the listeners (a screen showing stored settings).</summary>
    public void SetIsOnWithoutNotify(bool on) => IsOn = on;

    public void Flip() => SetIsOn(!IsOn);

    public void Draw(IRenderer renderer)
    {
        var r = Node.WorldRect;
        renderer.FillRect(r, IsOn ? OnColor : OffColor, r.Height / 2);
        var knob = r.Height * 0.4f;
        var x = IsOn ? r.Right - r.Height / 2 : r.X + r.Height / 2;
        renderer.FillCircle(new Vec2(x, r.Center.Y), knob, KnobColor);
    }
}
