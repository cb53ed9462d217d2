/*
 * Builds the bonus-word database from a plain word list and a WordNet folder, then prints
 * statistics about the run. Main reads the options, checks for the main inputs, and has
 * WordSelection split the list into kept and removed words. It then asks the resolver for an
 * explanation of each kept word and hands the collected entries to the writer in a single call.
 * RepositoryRoot only supplies the base folder of the default output path. The summary comes last
 * because it reads the size of the finished database file.
 */
using System.Globalization;

namespace DictionaryBuilder;

public static class Program
{
    public const string DefaultWordList = "/usr/share/dict/american-english";
    public const string DefaultWordNetDir = "/usr/share/wordnet";
    /// <summary>
    /// Relative on purpose: Main joins it to the repository root, whereas a relative --out value is
    /// taken against the current directory.
    /// </summary>
    public const string DefaultOutput = "src/Tumblewords.Game/Assets/DB/bonus.db";

    /// <summary>
    /// The default paths are repeated here as plain text, so a change to the constants above has to
    /// be made here too.
    /// </summary>
    private const string Usage = """
        Builds the Tumblewords bonus-word database from a word list and WordNet.

        Usage: dotnet run --project tools/DictionaryBuilder -- [options]

          --out PATH        database to write (default: <repo>/src/Tumblewords.Game/Assets/DB/bonus.db)
          --words PATH      word list, one word a line (default: /usr/share/dict/american-english)
          --wordnet DIR     WordNet 3.0 database folder (default: /usr/share/wordnet)
          --offensive PATH  offensive-word list (default: offensive-words.txt next to the tool)
          --list-removed    print the words removed by the offensive-word filter
          --list-missing    print the words that got no explanation
          -h, --help        this text

        <repo> is the nearest folder above the current one holding Tumblewords.slnx or .git.
        """;

    /// <summary>
    /// Returns 0 on success or after --help, 1 when a checked input file is missing, and 2 for an
    /// unknown argument. Options are handled left to right, so a repeated option keeps its last
    /// value.
    /// </summary>
    public static int Main(string[] args)
    {
        // Stays null unless --out is given, so the search for the repository root runs only when
        // the default is needed.
        string? output = null;
        var words = DefaultWordList;
        var wordnet = DefaultWordNetDir;
        var offensive = OffensiveWordFilter.DefaultPath;
        var listRemoved = false;
        var listMissing = false;

        for (var i = 0; i < args.Length; i++)
        {
            // Advances the loop's own index, so the value is consumed and not parsed as an option
            // on the next pass. When no value follows, i has not moved and the message names the
            // option itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--out": output = Next(); break;
                case "--words": words = Next(); break;
                case "--wordnet": wordnet = Next(); break;
                case "--offensive": offensive = Next(); break;
                case "--list-removed": listRemoved = true; break;
                case "--list-missing": listMissing = true; break;
                case "-h" or "--help": Console.WriteLine(Usage); return 0;
                default:
                    Console.Error.WriteLine($"Unknown argument: {args[i]}");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        output ??= Path.Combine(RepositoryRoot.Find(Environment.CurrentDirectory) ?? Environment.CurrentDirectory, DefaultOutput);

        // Checked before any loading so that a missing package gives an install hint; index.noun
        // stands in for the whole WordNet folder.
        foreach (var (path, hint) in new[] { (words, "apt-get install -y wamerican"), (Path.Combine(wordnet, "index.noun"), "apt-get install -y wordnet-base") })
        {
            if (!File.Exists(path))
            {
                Console.Error.WriteLine($"Missing {path} (try: {hint})");
                return 1;
            }
        }

        var filter = OffensiveWordFilter.FromFile(offensive);
        var db = WordNetDatabase.Load(wordnet);
        var resolver = new DefinitionResolver(db);

        var selection = WordSelection.Select(File.ReadLines(words), filter);
        var entries = new List<BonusWord>(selection.Words.Count);
        var missing = new List<string>();
        var viaBase = 0;
        foreach (var word in selection.Words)
        {
            var explanation = resolver.Resolve(word);
            if (explanation is null)
            {
                missing.Add(word);
                // A word without an explanation is still written, with an empty list, so it
                // remains in the database.
                entries.Add(new BonusWord(word, []));
            }
            else
            {
                // A non-null BaseForm marks an explanation found through another word; the summary
                // subtracts this count to get the words with their own entry.
                if (explanation.BaseForm is not null)
                {
                    viaBase++;
                }

                entries.Add(new BonusWord(word, [explanation]));
            }
        }

        BonusDatabaseWriter.Write(output, entries);

        var explained = entries.Count - missing.Count;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"Word list entries:        {selection.TotalLines}"));
        // Kept and removed words together make up the eligible set, counted after duplicates are
        // dropped. The "3-12" is literal text and does not follow MinLength and MaxLength.
        Console.WriteLine(string.Create(inv, $"Eligible (a-z, 3-12):     {selection.Words.Count + selection.Removed.Count}"));
        Console.WriteLine(string.Create(inv, $"Removed as offensive:     {selection.Removed.Count}"));
        Console.WriteLine(string.Create(inv, $"Words written:            {entries.Count}"));
        // Math.Max avoids dividing by zero when no word was kept; 3 explained out of 4 prints
        // 75.0%.
        Console.WriteLine(string.Create(inv, $"  with explanation:       {explained} ({100.0 * explained / Math.Max(1, entries.Count):F1}%)"));
        Console.WriteLine(string.Create(inv, $"    own WordNet entry:    {explained - viaBase}"));
        Console.WriteLine(string.Create(inv, $"    through base form:    {viaBase}"));
        Console.WriteLine(string.Create(inv, $"  without explanation:    {missing.Count}"));
        Console.WriteLine(string.Create(inv, $"Database: {Path.GetFullPath(output)} ({new FileInfo(output).Length / 1024.0 / 1024.0:F2} MiB)"));

