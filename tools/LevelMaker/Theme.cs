namespace LevelMaker;

/// <summary>
/// One theme of the catalogue: the titles a player reads (several for a large theme, written as a
/// person would), the WordNet categories its words come from ("lemma%sense", kinds below the
/// sense), words added by hand, and words taken out.
/// </summary>
public sealed record Theme(string[] Titles, string[] From, string[] Words, string[] Drop, int MaxRank)
{
    /// <summary>How many of a word's senses, most frequent first, may be the category's: the first two by default.</summary>
    public const int DefaultMaxRank = 2;
}
