/*
 * Turns four file locations into the two objects the theme code works with: a noun hierarchy and a
 * word choice. Load first checks that the files exist, then reads the word list and the SQLite
 * dictionary into in-memory sets. WordNet's directory is loaded twice, once for each object.
 */
using DictionaryBuilder;
using Microsoft.Data.Sqlite;

namespace LevelMaker;

/// <summary>Where the maker's inputs are: WordNet, the common-word list, the game's dictionary and the offensive-word list.</summary>
public sealed record Sources(string WordNet, string Words, string Dictionary, string Offensive)
{
    public const string DefaultWordNet = "/usr/share/wordnet";
    public const string DefaultWords = "/usr/share/dict/american-english-small";
    /// <summary>
    /// Relative, so it resolves against the working directory.
    /// </summary>
    public const string DictionaryPath = "src/Tumblewords.Game/Assets/DB/bonus.db";

    /// <summary>The loaded inputs; a missing one is named with the package that installs it.</summary>
    public (NounHierarchy Nouns, WordChoice Choice) Load()
    {
        // Checked before anything is read, in this order; the first missing file ends the load
        // with its own hint.
        foreach (var (path, hint) in new[]
        {
            (Path.Combine(WordNet, "data.noun"), "apt-get install -y wordnet-base"),
            (Words, "apt-get install -y wamerican-small"),
            (Dictionary, "build it with tools/DictionaryBuilder"),
            (Offensive, "it ships with tools/DictionaryBuilder"),
        })
        {
            if (!File.Exists(path))
            {
                throw new CatalogueException($"{path} is missing ({hint})");
            }
        }

        // Case is kept and matching is ordinal, so a capitalised entry such as "March" does not
        // admit "march".
        var common = File.ReadLines(Words).Select(l => l.Trim()).Where(l => l.Length > 0).ToHashSet(StringComparer.Ordinal);
        var choice = new WordChoice(common, DictionaryWords(Dictionary), OffensiveWordFilter.FromFile(Offensive), WordNetDatabase.Load(WordNet));
        return (NounHierarchy.Load(WordNet), choice);
    }

    /// <summary>The words of the game's bonus dictionary, lower case.</summary>
    public static HashSet<string> DictionaryWords(string path)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        // Read-only mode makes a wrong path fail on opening instead of creating an empty database.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Name FROM bonuswords";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // Added as stored, without lowering; WordChoice looks up lower-case words, so a
            // capitalised row would not match.
            words.Add(reader.GetString(0));
        }

        return words;
    }
}