        if (listRemoved)
        {
            Console.WriteLine("Removed: " + string.Join(' ', selection.Removed));
        }

        if (listMissing)
        {
            Console.WriteLine("Missing: " + string.Join(' ', missing));
        }

        return 0;
    }
}

/// <summary>Chooses the bonus words from a raw word list.</summary>
public static class WordSelection
{
    /// <summary>
    /// Both bounds are inclusive.
    /// </summary>
    public const int MinLength = 3;
    public const int MaxLength = 12;

    public sealed record Result(IReadOnlyList<string> Words, IReadOnlyList<string> Removed, int TotalLines);

    /// <summary>True for 3–12 lower-case ASCII letters a–z and nothing else.</summary>
    public static bool IsEligible(string word) =>
        word.Length is >= MinLength and <= MaxLength && word.All(c => c is >= 'a' and <= 'z');

    /// <summary>Eligible, de-duplicated words in ordinal order, with the offensive ones set apart.</summary>
    public static Result Select(IEnumerable<string> lines, OffensiveWordFilter filter)
    {
        var total = 0;
        // The set drops duplicates and sorts ordinally, which makes the output order independent
        // of the input order and the machine's culture.
        var eligible = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            // Counts every line, including blank, ineligible and duplicate ones.
            total++;
            // Only surrounding whitespace is removed; case is left alone, so "Apple" or "don't" is
            // rejected, not normalised.
            var word = line.Trim();
            if (IsEligible(word))
            {
                eligible.Add(word);
            }
        }

        var kept = new List<string>(eligible.Count);
        var removed = new List<string>();
        // Walking the sorted set leaves both lists in ordinal order, and each word lands in
        // exactly one of them.
        foreach (var word in eligible)
        {
            (filter.IsOffensive(word) ? removed : kept).Add(word);
        }

        return new Result(kept, removed, total);
    }
}

/// <summary>Finds the repository root: the nearest folder holding Tumblewords.slnx, else the nearest holding .git.</summary>
public static class RepositoryRoot
{
    public static string? Find(string start)
    {
        string? gitRoot = null;
        // Climbs to the filesystem root if need be, since a solution file higher up beats a nearer
        // .git: with /a/Tumblewords.slnx and /a/b/.git, starting in /a/b/c gives /a.
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tumblewords.slnx")))
            {
                return dir.FullName;
            }

            // The null check keeps the nearest match. Git uses a .git file instead of a folder in
            // linked worktrees and submodules, so both are tested.
            if (gitRoot is null && (Directory.Exists(Path.Combine(dir.FullName, ".git")) || File.Exists(Path.Combine(dir.FullName, ".git"))))
            {
                gitRoot = dir.FullName;
            }
        }

        // Null when neither marker was found; Main then falls back to the current directory.
        return gitRoot;
    }
}
