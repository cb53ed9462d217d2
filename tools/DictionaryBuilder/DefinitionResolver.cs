namespace DictionaryBuilder;

/// <summary>One entry of the "detail" array of a bonus word.</summary>
/// <param name="Text">The explanation ("txt").</param>
/// <param name="Pos">Part of speech ("pos").</param>
/// <param name="Source">"wordnet" for the word's own entry, "wordnet:base" when explained through its base form ("src").</param>
/// <param name="BaseForm">The base form used, or null for the word's own entry.</param>
public sealed record Explanation(string Text, string Pos, string Source, string? BaseForm);

/// <summary>
/// Finds the explanation of a word: its own most frequent WordNet sense, or else that of its base form.
/// </summary>
/// <remarks>
/// Part of speech choice: the one whose index entry has the highest tag-sense count; ties go to
/// noun, verb, adjective, adverb in that order. The word's own entry wins over a base form, except for
/// -ed/-ing words that WordNet lists only as nouns or adjectives: their verb wins if it has more tagged senses.
/// Base forms come from <see cref="Morphology.Candidates"/>; exception-list forms, when any, are preferred. The sense is the first synset listed in index.&lt;pos&gt;.
/// Base-form explanations read "Form of BASE: Definition." (the definition itself is at most
/// <see cref="GlossFormatter.MaxLength"/> characters).
/// </remarks>
public sealed class DefinitionResolver(WordNetDatabase db)
{
    public const string SourceWord = "wordnet";
    public const string SourceBase = "wordnet:base";

    public Explanation? Resolve(string word)
    {
        var direct = Best(PartOfSpeechExtensions.All.Select(pos => (Lemma: word, Pos: pos)));
        var candidates = Morphology.Candidates(word, db);
        if (direct is { } d)
        {
            // An -ed/-ing word that WordNet lists only as a noun or adjective (running, baked, stopped) is
            // explained through its verb when that verb is more frequent, unless the word is a verb itself (seed, feed).
            if ((word.EndsWith("ed", StringComparison.Ordinal) || word.EndsWith("ing", StringComparison.Ordinal))
                && !db.Contains(word, PartOfSpeech.Verb)
                && Best(candidates.Where(c => c.Pos == PartOfSpeech.Verb).Select(c => (c.Lemma, c.Pos))) is { } verb
                && verb.Tags > d.Tags)
            {
                return new Explanation($"Form of {verb.Lemma}: {verb.Text}", verb.Pos.DisplayName(), SourceBase, verb.Lemma);
            }

            return new Explanation(d.Text, d.Pos.DisplayName(), SourceWord, null);
        }

        var fromExceptions = candidates.Where(c => c.FromException).ToList();
        var pool = fromExceptions.Count > 0 ? fromExceptions : candidates;
        var viaBase = Best(pool.Select(c => (c.Lemma, c.Pos)));
        if (viaBase is { } b)
        {
            return new Explanation($"Form of {b.Lemma}: {b.Text}", b.Pos.DisplayName(), SourceBase, b.Lemma);
        }

        return null;
    }

    /// <summary>
    /// Among (lemma, pos) pairs, the one with the highest tag-sense count whose first usable sense has a
    /// definition; ties keep the earlier pair (the order given, which is noun, verb, adjective, adverb).
    /// </summary>
    private (string Lemma, PartOfSpeech Pos, string Text, int Tags)? Best(IEnumerable<(string Lemma, PartOfSpeech Pos)> pairs)
    {
        (string Lemma, PartOfSpeech Pos, string Text, int Tags)? best = null;
        var bestTags = -1;
        foreach (var (lemma, pos) in pairs)
        {
            if (!db.TryGetIndex(lemma, pos, out var entry) || entry.TagSenseCount <= bestTags)
            {
                continue;
            }

            var text = FirstDefinition(entry, pos);
            if (text is null)
            {
                continue;
            }

            best = (lemma, pos, text, entry.TagSenseCount);
            bestTags = entry.TagSenseCount;
        }

        return best;
    }

    /// <summary>The formatted gloss of the first sense that has a definition (normally sense 1).</summary>
    private string? FirstDefinition(IndexEntry entry, PartOfSpeech pos)
    {
        foreach (var offset in entry.SynsetOffsets)
        {
            var text = GlossFormatter.Format(db.GetGloss(pos, offset));
            if (text is not null)
            {
                return text;
            }
        }

        return null;
    }
}
