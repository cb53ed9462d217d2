/*
 * Checks the confetti effect's timing, its launch values and its clean-up. Each test calls Build,
 * which hangs the effect under a hidden screen and wraps the paper template so that each built
 * piece adds its frame to builtOnFrame. The burst fills the first BURST_COUNT entries, so the
 * tests skip those to see the fall alone. A test that scripts the random source sets it before
 * Build, because showing the screen launches the burst at once.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Flow;

public sealed class ConfettiTests : IDisposable
{
    private static readonly Vec2 BurstAt = new(540, 300);

    private readonly TestWorld world;
    private readonly List<long> builtOnFrame = [];
    private Node screen = null!;
    private Confetti confetti = null!;

    public ConfettiTests() => world = new TestWorld();

    public void Dispose() => world.Dispose();

    [Fact]
    public void SixtyPiecesAreLaunchedFromTheEffectRightWhenItIsFirstShown()
    {
        Build(shown: false);
        Assert.Empty(builtOnFrame);

        screen.SetActive(true);

        var pieces = Pieces();
        Assert.Equal(Confetti.BURST_COUNT, pieces.Count);
        Assert.All(pieces, p =>
        {
            Assert.True(p.ActiveInHierarchy);
            Assert.Equal(BurstAt, p.WorldPosition);
            var body = p.Require<Body2D>();
            Assert.InRange(body.Velocity.X, -300f, 300f);
            Assert.InRange(body.Velocity.Y, 0f, 1000f);
            Assert.InRange(body.GravityScale, 20f, 40f);
            Assert.InRange(body.LinearDrag, 0.2f, 0.5f);
        });
        var colours = pieces.Select(p => p.Require<Fill>().Color).Distinct().ToHashSet();
        Assert.Equal([ConfettiPiece.Pink, ConfettiPiece.Blue], colours);
    }

    /// <summary>
    /// Frames run at 50 a second, and the fraction fixes each random choice. At 0.5 the first drop
    /// comes after 2 + 1.5 s, frame 175, with three pieces, and the next 1.5 s later, frame 250.
    /// </summary>
    [Theory]
    [InlineData(0.0, new long[] { 150, 150, 200, 200, 250, 250 })]
    [InlineData(0.5, new long[] { 175, 175, 175, 250, 250, 250 })]
    [InlineData(1.0, new long[] { 200, 200, 200, 200, 300, 300, 300, 300 })]
    public void AfterTwoSecondsTwoToFourPiecesDropFromTheTopEveryOneToTwoSeconds(double fraction, long[] dropFrames)
    {
        world.Random.Source = new FractionRandom(fraction);
        Build(shown: true);
        // Stopping on the very frame of the last drop finds its pieces still at their starting
        // height, while earlier ones have fallen below 1920.
        var lastFrame = dropFrames[^1];

        world.Host.Step((int)lastFrame);

        Assert.Equal(dropFrames, builtOnFrame.Skip(Confetti.BURST_COUNT));
        // The cap matters at fraction 1, where 880 is cut to 879 and x is 979; fraction 0.5 gives
        // 540.
        var x = 100 + (int)Math.Min(Math.Floor(880 * fraction), 879);
        var fresh = Pieces().Where(p => p.WorldPosition.Y > 1920).ToList();
        Assert.Equal(dropFrames.Count(f => f == lastFrame), fresh.Count);
        Assert.All(fresh, p =>
        {
            // The centre lies half a paper above the top edge, so the piece starts just out of
            // view.
            Assert.Equal(new Vec2(x, 1920 + CelebrationLayout.PaperSize.Y / 2), p.WorldPosition);
            Assert.InRange(p.Require<Body2D>().Velocity.Y, -500f, 0f);
        });
    }

    [Fact]
    public void ShowingTheEffectAgainResumesTheFallWithoutAnotherBurst()
    {
        world.Random.Source = new FractionRandom(0);
        Build(shown: true);
        // Hidden at 1 s, inside the 2 s wait, so nothing has dropped yet; a wait that merely ran
        // on would drop at frame 150.
        world.Host.RunFor(1);
        screen.SetActive(false);
        world.Host.RunFor(0.5);

        screen.SetActive(true);
        world.Host.RunFor(3);

        // Shown again at 1.5 s: the fall waits its 2 s and 1 s again, so its first drop is at 4.5 s.
        Assert.Equal([225, 225], builtOnFrame.Skip(Confetti.BURST_COUNT));
    }

    [Fact]
    public void DestroyingTheEffectRemovesItsPiecesAndStopsTheFall()
    {
        Build(shown: true);
        world.Host.RunFor(3.5);

        confetti.Node.Destroy();
        // Counted after the destroy; the next 10 s would hold several drops if the fall still ran,
        // as its waits last 2 s at most.
        var built = builtOnFrame.Count;
        world.Host.RunFor(10);

        Assert.Equal(built, builtOnFrame.Count);
        Assert.Equal(0, world.Scene.Scheduler.Count);
        Assert.Empty(screen.Children);
    }

    /// <summary>The effect under a stand-in stage-over screen, its template counting what it builds.</summary>
    private void Build(bool shown)
    {
        screen = world.Node("StageOver");
        // Hidden before the effect is added, so the burst waits for the SetActive call at the end.
        screen.SetActive(false);
        var inner = CelebrationLayout.PaperTemplate();
        var counted = new NodeTemplate("paper", s =>
        {
            builtOnFrame.Add(s.Clock.Frame);
            return inner.Build(s);
        });
        confetti = CelebrationLayout.Confetti(screen, BurstAt, counted);
        screen.SetActive(shown);
    }

    private List<Node> Pieces() =>
        confetti.Node.Children.Where(c => c.GetComponent<ConfettiPiece>() != null && !c.IsDestroyed).ToList();
}
