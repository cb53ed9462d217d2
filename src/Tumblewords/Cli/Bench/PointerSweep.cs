using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Cli;

/// <summary>Where the bench holds the mouse pointer each frame: to and fro along the window's diagonal, so hover testing runs every frame as under a player's hand.</summary>
public static class PointerSweep
{
    /// <summary>Frames from one corner to the other.</summary>
    private const int FRAMES = 120;

    public static Vec2 At(int frame)
    {
        var i = frame % (2 * FRAMES);
        var t = (i < FRAMES ? i : 2 * FRAMES - i) / (float)FRAMES;
        return new Vec2(40 + t * (Device.LOGICAL_WIDTH - 80), 40 + t * (Device.LOGICAL_HEIGHT - 80));
    }
}
