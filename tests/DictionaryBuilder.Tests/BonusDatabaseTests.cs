/*
 * Holds the built word database to what its readers rely on: its table layout, the JSON shape of
 * its explanations, which words it may and must hold, and exact lookup by name. Each test opens
 * its own read-only connection through Open and queries it with Strings, for a column of text, or
 * Lookup, for one word's content. The file has to be built beforehand, as nothing here creates it.
 * The level test also reads the game's level data, so a change there can fail it with the database
 * untouched.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace DictionaryBuilder.Tests;

/// <summary>Checks the committed database src/Tumblewords.Game/Assets/DB/bonus.db.</summary>
public class BonusDatabaseTests
{
    /// <summary>
    /// Closed lists: an explanation with any other part of speech or source fails, so a new kind
    /// must be added here too.
    /// </summary>
    private static readonly string[] PartsOfSpeech = ["noun", "verb", "adjective", "adverb"];
    private static readonly string[] Sources = ["wordnet", "wordnet:base"];

    /// <summary>
    /// Searches upward from the test's output folder, so it doesn't depend on the current
    /// directory.
    /// </summary>
    private static string RepoRoot =>
        RepositoryRoot.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("No folder with Tumblewords.slnx or .git above " + AppContext.BaseDirectory);

    private static string DatabasePath => Path.Combine(RepoRoot, "src", "Tumblewords.Game", "Assets", "DB", "bonus.db");

    private static SqliteConnection Open()
    {
        Assert.True(File.Exists(DatabasePath), $"{DatabasePath} is missing: run tools/DictionaryBuilder");
        // Read-only mode keeps SQLite from creating or changing the file; with pooling off,
        // disposing the connection really closes it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = DatabasePath,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Reads only the first column, as text, so queries for numbers cast their result first.
    /// </summary>
    private static List<string> Strings(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var result = new List<string>();
        while (reader.Read())
        {
            result.Add(reader.GetString(0));
        }

        return result;
    }

    /// <summary>
    /// Null means no such row, or a row whose Content is NULL, as the cast turns DBNull into null
    /// as well.
    /// </summary>
    private static string? Lookup(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Content FROM bonuswords WHERE Name = $name";
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar() as string;
    }

    [Fact]
    public void HasExactlyTheBonusWordsTableWithNameAndContent()
    {
        using var db = Open();
        // SQLite lists its own helper tables here too, such as the one AUTOINCREMENT adds, so
        // those would also fail the comparison.
        Assert.Equal(["bonuswords"], Strings(db, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name"));

        using var command = db.CreateCommand();
        command.CommandText = "PRAGMA table_info(bonuswords)";
        using var reader = command.ExecuteReader();
        var columns = new List<(string Name, string Type, bool NotNull, bool Pk)>();
        while (reader.Read())
        {
            // table_info gives name, type, not-null flag and key position in columns 1, 2, 3 and
            // 5; position 1 marks the first column of the primary key.
            columns.Add((reader.GetString(1), reader.GetString(2), reader.GetInt32(3) == 1, reader.GetInt32(5) == 1));
        }

        Assert.Equal(2, columns.Count);
        Assert.Equal(("Name", "TEXT", true), (columns[0].Name, columns[0].Type, columns[0].Pk));
        Assert.Equal(("Content", "TEXT", true), (columns[1].Name, columns[1].Type, columns[1].NotNull));
    }

    [Theory]
    [InlineData("cat")]
    [InlineData("cats")]
    [InlineData("running")]
    [InlineData("baked")]
    [InlineData("bread")]
    public void CommonWordsHaveAnExplanation(string word)
    {
        using var db = Open();
        var content = Lookup(db, word);
        Assert.NotNull(content);

        using var json = JsonDocument.Parse(content);
        var root = json.RootElement;
        // The comparison is ordered: the same properties in another order, or an extra one, fail.
        Assert.Equal(["word", "detail"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(word, root.GetProperty("word").GetString());
        var detail = root.GetProperty("detail");
        Assert.True(detail.GetArrayLength() > 0, $"{word} has no detail");
        foreach (var d in detail.EnumerateArray())
        {
            Assert.Equal(["txt", "pos", "src"], d.EnumerateObject().Select(p => p.Name));
            Assert.False(string.IsNullOrWhiteSpace(d.GetProperty("txt").GetString()));
            Assert.Contains(d.GetProperty("pos").GetString(), PartsOfSpeech);
            Assert.Contains(d.GetProperty("src").GetString(), Sources);
        }
    }

    [Fact]
    public void BakedIsExplainedThroughBake()
    {
        using var db = Open();
        using var json = JsonDocument.Parse(Lookup(db, "baked")!);
        // An inflected form must name its base word in its first explanation, so the order of the
        // details matters.
        Assert.StartsWith("Form of bake: ", json.RootElement.GetProperty("detail")[0].GetProperty("txt").GetString());
    }

    [Fact]
    public void ContainsNoOffensiveWord()
    {
        var filter = OffensiveWordFilter.FromFile(OffensiveWordFilter.DefaultPath);
        using var db = Open();
        // The filter runs in C# over every stored name, so a failure lists all offending words at
        // once.
        var offensive = Strings(db, "SELECT Name FROM bonuswords").Where(filter.IsOffensive).ToList();
        Assert.Empty(offensive);
        // This fixed probe holds whatever the filter's list contains.
        Assert.Null(Lookup(db, "fuck"));
    }

    [Fact]
    public void OnlyHoldsLowerCaseWordsOfThreeToTwelveLetters()
    {
        using var db = Open();
        // Lengths 3 and 12 still pass. GLOB is case-sensitive, so one capital, digit, hyphen or
        // accented letter is enough to report a name.
        Assert.Empty(Strings(db, "SELECT Name FROM bonuswords WHERE length(Name) < 3 OR length(Name) > 12 OR Name GLOB '*[^a-z]*' LIMIT 10"));
        // IS NOT also reports a row whose JSON lacks the word, where <> would yield NULL and skip
        // it.
        Assert.Empty(Strings(db, "SELECT Name FROM bonuswords WHERE json_extract(Content, '$.word') IS NOT Name LIMIT 10"));
        var count = int.Parse(Strings(db, "SELECT CAST(count(*) AS TEXT) FROM bonuswords")[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(count, 50_000, 70_000);
    }

    [Fact]
    public void MostWordsHaveAnExplanation()
    {
        using var db = Open();
        // LIKE gives 1 or 0 per row, so the average is the share of words with an empty detail
        // list: 600 of 10,000 gives 0.06 and passes. The pattern only matches JSON written without
        // a space after the colon.
        var empty = double.Parse(Strings(db, "SELECT CAST(avg(Content LIKE '%\"detail\":[]%') AS TEXT) FROM bonuswords")[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(empty < 0.07, $"{empty:P1} of the words have no explanation");
    }

    [Theory]
    [InlineData("x' OR '1'='1")]
    [InlineData("cat' OR '1'='1")]
    [InlineData("cat'; DROP TABLE bonuswords; --")]
    [InlineData("%")]
    [InlineData("CAT")]
    public void BoundParameterLookupsMatchOnlyExactNames(string name)
    {
        using var db = Open();
        // The whole string is compared as one value, so quotes and % have no special meaning, and
        // CAT differs from the stored cat.
        Assert.Null(Lookup(db, name));
        // Shows that the null above comes from the name and not from a table that answers nothing.
        Assert.NotNull(Lookup(db, "cat"));
    }

    [Fact]
    public void LevelTargetWordsAreInTheDictionary()
    {
        var folder = Path.Combine(RepoRoot, "src", "Tumblewords.Game", "Assets", "Datas");
        // Without the folder the list is empty and the test passes with no words checked.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "data-*.json") : [];
        using var db = Open();
        var missing = new List<string>();
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var level in json.RootElement.EnumerateObject())
            {
                foreach (var word in level.Value.GetProperty("content").EnumerateArray())
                {
                    var w = word.GetString()!;
                    // Names are stored in lower case and matched exactly, so a level's word is
                    // lowered first.
                    if (Lookup(db, w.ToLowerInvariant()) is null)
                    {
                        // Collected rather than asserted at once, so one failure names every
                        // missing word with its file and level.
                        missing.Add($"{Path.GetFileName(file)} {level.Name}: {w}");
                    }
                }
            }
        }

        Assert.Empty(missing);
    }
}
