/*
 * Exercises the SQLite-backed store on real files in a temporary directory. Three kinds of trouble
 * are told apart: a damaged file is kept aside and replaced by a new store, whether the damage
 * shows at open or at first use; a database with a foreign schema is refused with a
 * StartupException and left untouched; a write that fails in play, through a lock or lack of room,
 * ends in a SavedDataException with the earlier data intact. The helpers at the end make the
 * damaged files by filling a store, closing it and altering its bytes. Connections opened directly
 * use Pooling=False, so that disposing them lets go of the file before it is read, compared or
 * deleted.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Engine.Tests;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test case its own directory, so cases cannot meet each other's prefs.db
    /// or count each other's damaged files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tw-kv-" + Guid.NewGuid().ToString("N"));

    public SqliteKeyValueStoreTests() => Directory.CreateDirectory(dir);

    /// <summary>
    /// Runs after the test method has disposed its stores; one still open could hold its file and
    /// make the delete fail on Windows.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ValuesKeepTheirTypeSurviveReopeningAndDeleteMakesThemAbsent()
    {
        var path = Path.Combine(dir, "prefs.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("gold_num", 200);
            store.SetString("stage", "1-1");
            // The same key changes type twice: the last write decides both value and type, so the
            // text must leave no trace once 75 is stored.
            store.SetString("gold_num", "oops");
            store.SetInt("gold_num", 75);
            store.SetString("empty", "");
            store.SetInt("gone", 1);
            store.Delete("gone");
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(75, reopened.GetInt("gold_num", 0));
        Assert.Equal("1-1", reopened.GetString("stage", ""));
        // "stage" holds text, so reading it as a number yields the caller's default, just as an
        // absent key would.
        Assert.Equal(9, reopened.GetInt("stage", 9));
        Assert.True(reopened.HasKey("empty"));
        Assert.False(reopened.HasKey("gone"));
        // Entries come back sorted by key, not in the order they were written.
        Assert.Equal(["empty", "gold_num", "stage"], reopened.Entries().Select(e => e.Key));
    }

    /// <summary>Damage each made to a played store (a few keys written): the file's bytes afterwards.</summary>
    private static readonly Dictionary<string, Func<string, byte[]>> DamageAtOpen = new()
    {
        ["not a database at all"] = _ => Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray(),

        // The header reads well and the store opens; the first read of the page fails.
        ["a page overwritten"] = WithADamagedPage,

        // The quick check passes this; reads through the key's index then fail or store a key twice.
        ["an index entry that no longer matches its row"] = p => Played(p, bytes => Replace(bytes, IndexPage(p), "gold_num", "gold_nux")),
        ["a byte of the table's definition"] = p => Played(p, bytes => Replace(bytes, 0, "key TEXT", "k\\xf5y TEXT")),
        ["a byte of a column's type"] = p => Played(p, bytes => Replace(bytes, 0, "INTEGER", "INTEGEZ")),
        ["a byte of the key index's kind"] = p => Played(p, bytes => Replace(bytes, 0, "indexsqlite", "\\xb3ndexsqlite")),

        // SQLite's report quotes the damaged name, control character and all.
        ["a byte of the key index's name"] = p => Played(p, bytes => Replace(bytes, 0, "indexsqlite_autoindex_prefs_1prefs", "indexsqlite_autoindex_prefs_1prefs".Replace("ite_auto", "ite\\x1dauto"))),

        // The schema's format number names a format SQLite does not know.
        ["the header's schema format"] = p => Played(p, bytes => Set(bytes, 47, 0x87)),

        // SQLite would open this one read-only, and every write in play would fail.
        ["the header's file format version"] = p => Played(p, bytes => Set(bytes, 18, 6)),

        // The check's report of this one runs over two lines.
        ["the header's free page list"] = p => Played(p, bytes => Set(bytes, 35, 0x84)),
    };

    /// <summary>
    /// Only the names go to xUnit, which can show them as test names; the test looks the function
    /// up again by name.
    /// </summary>
    public static TheoryData<string> DamageAtOpenCases => [.. DamageAtOpen.Keys];

    [Theory]
    [MemberData(nameof(DamageAtOpenCases))]
    public void ADamagedStoreIsKeptAsideAndANewOneTakesItsPlace(string damage)
    {
        var path = Path.Combine(dir, "prefs.db");
        // Most damage functions first create a store at this same path and return altered bytes,
        // so the file on disk is still whole until the next line overwrites it.
        var garbage = DamageAtOpen[damage](path);
        File.WriteAllBytes(path, garbage);
        var log = new List<string>();

        using (var store = SqliteKeyValueStore.OpenOrRecover(path, log.Add))
        {
            Assert.Empty(store.Entries());
            // Writing to the replacement shows it is usable, and gives the second open below
            // something to find.
            store.SetInt("gold_num", 5);
        }

        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.db.damaged-*"));
        // The kept copy must match byte for byte: recovery may not repair, truncate or rewrite
        // what it sets aside.
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Contains("cannot be read", Assert.Single(log));
        // SQLite's own message can hold line breaks or a damaged name's control characters, so the
        // store has to clean it before logging a single line.
        Assert.DoesNotContain(log[0], char.IsControl);
        // Opens with the same log: if the replacement were itself judged damaged, a second line
        // would appear and the last assertion would fail.
        using var reopened = SqliteKeyValueStore.OpenOrRecover(path, log.Add);
        Assert.Equal(5, reopened.GetInt("gold_num", 0));
        Assert.Single(log);
    }

    /// <summary>What the game does with the store: each meets the damage first, in play.</summary>
    private static readonly Dictionary<string, Action<SqliteKeyValueStore>> FirstUse = new()
    {
        ["a read"] = s => Assert.Equal(0, s.GetInt("key_1", 0)),
        ["a write"] = s => s.SetInt("key_1", 1),
        ["a delete"] = s => s.Delete("key_1"),
        ["the list of entries"] = s => Assert.Empty(s.Entries()),
        ["a write in a batch"] = s =>
        {
            // Here the damage shows while a batch is under way, so the switch to a new store must
            // leave a batch that EndBatch can still close and keep.
            s.BeginBatch();
            s.SetInt("key_1", 1);
            s.EndBatch(keep: true);
        },
    };

    /// <summary>
    /// Names only, as with the damage cases; the test finds the action by its key.
    /// </summary>
    public static TheoryData<string> FirstUseCases => [.. FirstUse.Keys];

    [Theory]
    [MemberData(nameof(FirstUseCases))]
    public void DamageMetInPlayIsKeptAsideOnceAndPlayGoesOnInANewStore(string use)
    {
        var path = Path.Combine(dir, "prefs.db");
        var damaged = WithADamagedPage(path);
        File.WriteAllBytes(path, damaged);
        var log = new List<string>();

        // Damage the checks at open did not see: it shows at the first read of the page.
        using (var store = new SqliteKeyValueStore(path, maxPages: null, log.Add, checkAtOpen: false))
        {
            // The call that meets the damage must itself succeed, as if on an empty store: the
            // read gives its default of 0 and the list of entries is empty.
            FirstUse[use](store);
            // The same store object goes on working, now on the new file, with no reopening by the
            // caller.
            store.SetInt("gold_num", 200);
            Assert.Equal(200, store.GetInt("gold_num", 0));
        }

        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir, "prefs.db.damaged-*"))));
        // One line for the whole session: the later write and read meet the new store, so they
        // must not report the damage again.
        Assert.Matches("^saved data .*prefs.db cannot be read \\(.*malformed.*\\); kept as .*, starting with a new store$", Assert.Single(log));
        // Opening afresh from disk shows that 200 went to a file at the usual path and not merely
        // to memory.
        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(200, reopened.GetInt("gold_num", 0));
    }

    /// <summary>Tables another program made: refused before anything is written, the file left as it was.</summary>
    [Theory]
    [InlineData("CREATE TABLE prefs (key TEXT, int_value INTEGER, text_value TEXT)", "(CREATE TABLE prefs (key TEXT, int_value INTEGER, text_value TEXT))")]
    [InlineData("CREATE TABLE prefs (key INTEGER PRIMARY KEY, int_value INTEGER, text_value TEXT)", "(CREATE TABLE prefs (key INTEGER PRIMARY KEY, int_value INTEGER, text_value TEXT))")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT, owner TEXT NOT NULL)", "(CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT, owner TEXT NOT NULL))")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INTEGER CHECK (int_value < 100), text_value TEXT)", "(CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INTEGER CHECK (int_value < 100), text_value TEXT))")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INT, text_value ANY) STRICT", "(CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INT, text_value ANY) STRICT)")]
    [InlineData("CREATE TABLE prefs (a INTEGER)", "(columns a)")]
    [InlineData(StoreSchema.TABLE + "; CREATE TRIGGER zero AFTER UPDATE ON prefs BEGIN UPDATE prefs SET int_value = 0 WHERE key = 'gold_num'; END", "triggers the game did not make (zero)")]
    [InlineData(StoreSchema.TABLE + "; CREATE INDEX by_value ON prefs (int_value)", "(with index by_value)")]
    public void AStoreAnotherProgramMadeIsRefusedUntouched(string schema, string problem)
    {
        // Each schema is created by plain SQL, without the store's help. The first six differ from
        // the game's table in a key, a column, a constraint or strictness; the last two take the
        // game's own table and add a trigger or an index.
        var path = Path.Combine(dir, "prefs.db");
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = schema;
            cmd.ExecuteNonQuery();
        }

        // Taken after the connection is closed, so it is the finished file that must come through
        // the refusal unchanged.
        var before = File.ReadAllBytes(path);
        var log = new List<string>();
        // OpenOrRecover is the call that replaces damaged files, so this also shows that a
        // readable but foreign database is not mistaken for damage: no log line, no file set
        // aside.
        var e = Assert.Throws<StartupException>(() => SqliteKeyValueStore.OpenOrRecover(path, log.Add));
        Assert.StartsWith(path + ": holds ", e.Message);
        Assert.EndsWith(problem, e.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(log);
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    /// <summary>
    /// Another program holding the store's write lock while the game plays: a write waits a couple of
    /// seconds, then ends with the line naming the store; reads go on meanwhile.
    /// </summary>
    [Fact]
    public void AWriteLockHeldByAnotherProgramIsWaitedForBrieflyAndNamed()
    {
        var path = Path.Combine(dir, "prefs.db");
        using var store = new SqliteKeyValueStore(path);
        store.SetInt("gold_num", 200);
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using (var cmd = other.CreateCommand())
        {
            // BEGIN IMMEDIATE takes SQLite's write lock without writing anything. It is not
            // committed, so the lock lasts until this connection is disposed at the end of the
            // test.
            cmd.CommandText = "BEGIN IMMEDIATE";
            cmd.ExecuteNonQuery();
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var e = Assert.Throws<SavedDataException>(() => store.SetInt("gold_num", 215));
        Assert.Equal($"{path}: is locked by another program", e.Message);
        // The lower bound proves that the write waited instead of failing at once; the upper one
        // is wide so that a slow machine still passes.
        Assert.InRange(clock.Elapsed.TotalSeconds, 1, 10);
        // The lock keeps out writers, not readers, and the refused 215 must not show.
        Assert.Equal(200, store.GetInt("gold_num", 0));
    }

    [Fact]
    public void AWriteRefusedInPlayNamesTheStoreAndLeavesTheLastWholeAction()
    {
        var path = Path.Combine(dir, "prefs.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("gold_num", 200);
        }

        // Three pages are too few for a 64 KiB text, so SQLite reports a full database (error 13)
        // without the disk having to be full.
        using (var full = new SqliteKeyValueStore(path, maxPages: 3))
        {
            full.BeginBatch();
            // This write succeeds inside the batch. It is here to be undone: after EndBatch(keep:
            // false) the gold must read 200 again, not 150.
            full.SetInt("gold_num", 150);
            var e = Assert.Throws<SavedDataException>(() => full.SetString("stage_data", new string('x', 64 * 1024)));
            full.EndBatch(keep: false);
            Assert.Equal($"saved data {path} cannot be written: SQLite Error 13: 'database or disk is full'.", e.Message);
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(200, reopened.GetInt("gold_num", 0));
        Assert.False(reopened.HasKey("stage_data"));
    }

    /// <summary>Numbers another program stored beyond the int range read as the nearest int, never wrapped round.</summary>
    [Theory]
    [InlineData("5", 5)]
    [InlineData("4294967301", int.MaxValue)]
    [InlineData("-4294967301", int.MinValue)]
    [InlineData("9223372036854775807", int.MaxValue)]
    [InlineData("9e999", int.MaxValue)]
    [InlineData("-9e999", int.MinValue)]
    [InlineData("'123456789012345678901234567890'", int.MaxValue)]
    public void AStoredNumberBeyondTheIntRangeSaturates(string stored, int read)
    {
        var path = Path.Combine(dir, "prefs.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            // Makes the row that the UPDATE below changes; without it the UPDATE would match
            // nothing and the read would give the default.
            store.SetInt("gold_num", 0);
        }

        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var cmd = connection.CreateCommand();
            // Plain SQL puts in values that an int cannot hold. 4294967301 is 2^32 + 5, so cutting
            // it to 32 bits would read 5, which looks like a real amount; 9e999 overflows to
            // infinity in SQLite.
            cmd.CommandText = $"UPDATE prefs SET int_value = {stored} WHERE key = 'gold_num'";
            cmd.ExecuteNonQuery();
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(read, reopened.GetInt("gold_num", 0));
        // The listing must saturate in the same way as the single read, or the two would disagree
        // about one key.
        Assert.Equal(read, Assert.Single(reopened.Entries()).Value);
    }

    /// <summary>A store with a few keys, its bytes changed by <paramref name="damage"/>.</summary>
    private static byte[] Played(string path, Func<byte[], byte[]> damage)
    {
        // The store is closed before its file is read, so the bytes hold all three writes. The
        // damage function runs after that, which lets it open the file itself, as IndexPage does.
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("gold_num", 200);
            store.SetString("stage", "1-4");
            store.SetInt("new_user", 1);
        }

        return damage(File.ReadAllBytes(path));
    }

    /// <summary>
    /// Changes the array in place and hands it back so that it fits in a lambda. The offsets used
    /// are in SQLite's file header, whose numbers are big-endian: 18 is the write version, 35 the
    /// last byte of the first free page's number, 47 the last byte of the schema format.
    /// </summary>
    private static byte[] Set(byte[] bytes, int at, byte value)
    {
        bytes[at] = value;
        return bytes;
    }

    /// <summary>Where the key's index starts in the file.</summary>
    private static int IndexPage(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var cmd = connection.CreateCommand();
        // Two statements in one command: the first result gives the index's root page, and
        // NextResult moves on to the page size.
        cmd.CommandText = "SELECT rootpage FROM sqlite_schema WHERE type = 'index'; PRAGMA page_size";
        using var reader = cmd.ExecuteReader();
        reader.Read();
        var page = reader.GetInt32(0);
        reader.NextResult();
        reader.Read();
        // SQLite numbers pages from 1, so page 3 of 4096 bytes starts at 8192. Searching from
        // there changes the index's copy of a key and leaves the table's row alone.
        return (page - 1) * reader.GetInt32(0);
    }

    /// <summary>Overwrites the first <paramref name="find"/> at or after <paramref name="from"/> with bytes of the same length (\\xNN for one byte).</summary>
    private static byte[] Replace(byte[] bytes, int from, string find, string with)
    {
        // Unescape turns \\xNN into one character and Latin-1 turns that into one byte; ASCII or
        // UTF-8 would not keep values above 0x7F as a single byte.
        var target = Encoding.Latin1.GetBytes(System.Text.RegularExpressions.Regex.Unescape(with));
        // The position found is relative to the slice, which is why from is added again when
        // copying.
        var at = bytes.AsSpan(from).IndexOf(Encoding.ASCII.GetBytes(find));
        Assert.True(at >= 0, $"no {find} in the file");
        // A different length would overwrite neighbouring bytes or leave part of the old text,
        // which is another damage than the case names.
        Assert.Equal(find.Length, target.Length);
        target.CopyTo(bytes, from + at);
        return bytes;
    }

    /// <summary>A store of a few pages whose second page (the table's first) is overwritten: the bytes of the file.</summary>
    private static byte[] WithADamagedPage(string path)
    {
        const int pageSize = 4096;
        using (var store = new SqliteKeyValueStore(path))
        {
            // 40 texts of 200 characters come to 8000 bytes, more than one page holds, so the
            // table spreads over several pages.
            for (var i = 0; i < 40; i++)
            {
                store.SetString($"key_{i}", new string('x', 200));
            }
        }

        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 3 * pageSize);
        // Only bytes 4096 to 8191 change. Page 1, with the header and the schema, stays whole, so
        // the file still opens.
        for (var i = pageSize; i < 2 * pageSize; i++)
        {
            // The first byte becomes 4096 * 13 mod 256 = 0, which is no b-tree page type, so
            // SQLite calls the page malformed as soon as it reads it.
            bytes[i] = (byte)(i * 13);
        }

        return bytes;
    }
}
