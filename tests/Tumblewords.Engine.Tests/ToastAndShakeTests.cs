/*
 * Runs toasts and shakes frame by frame on a headless host. The toast tests compare the scene
 * clock with the toast's own LifeSeconds, and check its place among its siblings and whether it
 * takes the pointer. The shake test samples the node's position on each frame, then checks that it
 * rests exactly where it began, also when started again on the way.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Tests;

/// <summary>The toast's life on the scene's clock, and a shake that comes to rest where it started.</summary>
public sealed class ToastAndShakeTests : IDisposable
{
    private static readonly ToastStyle Look = new(new Vec2(400, 80), Rgba.Black, Rgba.White, 40);

    private readonly EngineWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AToastFadesInHoldsAndIsGoneExactlyAtTheEndOfItsLife()
    {
        var parent = world.Node("screen");
        var toast = Toast.Show(parent, "Hello", new Vec2(10, 20), Look, holdSeconds: 1.0);
        Assert.Equal("Hello", toast.Text);
        Assert.Equal(0f, toast.Alpha);
        var clock = world.Scene.Clock;
        // Toast.Show has just run and no frame has passed, so this is the start of the toast's
        // life.
        var shown = clock.NowMicros;

        world.Host.RunFor(0.2);
        Assert.Equal(1f, toast.Alpha);
        world.Host.RunFor(0.9);
        Assert.Equal(1f, toast.Alpha);
        while (!toast.Node.IsDestroyed)
        {
            // Also bounds the loop: a toast that outlived its time would fail here instead of
            // looping for ever.
            Assert.False(clock.NowMicros - shown > GameClock.ToMicros(toast.LifeSeconds));
            world.Host.Step();
        }

        // Gone on the first frame at or past the end of its life, not a frame later.
        Assert.InRange(clock.NowMicros - shown, GameClock.ToMicros(toast.LifeSeconds), GameClock.ToMicros(toast.LifeSeconds) + GameClock.FixedStepMicros - 1);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void AToastStaysOverLaterSiblingsRisesAsAskedAndOnlyATappableOneCatchesThePointer()
    {
        var parent = world.Node("screen");
        var taps = 0;
        var plain = Toast.Show(parent, "plain", new Vec2(300, 300), Look, 1.0, rise: 60);
        var tappable = Toast.Show(parent, "tap me", new Vec2(300, 600), Look, 1.0, onTap: () => taps++);
        // Added after both toasts, so it would cover them unless a toast moves itself back to the
        // end of its parent's children.
        world.Node("later", parent);
        world.Host.Step();
        Assert.Equal(tappable.Node, parent.Children[^1]);

        Assert.Null(world.Scene.Pointer.HitTest(plain.Node.WorldPosition));
        world.Host.Tap(tappable.Node.WorldPosition);
        Assert.Equal(1, taps);

        world.Host.RunFor(plain.LifeSeconds / 2);
        // Half of the rise of 60 puts it at 330; the margin of 5 covers the frames already spent
        // on the step and the tap.
        Assert.InRange(plain.Node.LocalPosition.Y, 325f, 335f);
    }

    [Theory]
    [InlineData(0.1)] // shaken again part way through: it still rests where it first stood
    [InlineData(0.0)]
    public void AShakeMovesSidewaysOnlyAndEndsExactlyWhereItStarted(double again)
    {
        var node = world.Node("lock");
        node.LocalPosition = new Vec2(123.5f, 77.25f);
        var ended = 0;
        Shake.Start(node, () => ended++);
        var xs = new List<float>();
        // Stops one frame short of the full time, so the samples are taken before the first shake
        // is due to end.
        for (var i = 0; i < HeadlessHost.FramesFor(Shake.SECONDS) - 1; i++)
        {
            world.Host.Step();
            Assert.Equal(77.25f, node.LocalPosition.Y);
            xs.Add(node.LocalPosition.X);
            if (again > 0 && i == HeadlessHost.FramesFor(again))
            {
                // The node is usually off its place at this moment; taking the current position as
                // the resting place would leave it displaced for good.
                Shake.Start(node, () => ended++);
            }
        }

        Assert.Contains(xs, x => MathF.Abs(x - 123.5f) > 2);
        Assert.All(xs, x => Assert.InRange(x, 123.5f - Shake.AMPLITUDE, 123.5f + Shake.AMPLITUDE));
        // A restart lengthens the shake by the time already run, so that much is added, with 0.05
        // s to spare.
        world.Host.RunFor(again + 0.05);
        Assert.False(node.Require<Shake>().IsShaking);
        Assert.Equal(new Vec2(123.5f, 77.25f), node.LocalPosition);
        // One callback in total, even though the restarted case passed two.
        Assert.Equal(1, ended);
    }
}
