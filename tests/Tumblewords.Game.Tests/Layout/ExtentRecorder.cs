using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Tests.Layout;

/// <summary>
/// A renderer that keeps where each draw lands on the logical screen, cut to the clip it was drawn
/// under (what the clip hides is not drawn), with texts laid out by the shipped font's metrics as
/// the window lays them.
/// </summary>
internal sealed class ExtentRecorder(FontMetrics font) : IRenderer
{
    private readonly Stack<ScreenRect> clips = new();

    /// <summary>Every shape, picture and line of text drawn, as far as it shows.</summary>
    public List<ScreenRect> Extents { get; } = [];

    /// <summary>Every line of text drawn: its box before any clip and its size.</summary>
    public List<(string Text, ScreenRect Box, float Size)> Texts { get; } = [];

    public void Clear()
    {
        Extents.Clear();
        Texts.Clear();
    }

    public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0) => Add(rect);

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color) => Add(Around([a, b, c, d], 0));

    public void FillCircle(Vec2 center, float radius, Rgba color) => Add(Around([center], radius));

    public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color) =>
        Add(Around([center], outerRadius));

    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor) =>
        Add(Around([center], outerRadius));

    public void Line(Vec2 from, Vec2 to, float thickness, Rgba color) => Add(Around([from, to], thickness / 2));

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align)
    {
        var width = font.Measure(text, size);
        var x = align switch
        {
            TextAlign.Left => anchor.X,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X - width / 2,
        };
        var box = new ScreenRect(x, anchor.Y - size / 2, width, size);
        Texts.Add((text, box, size));
        Add(box);
    }

    public Vec2 MeasureText(string text, float size) => new(font.Measure(text, size), size);

    public void Texture(string assetPath, ScreenRect rect, Rgba tint) => Add(rect);

    public void PushClip(ScreenRect rect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);

    public void PopClip() => clips.Pop();

    private void Add(ScreenRect rect)
    {
        var shown = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        if (shown.Width > 0 && shown.Height > 0)
        {
            Extents.Add(shown);
        }
    }

    private static ScreenRect Around(Vec2[] points, float margin)
    {
        var x0 = points.Min(p => p.X) - margin;
        var y0 = points.Min(p => p.Y) - margin;
        var x1 = points.Max(p => p.X) + margin;
        var y1 = points.Max(p => p.Y) + margin;
        return new ScreenRect(x0, y0, x1 - x0, y1 - y0);
    }
}
