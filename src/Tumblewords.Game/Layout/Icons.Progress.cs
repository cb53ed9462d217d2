using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Layout;

/// <summary>The pictures of the player's progress: the statistics' bar chart and the tick of a finished level.</summary>
public static partial class Icons
{
    public static readonly Icon Chart = new("chart", PaintChart);
    public static readonly Icon Tick = new("tick", PaintTick);

    private static void PaintChart(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        g.FillRect(Box(c, -0.8f * r, -0.8f * r, 0.8f * r, -0.64f * r), tint, 0.06f * r);
        float[] heights = [0.55f, 1.05f, 0.8f, 1.45f];
        for (var i = 0; i < heights.Length; i++)
        {
            var left = -0.72f * r + i * 0.38f * r;
            g.FillRect(Box(c, left, -0.56f * r, left + 0.28f * r, -0.56f * r + heights[i] * r), tint, 0.06f * r);
        }
    }

    /// <summary>A check mark: a short stroke down to the foot, a long one up to the right.</summary>
    private static void PaintTick(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        var foot = c + new Vec2(-0.2f * r, -0.55f * r);
        Stroke(g, c + new Vec2(-0.72f * r, -0.02f * r), foot, 0.15f * r, tint);
        Stroke(g, foot, c + new Vec2(0.75f * r, 0.62f * r), 0.15f * r, tint);
        g.FillCircle(foot, 0.15f * r, tint);
    }

    private static void Stroke(IRenderer g, Vec2 from, Vec2 to, float halfWidth, Rgba tint)
    {
        var d = to - from;
        var length = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        var n = new Vec2(-d.Y / length, d.X / length) * halfWidth;
        g.FillQuad(from - n, to - n, to + n, from + n, tint);
    }
}
