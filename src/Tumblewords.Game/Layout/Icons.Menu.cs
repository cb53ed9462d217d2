/*
 * Pairs each icon's name with a static paint method that draws it from filled rectangles, quads,
 * circles and rings. Nearly every painter first calls Square for a centre c and a half side r,
 * then gives its shapes as fractions of r, so one drawing fits any size; the frame works on the
 * rectangle itself. Y points up, and angles are in degrees, anticlockwise from the right. Later
 * shapes cover earlier ones, so the order of calls within a painter matters. The painters keep no
 * state between calls.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The game's icons, drawn from primitives into a square centred in the given rectangle. Single-colour
/// icons take the tint; the coin and the gift keep their own colours.
/// </summary>
public static partial class Icons
{
    public static readonly Icon Gear = new("gear", PaintGear);
    public static readonly Icon Back = new("back", PaintBack);
    public static readonly Icon Levels = new("levels", PaintLevels);
    public static readonly Icon Coin = new("coin", PaintCoin);
    public static readonly Icon Lock = new("lock", PaintLock);
    public static readonly Icon Gift = new("gift", PaintGift);
    public static readonly Icon Play = new("play", PaintPlay);
    public static readonly Icon Music = new("music", PaintMusic);
    public static readonly Icon Sound = new("sound", PaintSound);
    public static readonly Icon Close = new("close", PaintClose);
    public static readonly Icon Plus = new("plus", PaintPlus);
    public static readonly Icon Person = new("person", PaintPerson);
    public static readonly Icon Video = new("video", PaintVideo);
    public static readonly Icon Chevron = new("chevron", PaintChevron);
    public static readonly Icon Rays = new("rays", PaintRays);
    public static readonly Icon Glow = new("glow", PaintGlow);
    public static readonly Icon Frame = new("frame", PaintFrame);

    /// <summary>
    /// R is half the shorter side: a 200 × 100 rectangle gives 50, so the icon takes the middle 100
    /// × 100.
    /// </summary>
    private static (Vec2 C, float R) Square(ScreenRect rect) => (rect.Center, Math.Min(rect.Width, rect.Height) / 2);

    /// <summary>
    /// Takes four edges as offsets from c, not a position and a size, and turns them into the
    /// corner, width and height ScreenRect wants. Edges of -10, -10, 36 and 10 give a box 46 wide
    /// and 20 high. Left must not exceed right, nor bottom top.
    /// </summary>
    private static ScreenRect Box(Vec2 c, float left, float bottom, float right, float top) =>
        new(c.X + left, c.Y + bottom, right - left, top - bottom);

    /// <summary>
    /// A quad with its last corner repeated closes to a triangle. Callers pass the corners in
    /// either direction: the back arrow's run clockwise, the play sign's anticlockwise.
    /// </summary>
    private static void Triangle(IRenderer g, Vec2 a, Vec2 b, Vec2 c, Rgba color) => g.FillQuad(a, b, c, c, color);

    /// <summary>A bar from the centre outward at an angle, between two radii.</summary>
    private static void Spoke(IRenderer g, Vec2 c, float angleDeg, float from, float to, float halfWidth, Rgba color)
    {
        var a = angleDeg * MathF.PI / 180f;
        var d = new Vec2(MathF.Cos(a), MathF.Sin(a));
        // The direction turned by a quarter and scaled to halfWidth. It is added on one side and
        // taken off on the other, so the bar is twice halfWidth thick.
        var n = new Vec2(-d.Y, d.X) * halfWidth;
        g.FillQuad(c + d * from - n, c + d * to - n, c + d * to + n, c + d * from + n, color);
    }

    /// <summary>
    /// The half step of 22.5° puts gaps, not teeth, at the top, bottom and sides. Teeth start at
    /// 0.5r, inside the ring's band of 0.26r to 0.7r, so no seam shows between them. The middle
    /// stays open.
    /// </summary>
    private static void PaintGear(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        for (var i = 0; i < 8; i++)
        {
            Spoke(g, c, i * 45f + 22.5f, r * 0.5f, r * 0.92f, r * 0.16f, tint);
        }

        g.Ring(c, r * 0.26f, r * 0.7f, 0, 360, tint);
    }

    /// <summary>
    /// The shaft starts at -0.2r, inside the head, whose base is at -0.05r, so its rounded end is
    /// hidden and no gap opens. PaintForward mirrors these numbers, so a change here needs the same
    /// one there.
    /// </summary>
    private static void PaintBack(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        Triangle(g, c + new Vec2(-0.75f * r, 0), c + new Vec2(-0.05f * r, 0.65f * r), c + new Vec2(-0.05f * r, -0.65f * r), tint);
        g.FillRect(Box(c, -0.2f * r, -0.2f * r, 0.72f * r, 0.2f * r), tint, 0.1f * r);
    }

    /// <summary>
    /// Three rows at -0.52r, 0 and 0.52r, each a dot and a bar. The bar's corner radius is half its
    /// height, which makes its ends round.
    /// </summary>
    private static void PaintLevels(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        for (var i = -1; i <= 1; i++)
        {
            var y = i * 0.52f * r;
            g.FillCircle(c + new Vec2(-0.62f * r, y), 0.14f * r, tint);
            g.FillRect(Box(c, -0.34f * r, y - 0.12f * r, 0.76f * r, y + 0.12f * r), tint, 0.12f * r);
        }
    }

    /// <summary>
    /// Ignores the tint altogether, its alpha included, so fading the tint does not fade the coin.
    /// The dark disc sits 0.08r lower to show as a rim; with its radius of 0.92r it just reaches
    /// the square's bottom edge.
    /// </summary>
    private static void PaintCoin(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        g.FillCircle(c + new Vec2(0, -0.08f * r), r * 0.92f, Palette.AccentDark);
        g.FillCircle(c, r * 0.92f, Palette.Accent);
        g.Ring(c, r * 0.62f, r * 0.74f, 0, 360, Palette.AccentDark);
        g.FillRect(Box(c, -0.12f * r, -0.36f * r, 0.12f * r, 0.36f * r), Palette.AccentDark, 0.1f * r);
        g.FillCircle(c + new Vec2(-0.42f * r, 0.42f * r), r * 0.13f, Palette.CoinShine);
    }

    /// <summary>
    /// The shackle is a half ring, and two short legs carry its ends down into the body,
    /// overlapping both so no gap shows. The keyhole is painted over the body in the panel's dark
    /// colour, not cut out, so it does not show what lies behind the icon.
    /// </summary>
    private static void PaintLock(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        g.Ring(c + new Vec2(0, 0.1f * r), r * 0.3f, r * 0.5f, 0, 180, tint);
        g.FillRect(Box(c, -0.5f * r, 0.0f, -0.3f * r, 0.12f * r), tint);
        g.FillRect(Box(c, 0.3f * r, 0.0f, 0.5f * r, 0.12f * r), tint);
        g.FillRect(Box(c, -0.66f * r, -0.85f * r, 0.66f * r, 0.08f * r), tint, 0.16f * r);
        g.FillCircle(c + new Vec2(0, -0.32f * r), 0.14f * r, Palette.PanelDark);
        g.FillRect(Box(c, -0.06f * r, -0.6f * r, 0.06f * r, -0.32f * r), Palette.PanelDark);
    }

    /// <summary>
    /// Only the box's body takes the tint; lid, ribbon and bow have fixed colours. The dark box
    /// beneath reaches 0.07r lower to form an edge. The line under the lid comes after the ribbon
    /// so that it crosses it, and the knot comes last to cover the space between the loops.
    /// </summary>
    private static void PaintGift(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        var body = tint; // the tile face colour of the palette in use, kept by PaletteTint
        g.FillRect(Box(c, -0.72f * r, -0.95f * r, 0.72f * r, 0.2f * r), Palette.CyanDark, 0.08f * r);
        g.FillRect(Box(c, -0.72f * r, -0.88f * r, 0.72f * r, 0.2f * r), body, 0.08f * r);
        g.FillRect(Box(c, -0.84f * r, 0.12f * r, 0.84f * r, 0.46f * r), Palette.CyanLight, 0.08f * r);
        g.FillRect(Box(c, -0.13f * r, -0.88f * r, 0.13f * r, 0.46f * r), Palette.Accent);
        g.FillRect(Box(c, -0.84f * r, 0.12f * r, 0.84f * r, 0.17f * r), Palette.CyanDark);
        g.Ring(c + new Vec2(-0.3f * r, 0.66f * r), 0.08f * r, 0.24f * r, 0, 360, Palette.Accent);
        g.Ring(c + new Vec2(0.3f * r, 0.66f * r), 0.08f * r, 0.24f * r, 0, 360, Palette.Accent);
        g.FillCircle(c + new Vec2(0, 0.56f * r), 0.15f * r, Palette.AccentDark);
    }

    private static void PaintPlay(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        // The tip reaches further out than the back edge, which puts the triangle's centre of mass
        // at -0.05r, close to the middle.
        Triangle(g, c + new Vec2(-0.45f * r, 0.7f * r), c + new Vec2(-0.45f * r, -0.7f * r), c + new Vec2(0.75f * r, 0), tint);
    }

    private static void PaintMusic(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        g.FillCircle(c + new Vec2(-0.5f * r, -0.55f * r), 0.26f * r, tint);
        g.FillCircle(c + new Vec2(0.45f * r, -0.4f * r), 0.26f * r, tint);
        g.FillRect(Box(c, -0.32f * r, -0.55f * r, -0.2f * r, 0.7f * r), tint);
        g.FillRect(Box(c, 0.63f * r, -0.4f * r, 0.75f * r, 0.85f * r), tint);
        // The beam runs from the left stem's outer edge to the right stem's, rising 0.15r. It
        // reaches 0.05r above both stems, so their square ends do not stick out.
        g.FillQuad(c + new Vec2(-0.32f * r, 0.5f * r), c + new Vec2(0.75f * r, 0.65f * r), c + new Vec2(0.75f * r, 0.9f * r),
            c + new Vec2(-0.32f * r, 0.75f * r), tint);
    }

    private static void PaintSound(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        g.FillRect(Box(c, -0.8f * r, -0.25f * r, -0.45f * r, 0.25f * r), tint, 0.05f * r);
        g.FillQuad(c + new Vec2(-0.5f * r, -0.25f * r), c + new Vec2(-0.05f * r, -0.65f * r), c + new Vec2(-0.05f * r, 0.65f * r),
            c + new Vec2(-0.5f * r, 0.25f * r), tint);
        // Both waves share a centre at the cone's mouth, and -50° to 50° opens them to the right.
        g.Ring(c + new Vec2(-0.05f * r, 0), 0.3f * r, 0.42f * r, -50, 50, tint);
        g.Ring(c + new Vec2(-0.05f * r, 0), 0.58f * r, 0.7f * r, -50, 50, tint);
    }

    private static void PaintClose(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        // A negative start radius carries the bar through the centre to the other side, so two
        // spokes make the whole cross.
        Spoke(g, c, 45, -0.62f * r, 0.62f * r, 0.13f * r, tint);
        Spoke(g, c, 135, -0.62f * r, 0.62f * r, 0.13f * r, tint);
    }

    private static void PaintPlus(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        g.FillRect(Box(c, -0.6f * r, -0.16f * r, 0.6f * r, 0.16f * r), tint, 0.1f * r);
        g.FillRect(Box(c, -0.16f * r, -0.6f * r, 0.16f * r, 0.6f * r), tint, 0.1f * r);
    }

    private static void PaintPerson(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        g.FillCircle(c + new Vec2(0, 0.38f * r), 0.34f * r, tint);
        // An inner radius of 0 turns the half ring into a solid half disc for the shoulders. Its
        // top is at -0.15r and the head's bottom at 0.04r, which leaves a gap for the neck.
        g.Ring(c + new Vec2(0, -0.85f * r), 0, 0.7f * r, 0, 180, tint);
    }

    private static void PaintVideo(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        g.FillRect(Box(c, -0.9f * r, -0.62f * r, 0.9f * r, 0.62f * r), tint, 0.2f * r);
        Triangle(g, c + new Vec2(-0.22f * r, 0.32f * r), c + new Vec2(-0.22f * r, -0.32f * r), c + new Vec2(0.36f * r, 0),
            Palette.Good);
    }

    /// <summary>
    /// Both bars start 0.3r below the centre and rise to the left and right, so the chevron points
    /// down.
    /// </summary>
    private static void PaintChevron(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        Spoke(g, c + new Vec2(0, -0.3f * r), 135, 0, 0.7f * r, 0.13f * r, tint);
        Spoke(g, c + new Vec2(0, -0.3f * r), 45, 0, 0.7f * r, 0.13f * r, tint);
    }

    /// <summary>A soft burst of rays behind a prize.</summary>
    private static void PaintRays(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f * MathF.PI / 180f;
            // Half a ray's angle in radians, about 7.4°. A ray is thus about 15° wide in a step of
            // 30°, so rays and gaps are nearly equal.
            var w = 0.13f;
            var left = new Vec2(MathF.Cos(a - w), MathF.Sin(a - w)) * r;
            var right = new Vec2(MathF.Cos(a + w), MathF.Sin(a + w)) * r;
            Triangle(g, c, c + left, c + right, tint);
        }
    }

    /// <summary>A soft round glow: stacked translucent discs, so no hard edge shows.</summary>
    /// <summary>
    /// A soft glow: as strong as sixteen shrinking discs of the tint laid over one another, but
    /// drawn as rings side by side, each pixel once, with the strength easing outward between them.
    /// </summary>
    private static void PaintGlow(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        const int rings = 8;
        for (var i = 0; i < rings; i++)
        {
            var inner = i / (float)rings;
            var outer = (i + 1) / (float)rings;
            // Each ring's outer radius and strength are the next one's inner ones, so the strength
            // has no jump where they meet.
            g.GradientRing(c, r * inner, r * outer, GlowAt(tint, inner), GlowAt(tint, outer));
        }
    }

    /// <summary>The tint's strength at a fraction of the radius: that of 1 + 15 × (1 − fraction) layers of it.</summary>
    private static Rgba GlowAt(Rgba tint, float fraction)
    {
        const int layers = 16;
        var depth = 1 + (layers - 1) * (1 - fraction);
        // n layers of opacity a let (1 - a)^n through. With a = 0.025 the centre has 16 layers and
        // an opacity of about 0.33, halfway out 8.5 layers give about 0.19, and the rim has the
        // tint's own 0.025.
        return tint.WithAlpha(1 - MathF.Pow(1 - tint.A, depth));
    }

    /// <summary>A rounded outline along the rectangle's edge, for markers that must not hide what is under them.</summary>
    private static void PaintFrame(IRenderer g, ScreenRect rect, Rgba tint)
    {
        // Thickness and corner radius are in fixed units and do not grow with the rectangle. The
        // radius is capped at half the shorter side: 40 × 100 gives 20, and the top and bottom
        // strips shrink to nothing. The inner radius r - t stays at 0 or more while the shorter
        // side is at least 12.
        var t = 6f;
        var r = Math.Min(24f, Math.Min(rect.Width, rect.Height) / 2);
        // The strips stop r short of each corner and the quarter rings fill the rest. They meet
        // without overlapping, so a translucent tint is not laid down twice.
        g.FillRect(new ScreenRect(rect.X + r, rect.Y, rect.Width - 2 * r, t), tint);
        g.FillRect(new ScreenRect(rect.X + r, rect.Top - t, rect.Width - 2 * r, t), tint);
        g.FillRect(new ScreenRect(rect.X, rect.Y + r, t, rect.Height - 2 * r), tint);
        g.FillRect(new ScreenRect(rect.Right - t, rect.Y + r, t, rect.Height - 2 * r), tint);
        g.Ring(new Vec2(rect.X + r, rect.Y + r), r - t, r, 180, 270, tint);
        g.Ring(new Vec2(rect.Right - r, rect.Y + r), r - t, r, 270, 360, tint);
        g.Ring(new Vec2(rect.Right - r, rect.Top - r), r - t, r, 0, 90, tint);
        g.Ring(new Vec2(rect.X + r, rect.Top - r), r - t, r, 90, 180, tint);
    }
}
