namespace DictionaryBuilder;

/// <summary>A possible base form of an inflected word.</summary>
/// <param name="Lemma">The base form.</param>
/// <param name="Pos">The part of speech in which the base form is looked up.</param>
/// <param name="FromException">True when the form came from an .exc exception list.</param>
public readonly record struct BaseFormCandidate(string Lemma, PartOfSpeech Pos, bool FromException);

/// <summary>
/// WordNet-style morphological analysis ("morphy"): exception lists first, then the standard
/// detachment rules, plus a few extra rules (doubled consonants, -ier/-iest, -ly adverbs).
/// </summary>
public static class Morphology
{
    private static readonly (string Suffix, string Ending)[] NounRules =
    [
        ("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"),
        ("men", "man"), ("ies", "y"),
    ];

    private static readonly (string Suffix, string Ending)[] VerbRules =
    [
        ("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", ""),
        ("ied", "y"),
    ];

    private static readonly (string Suffix, string Ending)[] AdjectiveRules =
    [
        ("er", ""), ("est", ""), ("er", "e"), ("est", "e"), ("ier", "y"), ("iest", "y"),
    ];

    // Adverbs in -ly that WordNet lacks are explained through their adjective (quick-ly, happ-ily, simp-ly, bas-ically).
    private static readonly (string Suffix, string Ending)[] AdverbToAdjectiveRules =
    [
        ("ly", ""), ("ily", "y"), ("ly", "le"), ("ally", ""), ("ically", "ic"),
    ];

    /// <summary>Suffixes after which a doubled final consonant is undoubled (running→run, bigger→big).</summary>
    private static readonly string[] DoublingSuffixes = ["ing", "ed", "er", "est"];

    /// <summary>
    /// All base forms of <paramref name="word"/> that exist in <paramref name="db"/>, in a deterministic order:
    /// exception-list forms first (noun, verb, adjective, adverb), then rule-derived forms
    /// (noun rules on nouns, verb rules on verbs, adjective rules and -ly rules on adjectives);
    /// only when none exists, verb endings on nouns and adjectives.
    /// The word itself is never returned.
    /// </summary>
    public static IReadOnlyList<BaseFormCandidate> Candidates(string word, WordNetDatabase db)
    {
        var result = new List<BaseFormCandidate>();
        var seen = new HashSet<(string, PartOfSpeech)>();

        void Add(string lemma, PartOfSpeech pos, bool fromException)
        {
            if (lemma.Length >= 2 && lemma != word && db.Contains(lemma, pos) && seen.Add((lemma, pos)))
            {
                result.Add(new BaseFormCandidate(lemma, pos, fromException));
            }
        }

        foreach (var pos in PartOfSpeechExtensions.All)
        {
            foreach (var b in db.GetExceptions(word, pos))
            {
                Add(b, pos, true);
            }
        }

        foreach (var (pos, rules) in new[]
                 {
                     (PartOfSpeech.Noun, NounRules),
                     (PartOfSpeech.Verb, VerbRules),
                     (PartOfSpeech.Adjective, AdjectiveRules),
                 })
        {
            foreach (var form in ApplyRules(word, rules))
            {
                Add(form, pos, false);
            }

            if (pos is PartOfSpeech.Verb or PartOfSpeech.Adjective)
            {
                foreach (var form in Undouble(word))
                {
                    Add(form, pos, false);
                }
            }
        }

        foreach (var form in ApplyRules(word, AdverbToAdjectiveRules))
        {
            Add(form, PartOfSpeech.Adjective, false);
        }

        if (result.Count == 0)
        {
            // Last resort: verb endings on nouns and adjectives used as verbs (diapered→diaper, doled→dole).
            var forms = ApplyRules(word, VerbRules).Concat(Undouble(word)).Where(f => f.Length >= 3).ToList();
            foreach (var pos in new[] { PartOfSpeech.Noun, PartOfSpeech.Adjective })
            {
                foreach (var form in forms)
                {
                    Add(form, pos, false);
                }
            }
        }

        return result;
    }

    /// <summary>Strips each matching suffix and appends its replacement ending.</summary>
    public static IEnumerable<string> ApplyRules(string word, IEnumerable<(string Suffix, string Ending)> rules)
    {
        foreach (var (suffix, ending) in rules)
        {
            if (word.Length > suffix.Length && word.EndsWith(suffix, StringComparison.Ordinal))
            {
                yield return word[..^suffix.Length] + ending;
            }
        }
    }

    /// <summary>running→run, stopped→stop, bigger→big: drop the suffix and one of a doubled final consonant.</summary>
    public static IEnumerable<string> Undouble(string word)
    {
        foreach (var suffix in DoublingSuffixes)
        {
            if (!word.EndsWith(suffix, StringComparison.Ordinal))
            {
                continue;
            }

            var stem = word[..^suffix.Length];
            if (stem.Length >= 4 && stem[^1] == stem[^2] && !IsVowel(stem[^1]))
            {
                yield return stem[..^1];
            }
        }
    }

    private static bool IsVowel(char c) => c is 'a' or 'e' or 'i' or 'o' or 'u';
}
