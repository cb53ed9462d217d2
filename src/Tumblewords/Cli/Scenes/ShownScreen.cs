using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// What one frame of a scene draws, kept for a step's check: the texts and the colours of the
/// filled shapes, so a check reads the screen rather than the objects behind it.
/// </summary>
public sealed class ShownScreen : IRenderer
{
    private readonly CountingRenderer measuring = new();

    public List<string> Texts { get; } = [];
    public HashSet<Rgba> Colors { get; } = [];

    /// <summary>
    /// Whether a text was drawn: as one draw, or, for a text of several words, over consecutive
    /// draws (the lines of a wrapped label).
    /// </summary>
    public bool HasText(string text) =>
        Texts.Contains(text) || (text.Contains(' ', StringComparison.Ordinal) && string.Join(' ', Texts).Contains(text, StringComparison.Ordinal));

    public static ShownScreen Of(Scene scene)
    {
        var shown = new ShownScreen();
        scene.Render(shown);
        return shown;
    }

    public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0) => Colors.Add(color);

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color) => Colors.Add(color);

    public void FillCircle(Vec2 center, float radius, Rgba color) => Colors.Add(color);

    public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color) => Colors.Add(color);

    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor) => Colors.Add(outerColor);

    public void Line(Vec2 from, Vec2 to, float thickness, Rgba color) => Colors.Add(color);

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align) => Texts.Add(text);

    public Vec2 MeasureText(string text, float size) => measuring.MeasureText(text, size);

    public void Texture(string assetPath, ScreenRect rect, Rgba tint) => Colors.Add(tint);

    public void PushClip(ScreenRect rect)
    {
    }

    public void PopClip()
    {
    }
}
