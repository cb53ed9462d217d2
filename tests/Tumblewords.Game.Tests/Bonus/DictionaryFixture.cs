using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Bonus;

namespace Tumblewords.Game.Tests.Bonus;

/// <summary>
/// A small packaged dictionary of our own: an assets folder holding DB/bonus.db with the given
/// rows, installed as the game's assets. Closes the dictionary when the test ends.
/// </summary>
public sealed class DictionaryFixture : IDisposable
{
    private readonly List<DictionaryDatabase> started = [];

    public DictionaryFixture(TestWorld world, params (string Name, string Content)[] rows)
    {
        World = world;
        AssetsRoot = Path.Combine(world.DataDirectory, "package");
        Directory.CreateDirectory(Path.Combine(AssetsRoot, "DB"));
        WritePackaged(rows);
        World.Assets.Source = new FolderAssets(AssetsRoot, world.DataDirectory);
    }

    public TestWorld World { get; }
    public string AssetsRoot { get; }
    public string PackagedPath => Path.Combine(AssetsRoot, "DB", "bonus.db");
    public string CopyPath => Path.Combine(World.DataDirectory, "bonus.db");

    public static string Record(string word, string txt) =>
        $$"""{"word":"{{word}}","detail":[{"txt":"{{txt}}","pos":"noun","src":"test"}]}""";

    /// <summary>Replaces the packaged file, as a newer package would.</summary>
    public void WritePackaged(params (string Name, string Content)[] rows) => WriteDatabase(PackagedPath, rows);

    /// <summary>Writes a dictionary file with the game's table and the given rows.</summary>
    public static void WriteDatabase(string path, params (string Name, string Content)[] rows)
    {
        File.Delete(path);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var create = connection.CreateCommand();
        create.CommandText = "CREATE TABLE bonuswords (Name TEXT PRIMARY KEY, Content TEXT NOT NULL)";
        create.ExecuteNonQuery();
        foreach (var (name, content) in rows)
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO bonuswords VALUES ($n, $c)";
            insert.Parameters.AddWithValue("$n", name);
            insert.Parameters.AddWithValue("$c", content);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>The dictionary started last.</summary>
    public DictionaryDatabase Current => started.Count > 0 ? started[^1] : throw new InvalidOperationException("no dictionary started yet");

    /// <summary>Activates a dictionary set-up in the world's scene, as the game's first start does.</summary>
    public DictionaryDatabase Start(bool inBackground = false) =>
        Started(World.Node("SqlUtils").AddComponent(new DictionaryDatabase { OpenInBackground = inBackground }));

    /// <summary>A dictionary in the world's scene that has not started yet.</summary>
    public DictionaryDatabase NotStarted()
    {
        var node = World.Node("SqlUtils");
        node.SetActive(false);
        return Started(node.AddComponent<DictionaryDatabase>());
    }

    /// <summary>Activates a set-up in a scene of its own, as a later run of the game does.</summary>
    public DictionaryDatabase StartInNewScene()
    {
        var scene = World.NewHost().Scene;
        return Started(scene.CreateNode("SqlUtils", scene.Root).AddComponent<DictionaryDatabase>());
    }

    public void Dispose()
    {
        foreach (var dictionary in started)
        {
            dictionary.CloseDatabase();
        }
    }

    private DictionaryDatabase Started(DictionaryDatabase dictionary)
    {
        started.Add(dictionary);
        return dictionary;
    }
}
