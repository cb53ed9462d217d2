/*
 * Builds the outline from four straight bars along the sides and four quarter rings that join them
 * at the corners.
 */
namespace Tumblewords.Engine.Drawing;

/// <summary>A rounded rectangle's outline, drawn just outside the rectangle: the rings that show where the keys are.</summary>
public static class Outline
{
    public static void Draw(IRenderer renderer, ScreenRect rect, float radius, float thickness, Rgba color)
    {
        // Half the shorter side is the limit, so no bar gets a negative length: a 40 by 20
        // rectangle with radius 15 uses 10, leaving side bars of height 0.
        var r = Math.Clamp(radius, 0, Math.Min(rect.Width, rect.Height) / 2);
        var (x0, y0, x1, y1) = (rect.X, rect.Y, rect.Right, rect.Top);
        renderer.FillRect(new ScreenRect(x0 + r, y1, x1 - x0 - 2 * r, thickness), color);
        renderer.FillRect(new ScreenRect(x0 + r, y0 - thickness, x1 - x0 - 2 * r, thickness), color);
        renderer.FillRect(new ScreenRect(x0 - thickness, y0 + r, thickness, y1 - y0 - 2 * r), color);
        renderer.FillRect(new ScreenRect(x1, y0 + r, thickness, y1 - y0 - 2 * r), color);
        // Quarters run counter-clockwise from the top right, y upward.
        renderer.Ring(new Vec2(x1 - r, y1 - r), r, r + thickness, 0, 90, color);
        renderer.Ring(new Vec2(x0 + r, y1 - r), r, r + thickness, 90, 180, color);
        renderer.Ring(new Vec2(x0 + r, y0 + r), r, r + thickness, 180, 270, color);
        renderer.Ring(new Vec2(x1 - r, y0 + r), r, r + thickness, 270, 360, color);
    }
}
