using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Nodes;

/// <summary>A bar with a value from 0 to 1: a progress bar, or with a knob a control that <see cref="SliderInput"/> moves.</summary>
public sealed class Slider : Component, IDrawable
{
    private float value;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, 0f, 1f);
    }

    public Rgba TrackColor { get; set; } = Rgba.FromHex("#00000055");
    public Rgba FillColor { get; set; } = Rgba.FromHex("#FFC83D");

    /// <summary>The colour of a round knob at the value's end, or null for no knob (a progress bar).</summary>
    public Rgba? KnobColor { get; set; }

    /// <summary>The knob's centre: at the value's point along the bar, between its rounded ends.</summary>
    public static float KnobX(ScreenRect bar, float value) => bar.X + bar.Height / 2 + (bar.Width - bar.Height) * value;

    public void Draw(IRenderer renderer)
    {
        var r = Node.WorldRect;
        var radius = r.Height / 2;
        renderer.FillRect(r, TrackColor, radius);
        if (KnobColor is { } knob)
        {
            var x = KnobX(r, value);
            renderer.FillRect(new ScreenRect(r.X, r.Y, x - r.X + radius, r.Height), FillColor, radius);
            renderer.FillCircle(new Vec2(x, r.Center.Y), r.Height * 0.9f, knob);
            return;
        }

        if (value <= 0)
        {
            return;
        }

        var width = Math.Max(r.Height, r.Width * value);
        renderer.FillRect(new ScreenRect(r.X, r.Y, width, r.Height), FillColor, radius);
    }
}
