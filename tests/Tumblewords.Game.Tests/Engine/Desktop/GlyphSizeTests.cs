using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>
/// Every text size the game draws is rasterised at its own size in windows from the default up to
/// 2160×3840: at least the size wanted in window pixels, at most a quarter more, never an upscaled
/// smaller size (the atlas at its first size is too small for a large window's sizes); and all of
/// them from the one atlas, so shapes and letters drawn in turn stay one batch.
/// </summary>
[Collection(OneDisplay.COLLECTION)]
public sealed class GlyphSizeTests : IDisposable
{
    /// <summary>Logical text sizes the game's screens use, from the smallest captions to the tiles' letters.</summary>
    private static readonly int[] TextSizes = [24, 28, 32, 36, 40, 42, 44, 48, 52, 56, 60, 64, 68, 72, 76, 80, 84, 90, 96, 104, 112, 120];

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(2160, 3840)]
    public void EveryTextSizeIsDrawnFromGlyphsOfItsOwnSize(int width, int height)
    {
        using var host = new DesktopHost(world.Device, world.Services);
        var renderer = host.Renderer(world.Assets);
        renderer.BeginFrame(width, height);
        var scale = height / 1920f;
        var wrong = new List<string>();
        foreach (var size in TextSizes)
        {
            var wanted = size * scale;
            if (renderer.GlyphSizeFor(size) is not { } drawn || drawn < wanted || drawn > wanted * 1.25f)
            {
                wrong.Add($"{size} ({wanted} window pixels) from {renderer.GlyphSizeFor(size)?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "nothing"}");
            }
        }

        RaylibRenderer.EndFrame();
        Assert.True(wrong.Count == 0, $"at {width}×{height}: " + string.Join(", ", wrong));
    }

    /// <summary>Tiles and their letters drawn in turn, at every text size: one texture, so one batch, however large the window.</summary>
    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(2160, 3840)]
    public void ShapesAndTextOfEverySizeDrawnInTurnAreOneBatch(int width, int height)
    {
        using var host = new DesktopHost(world.Device, world.Services);
        var renderer = host.Renderer(world.Assets);

        // The first frame packs the sizes (growing the atlas as it goes); the second draws from them.
        for (var frame = 0; frame < 2; frame++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            renderer.BeginFrame(width, height);
            foreach (var size in TextSizes)
            {
                renderer.FillRect(new ScreenRect(100, size * 10, size * 2, size * 2), Rgba.White, size / 4f);
                renderer.Text("WORD", new Vec2(300, size * 10), size, Rgba.Black, TextAlign.Left);
            }

            RaylibRenderer.EndFrame();
            Raylib_cs.Raylib.EndDrawing();
        }

        Assert.Equal(1, renderer.Batches);
    }
}
