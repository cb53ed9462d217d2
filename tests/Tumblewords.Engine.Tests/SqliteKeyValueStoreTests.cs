/*
 * Checks a key-value store kept in a SQLite file: typed values and deletes, recovery from a
 * damaged file, and a batch given up when the file is full. xUnit makes a new instance of the
 * class for each test, so each works in a temporary directory of its own, deleted afterwards. A
 * store is closed by its using block before the file is opened again, so what the later store
 * reads has come from disk.
 */
namespace Tumblewords.Engine.Tests;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tw-kv-" + Guid.NewGuid().ToString("N"));

    public SqliteKeyValueStoreTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ValuesKeepTheirTypeSurviveReopeningAndDeleteMakesThemAbsent()
    {
        var path = Path.Combine(dir, "prefs.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("gold_num", 200);
            store.SetString("stage", "1-1");
            // The key changes type twice; the last write, the number 75, is the one that must
            // remain.
            store.SetString("gold_num", "oops");
            store.SetInt("gold_num", 75);
            store.SetString("empty", "");
            store.SetInt("gone", 1);
            store.Delete("gone");
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(75, reopened.GetInt("gold_num", 0));
        Assert.Equal("1-1", reopened.GetString("stage", ""));
        // A string read as a number gives the caller's default, 9, and no error.
        Assert.Equal(9, reopened.GetInt("stage", 9));
        Assert.True(reopened.HasKey("empty"));
        Assert.False(reopened.HasKey("gone"));
        // The entries come sorted by key, not in the order written, in which gold_num was first.
        Assert.Equal(["empty", "gold_num", "stage"], reopened.Entries().Select(e => e.Key));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the header reads well and the store opens; the first read of the page fails
    public void ADamagedStoreIsKeptAsideAndANewOneTakesItsPlace(bool onlyAPage)
    {
        var path = Path.Combine(dir, "prefs.db");
        // The plain garbage starts 0, 7, 14, which is not SQLite's header text, so it fails from
        // its first bytes.
        var garbage = onlyAPage ? WithADamagedPage(path) : Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(path, garbage);
        var log = new List<string>();

        using (var store = SqliteKeyValueStore.OpenOrRecover(path, log.Add))
        {
            Assert.Empty(store.Entries());
            store.SetInt("gold_num", 5);
        }

        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.db.damaged-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Contains("cannot be read", Assert.Single(log));
        using var reopened = SqliteKeyValueStore.OpenOrRecover(path, log.Add);
        Assert.Equal(5, reopened.GetInt("gold_num", 0));
        // Still one line: opening the new store found nothing to recover.
        Assert.Single(log);
    }

    [Fact]
    public void AWriteRefusedInPlayNamesTheStoreAndLeavesTheLastWholeAction()
    {
        var path = Path.Combine(dir, "prefs.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("gold_num", 200);
        }

        // The 65536 characters written below need at least 16 pages of 4096 bytes, so a limit of 3
        // refuses them while the small number still fits.
        using (var full = new SqliteKeyValueStore(path, maxPages: 3))
        {
            full.BeginBatch();
            full.SetInt("gold_num", 150);
            var e = Assert.Throws<SavedDataException>(() => full.SetString("stage_data", new string('x', 64 * 1024)));
            // The 150 was accepted before the failure; dropping the batch takes it back too, so
            // 200 is read below.
            full.EndBatch(keep: false);
            Assert.Equal($"saved data {path} cannot be written: SQLite Error 13: 'database or disk is full'.", e.Message);
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(200, reopened.GetInt("gold_num", 0));
        Assert.False(reopened.HasKey("stage_data"));
    }

    /// <summary>A store of a few pages whose second page (the table's first) is overwritten: the bytes of the file.</summary>
    private static byte[] WithADamagedPage(string path)
    {
        const int pageSize = 4096;
        using (var store = new SqliteKeyValueStore(path))
        {
            // 40 values of 200 characters make 8000 bytes, more than one page, so the table
            // spreads over several.
            for (var i = 0; i < 40; i++)
            {
                store.SetString($"key_{i}", new string('x', 200));
            }
        }

        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 3 * pageSize);
        // Bytes 4096 to 8191 are the second page. The first, with the header and the schema, stays
        // whole.
        for (var i = pageSize; i < 2 * pageSize; i++)
        {
            bytes[i] = (byte)(i * 13);
        }

        return bytes;
    }
}
