using DictionaryBuilder;

namespace LevelMaker;

/// <summary>
/// Which words a level may use: everyday English (in the common-word list and in the game's
/// dictionary), not offensive, letters a to z, 3 to 7 of them; and, for a word taken from a
/// WordNet category, only where the category's sense is among the word's common senses.
/// </summary>
public sealed class WordChoice(IReadOnlySet<string> common, IReadOnlySet<string> dictionary, OffensiveWordFilter offensive, WordNetDatabase index)
{
    public const int MinLetters = 3;
    public const int MaxLetters = 7;

    /// <summary>Why <paramref name="word"/> (lower case) cannot be used; null when it can.</summary>
    public string? Refusal(string word)
    {
        if (word.Length is < MinLetters or > MaxLetters || word.Any(ch => ch is < 'a' or > 'z'))
        {
            return $"\"{word}\" is not {MinLetters} to {MaxLetters} letters a to z";
        }

        if (!common.Contains(word))
        {
            return $"\"{word}\" is not in the common-word list";
        }

        if (!dictionary.Contains(word))
        {
            return $"\"{word}\" is not in the game's dictionary";
        }

        return offensive.IsOffensive(word) ? $"\"{word}\" is on the offensive-word list" : null;
    }

    /// <summary>
    /// Whether the synset at <paramref name="offset"/> is a common sense of <paramref name="lemma"/>:
    /// its first noun sense, or one of its first <paramref name="maxRank"/> senses that the
    /// concordance tagged (WordNet lists a lemma's senses most frequent first).
    /// </summary>
    public bool IsCommonSense(string lemma, long offset, int maxRank)
    {
        if (!index.TryGetIndex(lemma, PartOfSpeech.Noun, out var entry))
        {
            return false;
        }

        var rank = entry.SynsetOffsets.ToList().IndexOf(offset);
        return rank == 0 || (rank > 0 && rank < maxRank && rank < entry.TagSenseCount);
    }

    /// <summary>The synset of noun sense <paramref name="sense"/> (from 1) of <paramref name="lemma"/>, or null.</summary>
    public long? SenseOffset(string lemma, int sense) =>
        index.TryGetIndex(lemma, PartOfSpeech.Noun, out var entry) && sense >= 1 && sense <= entry.SynsetOffsets.Count
            ? entry.SynsetOffsets[sense - 1]
            : null;

    /// <summary>The sense number of <paramref name="offset"/> among <paramref name="lemma"/>'s noun senses, from 1; 0 when it is none.</summary>
    public int SenseNumber(string lemma, long offset) =>
        index.TryGetIndex(lemma, PartOfSpeech.Noun, out var entry) ? entry.SynsetOffsets.ToList().IndexOf(offset) + 1 : 0;
}
