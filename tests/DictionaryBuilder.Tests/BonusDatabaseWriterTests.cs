/*
 * Checks the bonus word database by its JSON text and by the bytes and rows of the files it
 * writes. Both tests draw on the shared Sample entries. xUnit builds a new instance per test, so
 * each works in its own temporary folder, which Dispose removes afterwards.
 */
using Microsoft.Data.Sqlite;

namespace DictionaryBuilder.Tests;

public sealed class BonusDatabaseWriterTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bonusdb-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The JSON test writes no files, so the folder may not exist, and deleting a missing
        // folder would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// ToJson assertions pick entries by position, so keep the order. The entries cover escaping
    /// with a base form, a null base form and an empty explanation list.
    /// </summary>
    private static readonly BonusWord[] Sample =
    [
        new("cats", [new Explanation("Form of cat: Feline mammal \"felis\" \\ fur’s…", "noun", "wordnet:base", "cat")]),
        new("bread", [new Explanation("Food made from dough.", "noun", "wordnet", null)]),
        new("zorch", []),
    ];

    [Fact]
    public void SerialisesContentWithTheExpectedKeys()
    {
        Assert.Equal("{\"word\":\"zorch\",\"detail\":[]}", BonusDatabaseWriter.ToJson(Sample[2]));
        Assert.Equal(
            "{\"word\":\"bread\",\"detail\":[{\"txt\":\"Food made from dough.\",\"pos\":\"noun\",\"src\":\"wordnet\"}]}",
            BonusDatabaseWriter.ToJson(Sample[1]));
        Assert.Equal(
            "{\"word\":\"cats\",\"detail\":[{\"txt\":\"Form of cat: Feline mammal \\\"felis\\\" \\\\ fur’s…\",\"pos\":\"noun\",\"src\":\"wordnet:base\"}]}",
            BonusDatabaseWriter.ToJson(Sample[0]));
    }

    [Fact]
    public void WritesTheSameFileForTheSameInput()
    {
        var a = Path.Combine(folder, "a.db");
        var b = Path.Combine(folder, "b.db");
        BonusDatabaseWriter.Write(a, Sample);
        // Reversed input must give identical bytes, so the result cannot depend on input order.
        BonusDatabaseWriter.Write(b, Sample.Reverse());
        Assert.Equal(File.ReadAllBytes(a), File.ReadAllBytes(b));

        // Overwrites an existing file.
        BonusDatabaseWriter.Write(a, Sample.Take(1));
        // Without pooling, disposing the connection releases the file handle, so the folder can be
        // deleted.
        using var connection = new SqliteConnection($"Data Source={a};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT group_concat(Name, ',') FROM bonuswords";
        Assert.Equal("cats", command.ExecuteScalar());
        Assert.False(File.Exists(a + ".tmp"));
    }
}
