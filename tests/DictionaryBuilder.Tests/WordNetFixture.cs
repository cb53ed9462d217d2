/*
 * Builds throwaway WordNet files so that tests can run the real loader on known content. Synset,
 * TagCount and Exception only collect entries in memory, per part of speech, and return the
 * fixture so calls can be chained. Load then writes the data, index and exception files and has
 * WordNetDatabase read them, so entries must be added first. Dispose removes the folder.
 */
using System.Globalization;
using System.Text;

namespace DictionaryBuilder.Tests;

/// <summary>
/// Writes a tiny database in WordNet's file format (index.*, data.*, *.exc, with a licence header)
/// to a temporary folder. Synset offsets are real byte offsets, as in WordNet.
/// </summary>
public sealed class WordNetFixture : IDisposable
{
    private readonly Dictionary<PartOfSpeech, List<(string[] Words, string Gloss)>> synsets = [];
    private readonly Dictionary<PartOfSpeech, Dictionary<string, int>> tags = [];
    private readonly Dictionary<PartOfSpeech, List<string>> exceptions = [];

    public WordNetFixture()
    {
        Directory = Path.Combine(Path.GetTempPath(), "wnfixture-" + Guid.NewGuid().ToString("N"));
        // The full name is needed because the Directory property hides the System.IO class inside
        // this type.
        System.IO.Directory.CreateDirectory(Directory);
        // Giving each part of speech an empty collection lets the adding methods and Write index
        // the dictionaries without checking for a key.
        foreach (var pos in PartOfSpeechExtensions.All)
        {
            synsets[pos] = [];
            tags[pos] = [];
            exceptions[pos] = [];
        }
    }

    public string Directory { get; }

    /// <summary>Adds a synset; senses of a lemma are ordered as added.</summary>
    public WordNetFixture Synset(PartOfSpeech pos, string gloss, params string[] words)
    {
        synsets[pos].Add((words, gloss));
        return this;
    }

    public WordNetFixture TagCount(PartOfSpeech pos, string lemma, int tagSenseCount)
    {
        // Write looks counts up by lower-case lemma, so a lemma given here with capitals would not
        // be found and would count as 0. Setting the same lemma twice keeps the last value.
        tags[pos][lemma] = tagSenseCount;
        return this;
    }

    public WordNetFixture Exception(PartOfSpeech pos, string inflected, params string[] bases)
    {
        exceptions[pos].Add(inflected + " " + string.Join(' ', bases));
        return this;
    }

    public WordNetDatabase Load()
    {
        Write();
        return WordNetDatabase.Load(Directory);
    }

    private static string Header =>
        "  1 This software and database is being provided to you, the LICENSEE, by  \n" +
        "  2 Princeton University under the following license.  \n" +
        "  3   \n";

    private void Write()
    {
        foreach (var pos in PartOfSpeechExtensions.All)
        {
            var suffix = pos.FileSuffix();
            var code = pos switch
            {
                PartOfSpeech.Noun => "n",
                PartOfSpeech.Verb => "v",
                PartOfSpeech.Adjective => "a",
                _ => "r",
            };

            // The header goes in first, so its bytes count towards the synset offsets.
            var data = new StringBuilder(Header);
            // Ordinal order keeps the index lines sorted by character code, whatever the culture
            // of the machine.
            var senses = new SortedDictionary<string, List<long>>(StringComparer.Ordinal);
            foreach (var (words, gloss) in synsets[pos])
            {
                // Measured before the line is appended, so it points at the line's first byte. It
                // counts UTF-8 bytes rather than characters, matching File.WriteAllText, which
                // writes UTF-8 without a byte order mark.
                long offset = Encoding.UTF8.GetByteCount(data.ToString());
                var wordFields = string.Join(' ', words.Select(w => w + " 0"));
                // The word count is two hexadecimal digits, so twelve words give 0c. The line ends
                // in an explicit \n because a platform-dependent line ending would shift later
                // offsets.
                data.Append(CultureInfo.InvariantCulture, $"{offset:D8} 03 {code} {words.Length:x2} {wordFields} 000 | {gloss}  \n");
                foreach (var w in words)
                {
                    var lemma = w.ToLowerInvariant();
                    if (!senses.TryGetValue(lemma, out var list))
                    {
                        senses[lemma] = list = [];
                    }

                    list.Add(offset);
                }
            }

            var index = new StringBuilder(Header);
            foreach (var (lemma, offsets) in senses)
            {
                // A noun "cat" with two synsets and a tag count of 1 gives "cat n 2 2 @ ~ 2 1",
                // followed by its two offsets.
                var tagCount = tags[pos].GetValueOrDefault(lemma, 0);
                var offs = string.Join(' ', offsets.Select(o => o.ToString("D8", CultureInfo.InvariantCulture)));
                // lemma pos synset_cnt p_cnt [ptr_symbol...] sense_cnt tagsense_cnt synset_offset...
                index.Append(CultureInfo.InvariantCulture, $"{lemma} {code} {offsets.Count} 2 @ ~ {offsets.Count} {tagCount} {offs}  \n");
            }

            File.WriteAllText(Path.Combine(Directory, "data." + suffix), data.ToString());
            File.WriteAllText(Path.Combine(Directory, "index." + suffix), index.ToString());
            // With no exceptions this still creates an empty file.
            File.WriteAllLines(Path.Combine(Directory, suffix + ".exc"), exceptions[pos]);
        }
    }

    public void Dispose()
    {
        try
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
            // best effort
        }
    }
}
