using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

public static partial class Icons
{
    /// <summary>A hand pointing up with its index finger; the fingertip is at the top centre of the rectangle.</summary>
    public static readonly Icon Hand = new("hand", PaintHand);

    private static void PaintHand(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var u = rect.Width / 10;
        var outline = Palette.PanelDark.WithAlpha(tint.A);
        var x = rect.Center.X;
        var y = rect.Top - 12.5f * u;

        // Each part as (left, bottom, width, height, radius) in units from the fingertip's column and the hand's foot.
        var parts = new[]
        {
            (-1.1f, 5.0f, 2.2f, 7.5f, 1.1f), // the pointing finger
            (0.9f, 4.5f, 1.9f, 4.0f, 0.95f),
            (2.5f, 4.0f, 1.8f, 3.6f, 0.9f),
            (-3.2f, 2.6f, 2.6f, 2.4f, 1.2f), // the thumb
            (-1.3f, 0f, 5.6f, 6.5f, 1.8f), // the palm
        };

        // The outline first, a little wider all round, then the hand over it.
        foreach (var (grow, color) in new[] { (0.6f, outline), (0f, tint) })
        {
            foreach (var (left, bottom, width, height, radius) in parts)
            {
                g.FillRect(new ScreenRect(x + (left - grow) * u, y + (bottom - grow) * u, (width + 2 * grow) * u, (height + 2 * grow) * u),
                    color, (radius + grow) * u);
            }
        }
    }
}
