using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Layout;

/// <summary>The daily puzzle's pictures (its calendar ticks the solved days with the finished level's tick).</summary>
public static partial class Icons
{
    public static readonly Icon Forward = new("forward", PaintForward);

    /// <summary>The back arrow turned round.</summary>
    private static void PaintForward(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var (c, r) = Square(rect);
        Triangle(g, c + new Vec2(0.75f * r, 0), c + new Vec2(0.05f * r, -0.65f * r), c + new Vec2(0.05f * r, 0.65f * r), tint);
        g.FillRect(Box(c, -0.72f * r, -0.2f * r, 0.2f * r, 0.2f * r), tint, 0.1f * r);
    }
}
