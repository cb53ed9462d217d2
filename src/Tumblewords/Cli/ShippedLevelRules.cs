using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli;

/// <summary>
/// What the shipped levels promise beyond what the board can lay out: a theme, 4 to 9 distinct
/// words in capitals of 3 to 11 letters, none hidden in another of its level, no word twice in a
/// chapter, and chapters that grow: the hand-made ones in word count and word length; the later
/// ones, whose rise up to <see cref="BAND_CHAPTER"/> the level report measures, with at least
/// <see cref="MIN_LATER_WORDS"/> words a level on average (the panel's two rows hold about 32
/// letters and the board's columns stand below it, so more words must be shorter ones).
/// </summary>
public static class ShippedLevelRules
{
    public const int MIN_WORDS = 4;
    public const int MAX_WORDS = 9;
    public const int MIN_LETTERS = 3;
    public const int MAX_LETTERS = 11;

    /// <summary>The last chapter of the game's rise; later chapters hold a band.</summary>
    public const int BAND_CHAPTER = 40;

    /// <summary>The fewest words a level on average in a chapter after the hand-made ones.</summary>
    public const double MIN_LATER_WORDS = 6;

    /// <summary>The first broken promise, naming the chapter, level and word; null when all hold.</summary>
    public static string? FindProblem(IReadOnlyList<ChapterFile> chapters)
    {
        var previousWords = 0.0;
        var previousLetters = 0.0;
        for (var c = 0; c < chapters.Count; c++)
        {
            var firstLevelOf = new Dictionary<string, string>(StringComparer.Ordinal);
            var levels = chapters[c].Levels;
            for (var l = 0; l < levels.Count; l++)
            {
                var where = $"chapter {N(c + 1)}, level {N(l + 1)}";
                var problem = LevelProblem(levels[l]) ?? RepeatProblem(levels[l], where, firstLevelOf);
                if (problem != null)
                {
                    return $"{where}: {problem}";
                }
            }

            var words = levels.Average(b => b.Content.Length);
            var letters = levels.SelectMany(b => b.Content).Average(w => w.Length);
            var chapter = c + 1;
            if (chapter <= GameNumbers.BIG_STAGE_NUM && (words < previousWords || letters < previousLetters))
            {
                return $"chapter {N(chapter)} has fewer or shorter words on average ({words:0.0} words of {letters:0.0} letters) than chapter {N(c)}";
            }

            if (chapter > GameNumbers.BIG_STAGE_NUM && words < MIN_LATER_WORDS)
            {
                return $"chapter {N(chapter)} has {words:0.0} words a level on average; chapters after {N(GameNumbers.BIG_STAGE_NUM)} have {MIN_LATER_WORDS:0} or more";
            }

            previousWords = words;
            previousLetters = letters;
        }

        return null;
    }

    private static string? LevelProblem(LevelData level)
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
            // The loader has already held every word to the capitals A to Z; shipped words are also short.
            if (word.Length is < MIN_LETTERS or > MAX_LETTERS)
            {
                return $"word \"{word}\" is not {N(MIN_LETTERS)} to {N(MAX_LETTERS)} capital letters A to Z";
            }
        }

        return HiddenWordProblem(level.Content);
    }

    /// <summary>
    /// A word inside another gives the longer one away (and a word made of two others of its
    /// level contains both).
    /// </summary>
    private static string? HiddenWordProblem(string[] words)
    {
        foreach (var word in words)
        {
            var container = words.FirstOrDefault(other => other != word && other.Contains(word, StringComparison.Ordinal));
            if (container != null)
            {
                return $"word \"{word}\" is part of \"{container}\"";
            }
        }

        return null;
    }

    private static string? RepeatProblem(LevelData level, string where, Dictionary<string, string> firstLevelOf)
    {
        foreach (var word in level.Content)
        {
            if (firstLevelOf.TryGetValue(word, out var earlier))
            {
                return $"word \"{word}\" is also in {earlier}";
            }

            firstLevelOf[word] = where;
        }

        return null;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
