using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Drawing;

/// <summary>
/// How the logical screen sits in a window of any shape: scaled as large as fits whole, centred,
/// so a window wider than tall shows it at full height with bands at the sides, and a taller one
/// at full width with bands above and below.
/// </summary>
public readonly record struct WindowFit(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public static WindowFit For(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / (float)Device.LOGICAL_WIDTH, windowHeight / (float)Device.LOGICAL_HEIGHT);
        return new WindowFit(scale, (windowWidth - Device.LOGICAL_WIDTH * scale) / 2, (windowHeight - Device.LOGICAL_HEIGHT * scale) / 2,
            windowWidth, windowHeight);
    }

    /// <summary>A rectangle of the logical screen (y upward) in window pixels, y downward from the window's top.</summary>
    public ScreenRect ToWindow(ScreenRect logical) =>
        new(OffsetX + logical.X * Scale, OffsetY + (Device.LOGICAL_HEIGHT - logical.Top) * Scale, logical.Width * Scale, logical.Height * Scale);
}
