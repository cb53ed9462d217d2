using System.Globalization;

namespace DictionaryBuilder;

/// <summary>One line of an index.&lt;pos&gt; file, reduced to what the builder needs.</summary>
/// <param name="Lemma">Lower-case lemma (collocations joined with '_').</param>
/// <param name="TagSenseCount">Number of senses ranked by frequency in the semantic concordances.</param>
/// <param name="SynsetOffsets">Data-file offsets, most frequent sense first.</param>
public sealed record IndexEntry(string Lemma, int TagSenseCount, IReadOnlyList<long> SynsetOffsets);

/// <summary>
/// A minimal reader for the WordNet 3.0 database files (see wndb(5)): index.*, data.* and *.exc.
/// Lines beginning with two spaces (the licence header) are skipped.
/// </summary>
public sealed class WordNetDatabase
{
    private readonly Dictionary<string, IndexEntry>[] index = new Dictionary<string, IndexEntry>[4];
    private readonly Dictionary<long, string>[] glosses = new Dictionary<long, string>[4];
    private readonly Dictionary<string, string[]>[] exceptions = new Dictionary<string, string[]>[4];

    private WordNetDatabase()
    {
        for (var i = 0; i < 4; i++)
        {
            index[i] = new Dictionary<string, IndexEntry>(StringComparer.Ordinal);
            glosses[i] = [];
            exceptions[i] = new Dictionary<string, string[]>(StringComparer.Ordinal);
        }
    }

    /// <summary>Loads index.*, data.* and *.exc from <paramref name="directory"/>. Missing .exc files are treated as empty.</summary>
    public static WordNetDatabase Load(string directory)
    {
        var db = new WordNetDatabase();
        foreach (var pos in PartOfSpeechExtensions.All)
        {
            var suffix = pos.FileSuffix();
            db.LoadIndex(pos, Path.Combine(directory, "index." + suffix));
            db.LoadData(pos, Path.Combine(directory, "data." + suffix));
            var exc = Path.Combine(directory, suffix + ".exc");
            if (File.Exists(exc))
            {
                db.LoadExceptions(pos, exc);
            }
        }

        return db;
    }

    public int IndexCount(PartOfSpeech pos) => index[(int)pos].Count;

    public bool TryGetIndex(string lemma, PartOfSpeech pos, out IndexEntry entry) =>
        index[(int)pos].TryGetValue(lemma, out entry!);

    public bool Contains(string lemma, PartOfSpeech pos) => index[(int)pos].ContainsKey(lemma);

    /// <summary>The raw gloss (text after " | ") of the synset at <paramref name="offset"/>, or null.</summary>
    public string? GetGloss(PartOfSpeech pos, long offset) =>
        glosses[(int)pos].TryGetValue(offset, out var gloss) ? gloss : null;

    /// <summary>Base forms listed for <paramref name="inflected"/> in &lt;pos&gt;.exc (may be empty).</summary>
    public IReadOnlyList<string> GetExceptions(string inflected, PartOfSpeech pos) =>
        exceptions[(int)pos].TryGetValue(inflected, out var bases) ? bases : [];

    private static IEnumerable<string> ContentLines(string path)
    {
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0 || line.StartsWith("  ", StringComparison.Ordinal))
            {
                continue; // licence header or blank line
            }

            yield return line;
        }
    }

    private void LoadIndex(PartOfSpeech pos, string path)
    {
        var map = index[(int)pos];
        foreach (var line in ContentLines(path))
        {
            // lemma pos synset_cnt p_cnt [ptr_symbol...] sense_cnt tagsense_cnt synset_offset [synset_offset...]
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 6)
            {
                continue;
            }

            var synsetCount = int.Parse(f[2], CultureInfo.InvariantCulture);
            var pointerCount = int.Parse(f[3], CultureInfo.InvariantCulture);
            var i = 4 + pointerCount;
            if (i + 2 + synsetCount > f.Length)
            {
                throw new FormatException($"Malformed index line in {path}: {line}");
            }

            i++; // sense_cnt (redundant)
            var tagSenseCount = int.Parse(f[i++], CultureInfo.InvariantCulture);
            var offsets = new long[synsetCount];
            for (var k = 0; k < synsetCount; k++)
            {
                offsets[k] = long.Parse(f[i + k], CultureInfo.InvariantCulture);
            }

            map[f[0]] = new IndexEntry(f[0], tagSenseCount, offsets);
        }
    }

    private void LoadData(PartOfSpeech pos, string path)
    {
        var map = glosses[(int)pos];
        foreach (var line in ContentLines(path))
        {
            var space = line.IndexOf(' ');
            var bar = line.IndexOf(" | ", StringComparison.Ordinal);
            if (space <= 0 || bar < 0)
            {
                continue;
            }

            var offset = long.Parse(line.AsSpan(0, space), CultureInfo.InvariantCulture);
            map[offset] = line[(bar + 3)..].Trim();
        }
    }

    private void LoadExceptions(PartOfSpeech pos, string path)
    {
        var map = exceptions[(int)pos];
        foreach (var line in ContentLines(path))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 2)
            {
                continue;
            }

            var bases = f.Skip(1).Where(b => b != f[0]).ToArray();
            if (bases.Length == 0)
            {
                continue;
            }

            map[f[0]] = map.TryGetValue(f[0], out var existing) ? [.. existing, .. bases] : bases;
        }
    }
}
