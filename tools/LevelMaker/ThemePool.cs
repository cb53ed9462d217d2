namespace LevelMaker;

/// <summary>A theme's words: its categories' kinds that pass the word choice, the hand words, less the dropped ones.</summary>
public static class ThemePool
{
    /// <summary>How far below a category its kinds are taken, unless "lemma%sense/depth" says otherwise.</summary>
    public const int DefaultDepth = 6;

    /// <summary>
    /// The theme's words in upper case, in ordinal order. A hand word the choice refuses is an error,
    /// or, when <paramref name="refused"/> is given (while curating), told to it and left out; an unknown category is an error.
    /// </summary>
    public static string[] Of(Theme theme, NounHierarchy nouns, WordChoice choice, Action<string>? refused = null)
    {
        var words = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var category in theme.From)
        {
            var root = Resolve(category, choice, out var depth);
            words.UnionWith(FromCategory(root, depth, theme.MaxRank, nouns, choice));
        }

        foreach (var word in theme.Words)
        {
            if (choice.Refusal(word) is { } refusal)
            {
                var message = $"\"{theme.Titles[0]}\": {refusal}";
                if (refused == null)
                {
                    throw new CatalogueException(message);
                }

                refused(message);
                continue;
            }

            words.Add(word);
        }

        words.ExceptWith(theme.Drop);
        return [.. words.Select(w => w.ToUpperInvariant())];
    }

    /// <summary>The lower-case words of the kinds below <paramref name="root"/> that a player reads in the category's sense.</summary>
    public static SortedSet<string> FromCategory(long root, int depth, int maxRank, NounHierarchy nouns, WordChoice choice)
    {
        var words = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var kind in nouns.KindsBelow(root, depth))
        {
            // Capitalised lemmas are names; collocations are not single words.
            foreach (var lemma in kind.Lemmas.Where(l => l.All(ch => ch is >= 'a' and <= 'z')))
            {
                if (choice.Refusal(lemma) == null && choice.IsCommonSense(lemma, kind.Offset, maxRank))
                {
                    words.Add(lemma);
                }
            }
        }

        return words;
    }

    /// <summary>"bird%1" or "bird%1/2": the synset of a lemma's noun sense, and how deep below it to go.</summary>
    public static long Resolve(string category, WordChoice choice, out int depth)
    {
        depth = DefaultDepth;
        var text = category;
        var slash = text.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            if (!int.TryParse(text[(slash + 1)..], out depth) || depth < 1)
            {
                throw new CatalogueException($"category \"{category}\": the depth after '/' is not a number from 1");
            }

            text = text[..slash];
        }

        var percent = text.IndexOf('%', StringComparison.Ordinal);
        if (percent <= 0 || !int.TryParse(text[(percent + 1)..], out var sense))
        {
            throw new CatalogueException($"category \"{category}\" is not lemma%sense");
        }

        return choice.SenseOffset(text[..percent], sense)
            ?? throw new CatalogueException($"category \"{category}\": WordNet has no such noun sense");
    }
}
