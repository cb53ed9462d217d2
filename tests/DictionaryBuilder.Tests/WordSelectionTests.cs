/*
 * Tests which words enter the word list: the first test checks single words against the letter and
 * length rules, the second a whole selection.
 */
namespace DictionaryBuilder.Tests;

public class WordSelectionTests
{
    [Theory]
    [InlineData("cat", true)]
    [InlineData("abcdefghijkl", true)]
    [InlineData("abcdefghijklm", false)]
    [InlineData("ox", false)]
    [InlineData("Paris", false)]
    [InlineData("cat's", false)]
    [InlineData("café", false)]
    [InlineData("well-known", false)]
    public void SelectsLowerCaseAsciiWordsOfThreeToTwelveLetters(string word, bool expected) =>
        Assert.Equal(expected, WordSelection.IsEligible(word));

    [Fact]
    public void SortsDeduplicatesAndSetsOffensiveWordsApart()
    {
        var filter = new OffensiveWordFilter(["blorp"]);
        // "Dog" and "it's" are ineligible, "ant " is trimmed, the second "cat" is dropped, and
        // "blorps" is caught as an inflection of the stem. The total still counts all seven
        // inputs.
        var result = WordSelection.Select(["dog", "Dog", "cat", "cat", "blorps", "it's", "ant "], filter);
        Assert.Equal(["ant", "cat", "dog"], result.Words);
        Assert.Equal(["blorps"], result.Removed);
        Assert.Equal(7, result.TotalLines);
    }
}
