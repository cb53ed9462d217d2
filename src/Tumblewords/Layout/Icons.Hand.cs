using Tumblewords.Platform;

namespace Tumblewords.Layout;

public static partial class Icons
{
    /// <summary>A hand pointing up with its index finger; the fingertip is at the top centre of the rectangle.</summary>
    public static readonly Picture Hand = new("hand", PaintHand);

    private static void PaintHand(IRenderer g, ScreenRect rect, Rgba tint)
    {
        var u = rect.Width / 10;
        var outline = Palette.PanelDark.WithAlpha(tint.A);
        var x = rect.Center.X;
        var top = rect.Top;

        // The outline first, one unit wider all round, then the hand over it.
        foreach (var (grow, color) in new[] { (0.6f * u, outline), (0f, tint) })
        {
            g.FillRect(new ScreenRect(x - 1.1f * u - grow, top - 5.6f * u - grow, 2.2f * u + 2 * grow, 5.6f * u + 2 * grow), color, 1.1f * u + grow);
            g.FillRect(new ScreenRect(x - 1.3f * u - grow, rect.Y - grow, 5.6f * u + 2 * grow, 5.2f * u + 2 * grow), color, 1.6f * u + grow);
            g.FillRect(new ScreenRect(x + 0.9f * u - grow, top - 6.4f * u - grow, 1.9f * u + 2 * grow, 3.4f * u + 2 * grow), color, 0.95f * u + grow);
            g.FillRect(new ScreenRect(x + 2.5f * u - grow, top - 6.9f * u - grow, 1.8f * u + 2 * grow, 3.2f * u + 2 * grow), color, 0.9f * u + grow);
        }
    }
}
