using System.Globalization;
using System.Text;

namespace LevelMaker.Tests;

/// <summary>
/// A tiny WordNet in its file format: noun synsets with their kinds ("~") and named instances
/// ("~i"), each lemma's senses in the order added; the other parts of speech are empty files.
/// </summary>
public sealed class NounFixture : IDisposable
{
    private readonly List<(string[] Lemmas, string Gloss, List<int> Kinds, List<int> Instances)> synsets = [];
    private readonly Dictionary<string, int> tagged = [];

    public NounFixture()
    {
        Directory = Path.Combine(Path.GetTempPath(), "nouns-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
    }

    public string Directory { get; }

    /// <summary>Adds a synset and returns its number; <paramref name="under"/> makes it a kind of that one.</summary>
    public int Synset(string gloss, int? under, params string[] lemmas)
    {
        synsets.Add((lemmas, gloss, [], []));
        var n = synsets.Count - 1;
        if (under is { } parent)
        {
            synsets[parent].Kinds.Add(n);
        }

        return n;
    }

    /// <summary>Adds a named instance of <paramref name="of"/>.</summary>
    public void Instance(int of, string name)
    {
        synsets.Add(([name], "a named one", [], []));
        synsets[of].Instances.Add(synsets.Count - 1);
    }

    /// <summary>How many of a lemma's senses the concordance tagged (all of them unless told).</summary>
    public void Tagged(string lemma, int count) => tagged[lemma] = count;

    public static long Offset(int synset) => 1000 + (synset * 10);

    public string Write()
    {
        var data = new StringBuilder("  1 licence header\n");
        for (var n = 0; n < synsets.Count; n++)
        {
            var (lemmas, gloss, kinds, instances) = synsets[n];
            var pointers = kinds.Select(k => $"~ {Offset(k):D8} n 0000").Concat(instances.Select(k => $"~i {Offset(k):D8} n 0000")).ToList();
            data.Append(CultureInfo.InvariantCulture, $"{Offset(n):D8} 05 n {lemmas.Length:x2} {string.Join(' ', lemmas.Select(l => l + " 0"))} {pointers.Count:D3} {string.Join(' ', pointers)} | {gloss}\n");
        }

        var senses = new SortedDictionary<string, List<int>>(StringComparer.Ordinal);
        for (var n = 0; n < synsets.Count; n++)
        {
            foreach (var lemma in synsets[n].Lemmas.Select(l => l.ToLowerInvariant()))
            {
                (senses.TryGetValue(lemma, out var list) ? list : senses[lemma] = []).Add(n);
            }
        }

        var index = new StringBuilder("  1 licence header\n");
        foreach (var (lemma, list) in senses)
        {
            var tags = tagged.TryGetValue(lemma, out var t) ? t : list.Count;
            index.Append(CultureInfo.InvariantCulture, $"{lemma} n {list.Count} 1 @ {list.Count} {tags} {string.Join(' ', list.Select(n => Offset(n).ToString("D8", CultureInfo.InvariantCulture)))}\n");
        }

        File.WriteAllText(Path.Combine(Directory, "data.noun"), data.ToString());
        File.WriteAllText(Path.Combine(Directory, "index.noun"), index.ToString());
        foreach (var pos in new[] { "verb", "adj", "adv" })
        {
            File.WriteAllText(Path.Combine(Directory, "data." + pos), "");
            File.WriteAllText(Path.Combine(Directory, "index." + pos), "");
        }

        return Directory;
    }

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}
