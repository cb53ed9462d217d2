using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Drawing;

/// <summary>
/// A frame's drawing kept as a list, to draw again later into any renderer: the benchmark's
/// reference draws a recorded frame the cheapest way. Text is measured by the renderer given.
/// </summary>
public sealed class DrawList(IRenderer measurer) : IRenderer
{
    private readonly List<Action<IRenderer>> draws = [];

    public int Count => draws.Count;

    /// <summary>
    /// The index of the first translucent fill of the whole screen after the first draw (a dimmed
    /// screen over what stands still under it), or -1 when there is none.
    /// </summary>
    public int DimIndex { get; private set; } = -1;

    public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0)
    {
        if (DimIndex < 0 && draws.Count > 0 && color.A is > 0 and < 1 && rect.X <= 0 && rect.Y <= 0 &&
            rect.Right >= Device.LOGICAL_WIDTH && rect.Top >= Device.LOGICAL_HEIGHT)
        {
            DimIndex = draws.Count;
        }

        draws.Add(r => r.FillRect(rect, color, cornerRadius));
    }

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color) => draws.Add(r => r.FillQuad(a, b, c, d, color));

    public void FillCircle(Vec2 center, float radius, Rgba color) => draws.Add(r => r.FillCircle(center, radius, color));

    public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color) =>
        draws.Add(r => r.Ring(center, innerRadius, outerRadius, startAngle, endAngle, color));

    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor) =>
        draws.Add(r => r.GradientRing(center, innerRadius, outerRadius, innerColor, outerColor));

    public void Line(Vec2 from, Vec2 to, float thickness, Rgba color) => draws.Add(r => r.Line(from, to, thickness, color));

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align) =>
        draws.Add(r => r.Text(text, anchor, size, color, align));

    public Vec2 MeasureText(string text, float size) => measurer.MeasureText(text, size);

    public void Texture(string assetPath, ScreenRect rect, Rgba tint) => draws.Add(r => r.Texture(assetPath, rect, tint));

    public void PushClip(ScreenRect rect) => draws.Add(r => r.PushClip(rect));

    public void PopClip() => draws.Add(r => r.PopClip());

    /// <summary>Draws the kept draws from <paramref name="from"/> up to but not including <paramref name="to"/>.</summary>
    public void Replay(IRenderer renderer, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            draws[i](renderer);
        }
    }
}
