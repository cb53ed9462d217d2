/*
 * Checks a single confetti piece: when it removes itself, which colour it takes and how it turns.
 * Piece builds one from the paper template and places it inside the permitted band. The piece
 * takes its colour and first target orientation from the random source while being built, so a
 * scripted source has to be set before Piece is called.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Flow;

public sealed class ConfettiPieceTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both limits belong to the band: a piece at exactly -960 or 2020 stays, and one unit beyond
    /// removes it.
    /// </summary>
    [Theory]
    [InlineData(-961f, true)]
    [InlineData(-960f, false)]
    [InlineData(500f, false)]
    [InlineData(2020f, false)]
    [InlineData(2021f, true)]
    public void APieceOutsideTheBandAroundTheScreenRemovesItself(float y, bool removed)
    {
        var piece = Piece();
        var body = piece.Require<Body2D>();
        // Without gravity and speed the step leaves the piece at the height under test.
        body.GravityScale = 0;
        body.Velocity = Vec2.Zero;
        piece.WorldPosition = new Vec2(300, y);

        world.Host.Step();

        Assert.Equal(removed, piece.IsDestroyed);
        Assert.Equal(-960f, piece.Require<ConfettiPiece>().MinY);
        Assert.Equal(2020f, piece.Require<ConfettiPiece>().MaxY);
    }

    [Theory]
    [InlineData(1, "#F500CF")]
    [InlineData(0, "#3459B2")]
    public void APieceTakesOneOfTwoColors(int draw, string colour)
    {
        // The first draw picks the colour and the next three become the target's X, Y and Z.
        world.Random.Source = new ScriptedRandom([draw, 0, 0, 1]);

        var piece = Piece();

        Assert.Equal(Rgba.FromHex(colour), piece.Require<Fill>().Color);
    }

    [Fact]
    public void APieceTurnsTowardsANewRandomOrientationEverySixFixedSteps()
    {
        world.Random.Source = new ScriptedRandom([1, 0.2, -0.5, 0.8, -0.3, 0.6, 0.1]);
        var piece = Piece();
        var paper = piece.Require<ConfettiPiece>();
        var first = new Quat(0.2f, -0.5f, 0.8f, 0);
        Assert.Equal(Quat.Identity, paper.Rotation);
        Assert.Equal(first, paper.TargetRotation);

        for (var step = 1; step <= ConfettiPiece.TURN_STEPS; step++)
        {
            world.Host.Step();
            Assert.Equal(step, paper.Counter);
            // The turn is measured from its starting orientation, not from the previous step: step
            // 3 is halfway, step 6 reaches the target.
            AssertClose(Quat.Nlerp(Quat.Identity, first, step / 6f), piece.Rotation);
        }

        AssertClose(first.Normalized(), piece.Rotation);
        // The seventh step starts the next turn and already makes a sixth of it, from the
        // normalized orientation just reached.
        world.Host.Step();

        var second = new Quat(-0.3f, 0.6f, 0.1f, 0);
        Assert.Equal(1, paper.Counter);
        AssertClose(first.Normalized(), paper.Rotation);
        Assert.Equal(second, paper.TargetRotation);
        AssertClose(Quat.Nlerp(first.Normalized(), second, 1 / 6f), piece.Rotation);
    }

    private Node Piece()
    {
        var piece = CelebrationLayout.PaperTemplate().Instantiate(world.Scene.Root);
        piece.WorldPosition = new Vec2(300, 800);
        return piece;
    }

    /// <summary>
    /// Compares to five decimals, as float rounding differs; signs count too, so a negated
    /// quaternion fails although it is the same rotation.
    /// </summary>
    private static void AssertClose(Quat expected, Quat actual)
    {
        const int digits = 5;
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Z, actual.Z, digits);
        Assert.Equal(expected.W, actual.W, digits);
    }
}
