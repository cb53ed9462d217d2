/*
 * Paints four pictures as filled shapes, so they scale with the rectangle they are given. Each
 * public icon pairs a name with a paint method, which centres itself in the rectangle and measures
 * by its shorter side, so a wide or tall one doesn't distort the picture. Y grows upwards, and
 * Polar's angles are in radians, counter-clockwise from the right.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Layout;

/// <summary>The tool bar's icons: rebuild, idea, magnifier and the bonus star.</summary>
public static partial class Icons
{
    public static readonly Icon Rebuild = new("rebuild", PaintRebuild);
    public static readonly Icon Bulb = new("bulb", PaintBulb);
    public static readonly Icon Magnifier = new("magnifier", PaintMagnifier);
    public static readonly Icon Star = new("star", PaintStar);

    /// <summary>Two arrows chasing each other round a circle: lay the board out anew.</summary>
    private static void PaintRebuild(IRenderer r, ScreenRect rect, Rgba color)
    {
        var c = rect.Center;
        var radius = Math.Min(rect.Width, rect.Height) * 0.36f;
        var thick = radius * 0.28f;
        // Each arc leaves a 40-degree gap; an arrowhead, 1.6 * thick long, fills under 30 of it
        // and so stays clear of the next arc.
        r.Ring(c, radius - thick, radius, 20, 160, color);
        r.Ring(c, radius - thick, radius, 200, 340, color);
        Arrowhead(r, c, radius - thick / 2, 160, thick, color);
        Arrowhead(r, c, radius - thick / 2, 340, thick, color);
    }

    /// <summary>A light bulb: an idea opens a letter.</summary>
    private static void PaintBulb(IRenderer r, ScreenRect rect, Rgba color)
    {
        var c = rect.Center;
        var s = Math.Min(rect.Width, rect.Height);
        r.FillCircle(c + new Vec2(0, s * 0.1f), s * 0.27f, color);
        // The neck's top, 0.08 s below the centre, lies inside the glass, which ends 0.17 s below
        // it, so no seam shows.
        r.FillRect(new ScreenRect(c.X - s * 0.13f, c.Y - s * 0.3f, s * 0.26f, s * 0.22f), color, s * 0.04f);
        r.FillRect(new ScreenRect(c.X - s * 0.1f, c.Y - s * 0.38f, s * 0.2f, s * 0.07f), color, s * 0.03f);
        r.FillCircle(c + new Vec2(-s * 0.09f, s * 0.19f), s * 0.07f, Rgba.White.WithAlpha(0.6f));
    }

    /// <summary>A magnifying glass: mark a word's tiles.</summary>
    private static void PaintMagnifier(IRenderer r, ScreenRect rect, Rgba color)
    {
        var c = rect.Center;
        var s = Math.Min(rect.Width, rect.Height);
        var glass = c + new Vec2(-s * 0.07f, s * 0.07f);
        r.Ring(glass, s * 0.17f, s * 0.26f, 0, 360, color);
        // The handle starts about 0.27 s from the lens centre (0.19 * sqrt 2), just past the
        // ring's outer 0.26 s, so the open lens stays clear.
        r.Line(glass + new Vec2(s * 0.19f, -s * 0.19f), glass + new Vec2(s * 0.38f, -s * 0.38f), s * 0.12f, color);
    }

    /// <summary>A five-pointed star: the bonus words.</summary>
    private static void PaintStar(IRenderer r, ScreenRect rect, Rgba color)
    {
        var c = rect.Center;
        var outer = Math.Min(rect.Width, rect.Height) * 0.4f;
        var inner = outer * 0.45f;
        for (var i = 0; i < 5; i++)
        {
            // Each quad is a kite whose left corner, 36 degrees on, is the next one's right
            // corner, so five turns of 72 degrees close the star.
            var a0 = MathF.PI / 2 + i * 2 * MathF.PI / 5;
            var tip = c + Polar(outer, a0);
            var left = c + Polar(inner, a0 + MathF.PI / 5);
            var right = c + Polar(inner, a0 - MathF.PI / 5);
            r.FillQuad(c, right, tip, left, color);
        }
    }

    private static Vec2 Polar(float radius, float angle) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    private static void Arrowhead(IRenderer r, Vec2 c, float radius, float degrees, float size, Rgba color)
    {
        var a = degrees * MathF.PI / 180;
        var at = c + Polar(radius, a);
        var along = new Vec2(-MathF.Sin(a), MathF.Cos(a));
        var outward = new Vec2(MathF.Cos(a), MathF.Sin(a));
        var tip = at + along * (size * 1.6f);
        // The last corner lies midway on the base, so the quad is really a triangle pointing
        // towards growing angles.
        r.FillQuad(at + outward * (size * 1.3f), tip, at - outward * (size * 1.3f), at, color);
    }
}
