/*
 * Builds the celebration's letters and confetti with CelebrationLayout and checks where the tiles
 * stand and that hit tests pass through them. xUnit creates a new instance per test, so each one
 * gets its own TestWorld, disposed afterwards.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Layout;

public sealed class CelebrationLayoutTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheWordsBecomeACentredRowOfTilesWithAGapForTheSpace()
    {
        var jumper = CelebrationLayout.JumpingLetters(world.Node("screen"), new Vec2(540, 1200), "AB C");

        var tiles = jumper.Node.Children;
        Assert.Equal(["A", "B", "C"], tiles.Select(t => t.GetComponentInChildren<Label>()!.Text));
        Assert.Equal(tiles.Count, jumper.List.Count);
        var xs = tiles.Select(t => t.LocalPosition.X).ToArray();
        Assert.Equal(CelebrationLayout.TILE_STEP, xs[1] - xs[0]);
        // The space gets no tile but widens the gap by half a step: centred on 0, the tiles stand
        // at -1.25, -0.25 and 1.25 steps.
        Assert.Equal(CelebrationLayout.TILE_STEP * 1.5f, xs[2] - xs[1]);
        Assert.Equal(0, xs[0] + xs[2], 3);
    }

    [Fact]
    public void NeitherEffectCatchesThePointer()
    {
        var screen = world.Node("screen");
        var built = CelebrationLayout.Build(screen, new Vec2(540, 600), new Vec2(540, 1200));

        var points = built.Letters.Node.Children.Select(t => t.WorldPosition)
            .Append(built.Confetti.Node.Children[0].WorldPosition);

        Assert.All(points, p => Assert.Null(world.Scene.Pointer.HitTest(p)));
    }
}
