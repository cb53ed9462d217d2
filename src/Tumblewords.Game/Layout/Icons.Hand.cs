using System.Collections.Immutable;
using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

public static partial class Icons
{
    /// <summary>A hand pointing up with its index finger; the fingertip is at the top centre of the rectangle.</summary>
    public static readonly Icon Hand = new("hand", PaintHand);

    /// <summary>Each part as (left, bottom, width, height, radius) in units from the fingertip's column and the hand's foot; kept once, as the hand is painted every frame.</summary>
    private static readonly ImmutableArray<(float Left, float Bottom, float Width, float Height, float Radius)> HandParts =
    [
        (-1.1f, 5.0f, 2.2f, 7.5f, 1.1f), // the pointing finger
        (0.9f, 4.5f, 1.9f, 4.0f, 0.95f),
        (2.5f, 4.0f, 1.8f, 3.6f, 0.9f),
        (-3.2f, 2.6f, 2.6f, 2.4f, 1.2f), // the thumb
        (-1.3f, 0f, 5.6f, 6.5f, 1.8f), // the palm
    ];

    private static void PaintHand(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var u = rect.Width / 10;
        var x = rect.Center.X;
        var y = rect.Top - 12.5f * u;

        // The outline first, a little wider all round, then the hand over it.
        PaintHandParts(g, x, y, u, 0.6f, Palette.PanelDark.WithAlpha(tint.A));
        PaintHandParts(g, x, y, u, 0f, tint);
    }

    private static void PaintHandParts(IRenderer g, float x, float y, float u, float grow, Rgba color)
    {
        foreach (var (left, bottom, width, height, radius) in HandParts)
        {
            g.FillRect(new ScreenRect(x + (left - grow) * u, y + (bottom - grow) * u, (width + 2 * grow) * u, (height + 2 * grow) * u),
                color, (radius + grow) * u);
        }
    }
}
