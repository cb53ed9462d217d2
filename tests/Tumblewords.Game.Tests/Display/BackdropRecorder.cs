/*
 * Takes the place of the drawing renderer while a scene renders, and gathers letter and backdrop
 * colours that the palette tests compare through Contrast. A filled shape is kept as a point test
 * with its colour; a text asks BackdropAt for the blend at its middle and adds the answer to
 * Texts. The shapes are never cleared, so a recorder serves one render. Rings, lines, textures and
 * clips do nothing here and leave no trace in a backdrop.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Tests.Display;

/// <summary>
/// A renderer that works out, for every text drawn at full strength, the colour under the middle
/// of the text: the shapes drawn before it that cover that point, blended in drawing order over
/// black. Rectangles count by their rectangle, quads and circles by their own outline.
/// </summary>
internal sealed class BackdropRecorder : IRenderer
{
    private readonly CountingRenderer measuring = new();
    private readonly List<(Func<Vec2, bool> Covers, Rgba Color)> shapes = [];

    public List<(string Text, Rgba Letter, Rgba Backdrop)> Texts { get; } = [];

    /// <summary>The contrast ratio of the WCAG: (L1 + 0.05) / (L2 + 0.05) of the relative luminances, lighter first.</summary>
    public static double Contrast(Rgba a, Rgba b)
    {
        // Undoes the sRGB curve, since luminance is a weighted sum of linear light and not of the
        // stored channel values.
        static double Channel(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Rgba c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0) => shapes.Add((rect.Contains, color));

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color) => shapes.Add((p => InConvex(p, a, b, c, d), color));

    public void FillCircle(Vec2 center, float radius, Rgba color) => shapes.Add((p => MathF.Sqrt((p.X - center.X) * (p.X - center.X) + (p.Y - center.Y) * (p.Y - center.Y)) <= radius, color));

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align)
    {
        // A letter with alpha below 1 shows mixed with what is under it, so its own colour would
        // give a false contrast.
        if (color.A < 1 || string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        var half = measuring.MeasureText(text, size).X / 2;
        // The anchor is the text's left edge, right edge or centre: a text 100 wide, aligned left
        // at x = 10, has its middle at x = 60.
        var middle = align switch
        {
            TextAlign.Left => anchor + new Vec2(half, 0),
            TextAlign.Right => anchor - new Vec2(half, 0),
            _ => anchor,
        };
        // The backdrop is worked out now and not after the render, because shapes drawn later lie
        // over the text and not under it.
        Texts.Add((text, color, BackdropAt(middle)));
    }

    public Vec2 MeasureText(string text, float size) => measuring.MeasureText(text, size);

    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor)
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

    private Rgba BackdropAt(Vec2 p)
    {
        // Each covering shape moves the colour towards its own by its alpha: over black, white at
        // 0.5 gives 0.5, and black at 0.5 on top of that gives 0.25.
        var (r, g, b) = (0f, 0f, 0f);
        foreach (var (covers, c) in shapes)
        {
            if (covers(p))
            {
                (r, g, b) = (r + (c.R - r) * c.A, g + (c.G - g) * c.A, b + (c.B - b) * c.A);
            }
        }

        return new Rgba(r, g, b, 1);
    }

    private static bool InConvex(Vec2 p, params Vec2[] corners)
    {
        // The point is inside when it lies on the same side of every edge, whichever way the
        // corners run. A zero means it is on an edge's line and decides nothing. For the square
        // (0,0) (2,0) (2,2) (0,2), the point (1,1) gives 2 at each edge, while (3,1) gives 2 and
        // then -2 and is outside.
        var sign = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            var s = Math.Sign(cross);
            if (s != 0 && sign != 0 && s != sign)
            {
                return false;
            }

            sign = s != 0 ? s : sign;
        }

        return true;
    }
}
