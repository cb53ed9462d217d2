/*
 * Pins down how a raw WordNet gloss becomes a display sentence. The theories compare exact input
 * and output pairs, including glosses that yield null. The facts build glosses around
 * GlossFormatter.MaxLength to check where long text is cut and that text just fitting is left
 * whole.
 */
namespace DictionaryBuilder.Tests;

public class GlossFormatterTests
{
    /// <summary>
    /// A semicolon alone does not end the definition: "; quickly" stays, while the quoted examples
    /// after a semicolon are dropped. An existing "." or "!" gets no second period.
    /// </summary>
    [Theory]
    [InlineData("cook and make edible by putting in a hot oven; \"bake the potatoes\"", "Cook and make edible by putting in a hot oven.")]
    [InlineData("a young person of either sex; \"she writes books for children\"; \"they're just kids\"", "A young person of either sex.")]
    [InlineData("  yellow oval fruit with juicy acidic flesh  ", "Yellow oval fruit with juicy acidic flesh.")]
    [InlineData("in a rapid manner; quickly", "In a rapid manner; quickly.")]
    [InlineData("(of a nose) blocked", "(Of a nose) blocked.")]
    [InlineData("a regional term for `creature' (especially for domestic animals)", "A regional term for 'creature' (especially for domestic animals).")]
    [InlineData("a game; you say boo!", "A game; you say boo!")]
    [InlineData("already ends with a period.", "Already ends with a period.")]
    [InlineData("trailing separator;  ", "Trailing separator.")]
    public void KeepsTheDefinitionCapitalisedWithAPeriod(string gloss, string expected) =>
        Assert.Equal(expected, GlossFormatter.Format(gloss));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\"only an example\"")]
    public void ReturnsNullWithoutADefinition(string? gloss) => Assert.Null(GlossFormatter.Format(gloss));

    [Fact]
    public void CutsLongDefinitionsAtAWordBoundary()
    {
        // Sixty numbered words come to 409 characters, and their numbers make a word cut in half
        // detectable.
        var words = string.Join(' ', Enumerable.Range(0, 60).Select(i => "word" + i));
        var formatted = GlossFormatter.Format(words + "; \"an example\"");

        Assert.NotNull(formatted);
        Assert.True(formatted.Length <= GlossFormatter.MaxLength, $"length {formatted.Length}");
        Assert.EndsWith(GlossFormatter.Ellipsis, formatted);
        var body = formatted[..^GlossFormatter.Ellipsis.Length];
        Assert.StartsWith("Word0 word1 ", body);
        // The cut falls between words: the last word kept is complete.
        var lastWord = body.Split(' ')[^1];
        Assert.Matches("^word[0-9]+$", lastWord);
        // The added spaces force a whole-word match; otherwise a cut "word1" would also be found
        // inside "word10".
        Assert.Contains(" " + lastWord + " ", " " + words + " ");
    }

    [Fact]
    public void DoesNotLeaveAnOpenParenthesisOrCommaBeforeTheEllipsis()
    {
        // The text through the last "long" has 5 + 1 + 139 = 145 characters, which puts the comma
        // at 146 and the parenthesis at 148. A cut soon after that must back up over both.
        var gloss = new string('a', 5) + " " + string.Join(' ', Enumerable.Repeat("long", 28)) + ", (and a parenthetical remark that goes on) more";
        var formatted = GlossFormatter.Format(gloss)!;
        Assert.True(formatted.Length <= GlossFormatter.MaxLength);
        Assert.DoesNotContain("(", formatted);
        Assert.DoesNotContain(",…", formatted);
        Assert.EndsWith("long…", formatted);
    }

    [Fact]
    public void ShortDefinitionsAreNotCut()
    {
        // One character below the limit leaves room for the added period, so the result is exactly
        // MaxLength long.
        var gloss = new string('x', GlossFormatter.MaxLength - 1);
        Assert.Equal(char.ToUpperInvariant('x') + gloss[1..] + ".", GlossFormatter.Format(gloss));
    }
}
