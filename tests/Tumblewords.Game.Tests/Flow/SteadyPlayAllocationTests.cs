using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Tests.Screens;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>
/// A level standing in play, drawn every frame with the mouse pointer sweeping over the window,
/// allocates nothing frame after frame: the collector never has to run in steady play.
/// </summary>
/// <remarks>
/// The count is this thread's, but a garbage collection that another test's allocations start mid-frame moves
/// this thread's allocation buffer and shows as some 8 KB "allocated" in that frame: the class runs
/// alone, after the tests that run in parallel.
/// </remarks>
[Collection(COLLECTION)]
public sealed class SteadyPlayAllocationTests
{
    public const string COLLECTION = "allocation counts";

    private const int FRAMES = 480;

    public static TheoryData<string?, int> Levels => new()
    {
        // The first level, its lesson learnt: the few tools it shows; no frame allocates.
        { null, 0 },

        // A later level: the whole tool bar; no frame allocates.
        { "1-5", 0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ALevelInPlayWithThePointerMovingAllocatesNothingFrameAfterFrame(string? furthest, int framesAllowedToAllocate)
    {
        using var game = new GameScene(store =>
        {
            store.SetInt(Storage.Key.TUTORIAL_DONE, 1);
            if (furthest != null)
            {
                store.SetString(Storage.Key.BEST_STAGE, furthest);
            }
        });
        var host = game.Host;
        host.RenderFrames = true;

        // As on the desktop: the hovered button glows.
        HoverGlow.Attach(host.Scene);
        game.StartLevel();
        Assert.True(host.RunUntil(() => game.StageObject?.GetComponent<LevelController>() is { IsRevealed: true }, 10));
        host.RunFor(3);
        Assert.False(game.StageObject!.GetComponent<FirstLevelLesson>()?.IsShowing ?? false);

        host.PointerEnter(Diagonals[0]);
        Sweep(host, Diagonals.Length, out _, out _);
        var which = new List<string>();
        Sweep(host, FRAMES, out var allocated, out var framesThatAllocated, which);

        Assert.True(framesThatAllocated <= framesAllowedToAllocate,
            $"{framesThatAllocated} of {FRAMES} frames allocated, {allocated} bytes in all: {string.Join(", ", which)}");
    }

    [Fact]
    public void TheStageListStandingWithThePointerMovingAllocatesNothingFrameAfterFrame()
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "2-4"));
        var host = game.Host;
        host.RenderFrames = true;
        HoverGlow.Attach(host.Scene);
        game.OpenLevels();
        host.RunFor(2);
        Assert.NotNull(game.List);

        host.PointerEnter(Diagonals[0]);
        Sweep(host, Diagonals.Length, out _, out _);
        Sweep(host, FRAMES, out var allocated, out var framesThatAllocated);

        Assert.True(framesThatAllocated == 0, $"{framesThatAllocated} of {FRAMES} frames allocated, {allocated} bytes in all");
    }

    /// <summary>The pointer sweeps to and fro along both diagonals of the window, over tiles, panel, rows and buttons.</summary>
    private static readonly Vec2[] Diagonals = [.. Enumerable.Range(0, 480).Select(i =>
    {
        var t = (i % 240 < 120 ? i % 240 : 240 - i % 240) / 120f;
        var x = 40 + t * (Device.LOGICAL_WIDTH - 80);
        return new Vec2(i < 240 ? x : Device.LOGICAL_WIDTH - x, 40 + t * (Device.LOGICAL_HEIGHT - 80));
    })];

    private static void Sweep(HeadlessHost host, int frames, out long allocated, out int framesThatAllocated, List<string>? which = null)
    {
        allocated = 0;
        framesThatAllocated = 0;
        for (var i = 0; i < frames; i++)
        {
            host.PointerMove(Diagonals[i % Diagonals.Length]);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var frame = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += frame;
            framesThatAllocated += frame > 0 ? 1 : 0;
            if (frame > 0)
            {
                which?.Add($"frame {i}: {frame} bytes");
            }
        }
    }
}
