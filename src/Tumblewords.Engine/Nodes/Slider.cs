using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Nodes;

/// <summary>A progress bar with a value from 0 to 1.</summary>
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

    public void Draw(IRenderer renderer)
    {
        var r = Node.WorldRect;
        var radius = r.Height / 2;
        renderer.FillRect(r, TrackColor, radius);
        if (value <= 0)
        {
            return;
        }

        var width = Math.Max(r.Height, r.Width * value);
        renderer.FillRect(new ScreenRect(r.X, r.Y, width, r.Height), FillColor, radius);
    }
}
