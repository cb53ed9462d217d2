/*
 * Stands in for a real renderer by adding one to a counter for each draw call and keeping the
 * strings of text draws in call order. BeginFrame resets both, so they cover the draws since it
 * was last called.
 */
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Drawing;

/// <summary>A renderer that draws nothing and counts the calls; the headless backend uses it.</summary>
public sealed class CountingRenderer : IRenderer
{
    public int Calls { get; private set; }
    public List<string> Texts { get; } = [];

    public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0) => Calls++;

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color) => Calls++;

    public void FillCircle(Vec2 center, float radius, Rgba color) => Calls++;

    public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color) => Calls++;

    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor) => Calls++;

    public void Line(Vec2 from, Vec2 to, float thickness, Rgba color) => Calls++;

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align)
    {
        Calls++;
        Texts.Add(text);
    }

    /// <summary>
    /// Estimates the width from the character count with no font: 5 characters at size 10 measure
    /// 31 by 10. Measuring is not counted as a call.
    /// </summary>
    public Vec2 MeasureText(string text, float size) => new(text.Length * size * 0.62f, size);

    public void Texture(string assetPath, ScreenRect rect, Rgba tint) => Calls++;

    /// <summary>
    /// Clips leave the counter alone.
    /// </summary>
    public void PushClip(ScreenRect rect)
    {
    }

    public void PopClip()
    {
    }

    public void BeginFrame()
    {
        Calls = 0;
        Texts.Clear();
    }
}
