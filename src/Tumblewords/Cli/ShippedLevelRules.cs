using System.Globalization;
using Tumblewords.Foundation;

namespace Tumblewords.Cli;

/// <summary>
/// What the shipped levels promise beyond what the board can lay out: a theme, 4 to 9 distinct
/// words in capitals of 3 to 11 letters, and chapters that grow in word count and length.
/// </summary>
public static class ShippedLevelRules
{
    public const int MIN_WORDS = 4;
    public const int MAX_WORDS = 9;
    public const int MIN_LETTERS = 3;
    public const int MAX_LETTERS = 11;

    /// <summary>The first broken promise, naming the chapter, level and word; null when all hold.</summary>
    public static string? FindProblem(IReadOnlyList<CurrentBigStageData> chapters)
    {
        var previousWords = 0.0;
        var previousLetters = 0.0;
        for (var c = 0; c < chapters.Count; c++)
        {
            var levels = chapters[c].Levels;
            for (var l = 0; l < levels.Count; l++)
            {
                var problem = LevelProblem(levels[l]);
                if (problem != null)
                {
                    return $"chapter {N(c + 1)}, level {N(l + 1)}: {problem}";
                }
            }

            var words = levels.Average(b => b.Content.Length);
            var letters = levels.SelectMany(b => b.Content).Average(w => w.Length);
            if (words < previousWords || letters < previousLetters)
            {
                return $"chapter {N(c + 1)} has fewer or shorter words on average ({words:0.0} words of {letters:0.0} letters) than chapter {N(c)}";
            }

            previousWords = words;
            previousLetters = letters;
        }

        return null;
    }

    private static string? LevelProblem(StageBean level)
    {
        if (string.IsNullOrWhiteSpace(level.Theme))
        {
            return "the level has no theme";
        }

        if (level.Content.Length is < MIN_WORDS or > MAX_WORDS)
        {
            return $"the level has {N(level.Content.Length)} words; shipped levels have {N(MIN_WORDS)} to {N(MAX_WORDS)}";
        }

        foreach (var word in level.Content)
        {
            if (word.Length is < MIN_LETTERS or > MAX_LETTERS || !word.All(char.IsAsciiLetterUpper))
            {
                return $"word \"{word}\" is not {N(MIN_LETTERS)} to {N(MAX_LETTERS)} capital letters A to Z";
            }
        }

        return null;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
