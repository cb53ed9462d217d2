using System.Globalization;

namespace LevelMaker;

/// <summary>
/// WordNet's noun synsets with their hyponym pointers (wndb(5)), which the dictionary builder's
/// reader leaves out. Lines beginning with two spaces (the licence header) are skipped.
/// </summary>
public sealed class NounHierarchy
{
    private readonly Dictionary<long, NounSynset> synsets = [];

    public static NounHierarchy Load(string directory)
    {
        var nouns = new NounHierarchy();
        foreach (var line in File.ReadLines(Path.Combine(directory, "data.noun")))
        {
            if (line.Length == 0 || line.StartsWith("  ", StringComparison.Ordinal))
            {
                continue;
            }

            var synset = Parse(line);
            nouns.synsets[synset.Offset] = synset;
        }

        return nouns;
    }

    public NounSynset? Get(long offset) => synsets.GetValueOrDefault(offset);

    public int Count => synsets.Count;

    /// <summary>
    /// The synsets below <paramref name="root"/> by kind, at most <paramref name="depth"/> steps down,
    /// the root left out; named instances are never followed.
    /// </summary>
    public IEnumerable<NounSynset> KindsBelow(long root, int depth)
    {
        var seen = new HashSet<long> { root };
        var level = new List<long> { root };
        for (var d = 0; d < depth && level.Count > 0; d++)
        {
            var next = new List<long>();
            foreach (var offset in level)
            {
                foreach (var hyponym in synsets.TryGetValue(offset, out var s) ? s.Hyponyms : [])
                {
                    if (seen.Add(hyponym) && synsets.TryGetValue(hyponym, out var kind))
                    {
                        next.Add(hyponym);
                        yield return kind;
                    }
                }
            }

            level = next;
        }
    }

    // offset lex_filenum ss_type w_cnt (word lex_id)... p_cnt (symbol offset pos source/target)... | gloss
    private static NounSynset Parse(string line)
    {
        var bar = line.IndexOf(" | ", StringComparison.Ordinal);
        var gloss = bar < 0 ? "" : line[(bar + 3)..].Trim();
        var f = (bar < 0 ? line : line[..bar]).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var offset = long.Parse(f[0], CultureInfo.InvariantCulture);
        var words = int.Parse(f[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var lemmas = new string[words];
        for (var w = 0; w < words; w++)
        {
            lemmas[w] = f[4 + (2 * w)];
        }

        var i = 4 + (2 * words);
        var pointers = int.Parse(f[i++], CultureInfo.InvariantCulture);
        var (hyponyms, instances) = (new List<long>(), new List<long>());
        for (var p = 0; p < pointers; p++, i += 4)
        {
            var target = long.Parse(f[i + 1], CultureInfo.InvariantCulture);
            if (f[i + 2] != "n")
            {
                continue;
            }

            if (f[i] == "~")
            {
                hyponyms.Add(target);
            }
            else if (f[i] == "~i")
            {
                instances.Add(target);
            }
        }

        return new NounSynset(offset, lemmas, gloss, [.. hyponyms], [.. instances]);
    }
}
