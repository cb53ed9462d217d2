namespace DictionaryBuilder;

/// <summary>
/// Removes slurs, sexual vulgarities and strong profanity from the word list.
/// Entries match whole words only, never substrings, so "class", "assess", "grape" or "scunthorpe" stay.
/// </summary>
/// <remarks>
/// List syntax (one entry a line, '#' starts a comment):
/// <list type="bullet">
/// <item><c>stem</c> — the word and its regular inflections: -s, -es, -ed, -ing, -er, -ers, -y, -ier, -iest, -ies,
/// with the usual final-e, final-y and doubled-consonant spellings (rape→raped/raping, gyp→gypped).</item>
/// <item><c>=word</c> — exactly this word (for stems whose inflections would catch innocent words: =spic, not spicy).</item>
/// <item><c>prefix*</c> — every word beginning with prefix (only where no innocent word begins with it).</item>
/// </list>
/// </remarks>
public sealed class OffensiveWordFilter
{
    public const string DefaultFileName = "offensive-words.txt";

    private readonly HashSet<string> exact = new(StringComparer.Ordinal);
    private readonly List<string> prefixes = [];

    public OffensiveWordFilter(IEnumerable<string> lines)
    {
        foreach (var raw in lines)
        {
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim().ToLowerInvariant();
            if (line.Length == 0)
            {
                continue;
            }

            if (line.StartsWith('='))
            {
                exact.Add(line[1..].Trim());
            }
            else if (line.EndsWith('*'))
            {
                prefixes.Add(line[..^1].Trim());
            }
            else
            {
                foreach (var form in Inflections(line))
                {
                    exact.Add(form);
                }
            }
        }

        prefixes.Sort(StringComparer.Ordinal);
    }

    public static OffensiveWordFilter FromFile(string path) => new(File.ReadLines(path));

    /// <summary>The list shipped next to the tool's binaries (copied from tools/DictionaryBuilder).</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, DefaultFileName);

    /// <summary>Every word matched exactly (exact entries and the inflections of stems).</summary>
    public IReadOnlyCollection<string> ExactForms => exact;

    public IReadOnlyList<string> Prefixes => prefixes;

    public bool IsOffensive(string word)
    {
        var w = word.Trim().ToLowerInvariant();
        if (exact.Contains(w))
        {
            return true;
        }

        foreach (var prefix in prefixes)
        {
            if (w.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The stem and its regular inflected spellings.</summary>
    public static IReadOnlyCollection<string> Inflections(string stem)
    {
        var forms = new SortedSet<string>(StringComparer.Ordinal) { stem };
        string[] suffixes = ["s", "es", "ed", "ing", "er", "ers", "y", "ier", "iest", "ies"];
        foreach (var s in suffixes)
        {
            forms.Add(stem + s);
        }

        if (stem.EndsWith('e'))
        {
            var bare = stem[..^1];
            foreach (var s in new[] { "d", "r", "rs" })
            {
                forms.Add(stem + s);
            }

            foreach (var s in new[] { "ing", "y", "ier", "iest", "ies" })
            {
                forms.Add(bare + s);
            }
        }

        if (stem.EndsWith('y'))
        {
            var bare = stem[..^1];
            foreach (var s in new[] { "ies", "ied", "ier", "iest" })
            {
                forms.Add(bare + s);
            }
        }

        if (EndsConsonantVowelConsonant(stem))
        {
            var doubled = stem + stem[^1];
            foreach (var s in new[] { "ed", "ing", "er", "ers", "y", "ier", "iest", "ies" })
            {
                forms.Add(doubled + s);
            }
        }

        return forms;
    }

    private static bool EndsConsonantVowelConsonant(string s)
    {
        if (s.Length < 3)
        {
            return false;
        }

        static bool Vowel(char c) => c is 'a' or 'e' or 'i' or 'o' or 'u';
        var last = s[^1];
        return !Vowel(last) && last is not ('w' or 'x' or 'y') && (Vowel(s[^2]) || s[^2] == 'y') && !Vowel(s[^3]);
    }
}
