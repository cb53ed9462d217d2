using System.Globalization;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The checks the stored tool records share. A record that parses may still hold what the game
/// never writes (a null in a list, a word of another level, an index off its word); the play
/// code relies on none of that, so such a record is dropped whole.
/// </summary>
internal static class RecordCheck
{
    /// <summary>Why a list of words is not a list of the level's words, or null.</summary>
    public static string? WordsProblem(string field, string?[] words, IReadOnlyCollection<string> levelWords)
    {
        foreach (var word in words)
        {
            if (word == null)
            {
                return $"{field} holds a null";
            }

            if (!levelWords.Contains(word, StringComparer.Ordinal))
            {
                return $"{field} holds \"{Shown(word)}\", not a word of the level";
            }
        }

        return null;
    }

    /// <summary>Why a word and a letter index in it are not a word of the level and one of its letters, or null. No word is allowed.</summary>
    public static string? PositionProblem(string wordField, string word, string indexField, int index, IReadOnlyCollection<string> levelWords)
    {
        if (word.Length == 0)
        {
            return null;
        }

        if (!levelWords.Contains(word, StringComparer.Ordinal))
        {
            return $"{wordField} \"{Shown(word)}\" is not a word of the level";
        }

        return index < 0 || index >= word.Length
            ? $"{indexField} {index.ToString(CultureInfo.InvariantCulture)} is not a letter of \"{word}\""
            : null;
    }

    /// <summary>
    /// A word from a file as a log line can carry it: control characters are written as \uXXXX.
    /// (The JSON reader already refuses a half of a character pair standing alone.)
    /// </summary>
    public static string Shown(string text) => string.Concat(text.Select(c =>
        char.IsControl(c) ? "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture) : c.ToString()));
}
