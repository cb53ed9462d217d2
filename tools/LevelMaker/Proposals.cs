namespace LevelMaker;

/// <summary>
/// `propose`: candidate themes for a person to keep, title and trim: every kind below the given
/// categories whose word pool is large enough to make levels, with its gloss and its words.
/// </summary>
public static class Proposals
{
    public static void Write(IEnumerable<string> categories, int levels, int minWords, NounHierarchy nouns, WordChoice choice, TextWriter output)
    {
        foreach (var category in categories)
        {
            var root = ThemePool.Resolve(category, choice, out var depth);
            Line(category, root, depth, nouns, choice, minWords, output);
            foreach (var kind in nouns.KindsBelow(root, levels))
            {
                var lemma = kind.Lemmas[0];
                var sense = choice.SenseNumber(lemma.ToLowerInvariant(), kind.Offset);
                if (sense > 0)
                {
                    Line($"{lemma.ToLowerInvariant()}%{sense}", kind.Offset, depth, nouns, choice, minWords, output);
                }
            }
        }
    }

    private static void Line(string name, long offset, int depth, NounHierarchy nouns, WordChoice choice, int minWords, TextWriter output)
    {
        var pool = ThemePool.FromCategory(offset, depth, Theme.DefaultMaxRank, nouns, choice);
        if (pool.Count < minWords)
        {
            return;
        }

        var gloss = nouns.Get(offset)?.Gloss ?? "";
        var cut = gloss.IndexOf(';', StringComparison.Ordinal);
        output.WriteLine($"{name} ({pool.Count}): {(cut > 0 ? gloss[..cut] : gloss)}");
        output.WriteLine("    " + string.Join(' ', pool));
    }
}
