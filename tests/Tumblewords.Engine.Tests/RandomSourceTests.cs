/*
 * Checks the two random sources that tests can control. The seeded one must repeat its draws for
 * equal seeds, and the scripted one must replay listed values and refuse any that do not fit the
 * range asked for.
 */
namespace Tumblewords.Engine.Tests;

public sealed class RandomSourceTests
{
    [Fact]
    public void ASeedReproducesTheSameDrawsAndRangesHold()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        for (var i = 0; i < 1000; i++)
        {
            var f = a.Range(-300f, 300f);
            Assert.Equal(f, b.Range(-300f, 300f));
            Assert.InRange(f, -300f, 300f);
            var n = a.Range(1, 5);
            Assert.Equal(n, b.Range(1, 5));
            // The integer upper bound is exclusive, so Range(1, 5) gives 1 to 4.
            Assert.InRange(n, 1, 4);
        }
    }

    [Fact]
    public void AnEmptyIntRangeGivesItsLowerBoundAndStillConsumesADraw()
    {
        var a = new SeededRandom(3);
        var b = new SeededRandom(3);
        Assert.Equal(4, a.Range(4, 4));
        // This draw is thrown away to keep the generators level: the next values agree only if the
        // empty range above also advanced its generator by one draw.
        b.Range(0, 100);
        Assert.Equal(b.Range(0, 1000), a.Range(0, 1000));
    }

    [Fact]
    public void AScriptReplaysItsValuesInOrder()
    {
        var s = ScriptedRandom.Parse("0.7, 3, 1, 0.5");
        Assert.Equal(0.7f, s.Range(0f, 1f));
        Assert.Equal(3, s.Range(0, 5));
        // An empty range still uses up a script entry, and that entry must equal the lower bound;
        // a 2 here would be an error.
        Assert.Equal(1, s.Range(1, 1));
        Assert.Equal(0.5f, s.Range(0f, 1f));
        Assert.Equal(0, s.Remaining);
    }

    [Theory]
    [InlineData("5", 0, 5, "not an integer in [0, 5)")]
    [InlineData("1.5", 0, 5, "not an integer")]
    [InlineData("2", 1, 1, "empty range")]
    [InlineData("", 0, 5, "ran out")]
    public void AScriptThatDoesNotFitTheDrawsIsAnError(string script, int min, int max, string message)
    {
        // Parsing succeeds for every row. The mismatch surfaces only at the draw, because only
        // then is the range known.
        var s = ScriptedRandom.Parse(script);
        var e = Assert.Throws<ScriptedRandomException>(() => s.Range(min, max));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AScriptedFloatOutsideItsRangeIsAnError() =>
        Assert.Throws<ScriptedRandomException>(() => ScriptedRandom.Parse("1.5").Range(0f, 1f));
}
