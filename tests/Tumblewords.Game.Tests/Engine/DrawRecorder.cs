/*
 * Stands in for a renderer so that a test can draw a node and then assert on what reached the
 * renderer. Entries are appended in call order and stay until the recorder is dropped, so the last
 * one belongs to the latest draw. Calls with an empty body satisfy the interface and leave no
 * trace.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Tests.Engine;

/// <summary>A renderer that keeps the rectangles, rings and texts drawn and counts text measurements.</summary>
internal class DrawRecorder : IRenderer
{
    private readonly CountingRenderer measuring = new();

    public List<(ScreenRect Rect, float CornerRadius)> Rects { get; } = [];
    public List<(float Inner, float Outer, Rgba InnerColor, Rgba OuterColor)> Rings { get; } = [];
    public List<(string Text, float Size)> Texts { get; } = [];
    public int Measurements { get; private set; }

    public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0)
    {
        // Added before the hook runs, so an override finds this rectangle last in Rects. The
        // colour is not kept here; it goes only to the hook.
        Rects.Add((rect, cornerRadius));
        OnRect(rect, color);
    }

    /// <summary>For a recorder that also keeps the order of rectangles among other events.</summary>
    protected virtual void OnRect(ScreenRect rect, Rgba color)
    {
    }

    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor) =>
        Rings.Add((innerRadius, outerRadius, innerColor, outerColor));

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align) => Texts.Add((text, size));

    public Vec2 MeasureText(string text, float size)
    {
        // Counts each call, a repeat of the same text and size included, which lets a test tell
        // whether a caller reuses its earlier measurement.
        Measurements++;
        return measuring.MeasureText(text, size);
    }

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color)
    {
    }

    public void FillCircle(Vec2 center, float radius, Rgba color)
    {
    }

    public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color)
    {
    }

    public void Line(Vec2 from, Vec2 to, float thickness, Rgba color)
    {
    }

    public void Texture(string assetPath, ScreenRect rect, Rgba tint)
    {
    }

    public void PushClip(ScreenRect rect)
    {
    }

    public void PopClip()
    {
    }
}
