using Tumblewords.Foundation;

namespace Tumblewords.Flow;

/// <summary>The limits a level's words must keep so that the board and the panel can lay them out.</summary>
public static class LevelRules
{
    /// <summary>Null when the level is sound, else what is wrong with it, naming the word.</summary>
    public static string? Check(StageBean level)
    {
        if (level.Content.Length == 0)
        {
            return "the level has no words";
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var word in level.Content)
        {
            if (word.Length < ChapterLoader.MIN_WORD_LENGTH || word.Length > ChapterLoader.MAX_WORD_LENGTH)
            {
                return $"word \"{word}\" has {word.Length} letters; words have {ChapterLoader.MIN_WORD_LENGTH} to {ChapterLoader.MAX_WORD_LENGTH}";
            }

            if (!seen.Add(word))
            {
                return $"word \"{word}\" is listed twice";
            }
        }

        return null;
    }
}
