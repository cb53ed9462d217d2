using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Drawing;

/// <summary>Drawing in logical screen pixels, y upward. The backend batches consecutive draws.</summary>
public interface IRenderer
{
    void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0);

    /// <summary>A filled quad given by its four corners in order around it.</summary>
    void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color);

    void FillCircle(Vec2 center, float radius, Rgba color);

    /// <summary>A ring sector; angles in degrees, counter-clockwise from the x axis.</summary>
    void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color);

    /// <summary>A full ring (a disc when the inner radius is 0) whose colour runs from the inner to the outer edge.</summary>
    void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor);

    void Line(Vec2 from, Vec2 to, float thickness, Rgba color);

    /// <summary>Draws text with its box centred vertically on <paramref name="anchor"/>.</summary>
    void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align);

    Vec2 MeasureText(string text, float size);

    void Texture(string assetPath, ScreenRect rect, Rgba tint);

    void PushClip(ScreenRect rect);

    void PopClip();
}
