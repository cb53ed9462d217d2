using System.Globalization;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The rules every level's words keep, for the game's loader and the level check alike: each
/// word present, of the capital letters A to Z only (a tile holds one letter), of a length the
/// board and a panel row can take, listed once, and few enough for the board's columns.
/// </summary>
public static class LevelRules
{
    /// <summary>Null when the level is sound, else what is wrong with it, naming the word.</summary>
    public static string? Check(LevelData level)
    {
        if (level.Content.Length == 0)
        {
            return "the level has no words";
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < level.Content.Length; i++)
        {
            // A JSON null in the list arrives as a null word, whatever the declared type says.
            var problem = WordProblem((string?)level.Content[i], i + 1, seen);
            if (problem != null)
            {
                return problem;
            }
        }

        return ColumnProblem(level.Content);
    }

    private static string? WordProblem(string? word, int number, HashSet<string> seen)
    {
        if (word == null)
        {
            return $"word {number.ToString(CultureInfo.InvariantCulture)} is null";
        }

        if (!word.All(char.IsAsciiLetterUpper))
        {
            return $"word \"{RecordCheck.Shown(word)}\" is not written in the capital letters A to Z only";
        }

        if (word.Length < ChapterLoader.MIN_WORD_LENGTH || word.Length > ChapterLoader.MAX_WORD_LENGTH)
        {
            return $"word \"{word}\" has {word.Length} letters; words have {ChapterLoader.MIN_WORD_LENGTH} to {ChapterLoader.MAX_WORD_LENGTH}";
        }

        return seen.Add(word) ? null : $"word \"{word}\" is listed twice";
    }

    /// <summary>
    /// Every vertical word needs a column of its own. Without a vertical frame the first layout
    /// lays ceil((n − 1) / 2) vertical words on a board as wide as the longest word; with one, it
    /// lays 1 + ceil((n − 2) / 2) on a board one column wider than the frame word, and when the
    /// vertical frame takes a longest word the frame word is the second longest.
    /// </summary>
    private static string? ColumnProblem(string[] words)
    {
        if (words.Length < 2)
        {
            return null;
        }

        var byLength = words.OrderByDescending(w => w.Length).ToArray();
        var flatVertical = HalfRoundedUp(words.Length - 1);
        if (flatVertical > byLength[0].Length)
        {
            return Overfull(byLength[0], flatVertical, byLength[0].Length);
        }

        var framedVertical = 1 + HalfRoundedUp(words.Length - 2);
        var framedColumns = byLength[1].Length + 1;
        return framedVertical > framedColumns ? Overfull(byLength[1], framedVertical, framedColumns) : null;
    }

    private static int HalfRoundedUp(int n) => (n + 1) / 2;

    private static string Overfull(string frameWord, int verticalWords, int columns) =>
        $"word \"{frameWord}\" as the horizontal frame gives {columns} columns, but the first layout can lay {verticalWords} vertical words; use fewer or longer words";
}
