namespace DictionaryBuilder;

/// <summary>WordNet syntactic categories, in the fallback order noun, verb, adjective, adverb.</summary>
public enum PartOfSpeech
{
    Noun = 0,
    Verb = 1,
    Adjective = 2,
    Adverb = 3,
}

public static class PartOfSpeechExtensions
{
    /// <summary>All categories in fallback order.</summary>
    public static IReadOnlyList<PartOfSpeech> All { get; } =
        [PartOfSpeech.Noun, PartOfSpeech.Verb, PartOfSpeech.Adjective, PartOfSpeech.Adverb];

    /// <summary>The suffix WordNet uses in file names: data.noun, index.verb, adj.exc …</summary>
    public static string FileSuffix(this PartOfSpeech pos) => pos switch
    {
        PartOfSpeech.Noun => "noun",
        PartOfSpeech.Verb => "verb",
        PartOfSpeech.Adjective => "adj",
        PartOfSpeech.Adverb => "adv",
        _ => throw new ArgumentOutOfRangeException(nameof(pos)),
    };

    /// <summary>The name written into the "pos" field of the database.</summary>
    public static string DisplayName(this PartOfSpeech pos) => pos switch
    {
        PartOfSpeech.Noun => "noun",
        PartOfSpeech.Verb => "verb",
        PartOfSpeech.Adjective => "adjective",
        PartOfSpeech.Adverb => "adverb",
        _ => throw new ArgumentOutOfRangeException(nameof(pos)),
    };
}
