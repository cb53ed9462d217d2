using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tumblewords.Engine;

/// <summary>
/// The key-value store on SQLite. A write outside a batch is its own committed statement with
/// full synchronisation, so a kill right after a write loses nothing; a batch is a transaction,
/// its inner batches savepoints, so a kill before its end leaves none of its writes.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;

    private readonly SqliteConnection connection;
    private readonly string path;
    private int batchDepth;

    /// <summary>How long opening waits for another program's lock on the file before giving up.</summary>
    private const int OPEN_TIMEOUT_SECONDS = 2;

    private static readonly string[] Columns = ["key", "int_value", "text_value"];

    /// <summary>
    /// Opens the store and reads every page once, so that damage anywhere in the file shows here
    /// (as SQLITE_CORRUPT) instead of on some later read; a file holding a prefs table of another
    /// shape, or only tables of its own, is refused.
    /// </summary>
    public SqliteKeyValueStore(string path)
        : this(path, maxPages: null)
    {
    }

    /// <summary>A store that may grow to <paramref name="maxPages"/> pages: a full disk, for the tests.</summary>
    internal SqliteKeyValueStore(string path, int? maxPages)
    {
        this.path = path;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            ExecuteAtOpen("PRAGMA journal_mode=WAL");
            ExecuteAtOpen("PRAGMA synchronous=FULL");
            CheckPages();
            CheckTables(path);
            ExecuteAtOpen("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT)");

            // A program holding the write lock is found now rather than at the first write.
            ExecuteAtOpen("BEGIN IMMEDIATE; COMMIT");
            if (maxPages is { } pages)
            {
                ExecuteAtOpen("PRAGMA max_page_count=" + pages.ToString(CultureInfo.InvariantCulture));
            }
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the store; a file that SQLite cannot read as a database (damaged on disk) is kept
    /// beside it under another name and a new, empty store takes its place, so the game still starts.
    /// </summary>
    public static SqliteKeyValueStore OpenOrRecover(string path, Action<string> log)
    {
        try
        {
            return new SqliteKeyValueStore(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            SqliteConnection.ClearAllPools();
            var aside = path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            log($"saved data {path} cannot be read ({e.Message}); kept as {aside}, starting with a new store");
            File.Move(path, aside);
            foreach (var side in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + side))
                {
                    File.Move(path + side, aside + side);
                }
            }

            return new SqliteKeyValueStore(path);
        }
    }

    public bool HasKey(string key) => Read(key) != null;

    public int GetInt(string key, int defaultValue) => Read(key) is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue) => Read(key) is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Guarded(() => Write(key, value, null));

    public void SetString(string key, string value) => Guarded(() => Write(key, null, value));

    public void Delete(string key) => Guarded(() =>
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "DELETE FROM prefs WHERE key = $key";
        cmd.Parameters.AddWithValue("$key", key);
        cmd.ExecuteNonQuery();
    });

    public IReadOnlyList<KeyValuePair<string, object>> Entries()
    {
        var list = new List<KeyValuePair<string, object>>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, int_value, text_value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            object value = reader.IsDBNull(1) ? reader.IsDBNull(2) ? "" : reader.GetString(2) : (int)reader.GetInt64(1);
            list.Add(new KeyValuePair<string, object>(reader.GetString(0), value));
        }

        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public void BeginBatch()
    {
        // The outermost savepoint opens the transaction; the inner ones mark where a dropped batch rolls back to.
        Execute("SAVEPOINT batch" + batchDepth.ToString(CultureInfo.InvariantCulture));
        batchDepth++;
    }

    public void EndBatch(bool keep) => Guarded(() => EndSavepoint(keep));

    private void EndSavepoint(bool keep)
    {
        batchDepth--;
        var name = "batch" + batchDepth.ToString(CultureInfo.InvariantCulture);

        // A full disk makes SQLite roll the whole transaction back by itself: a dropped batch then has nothing left to undo.
        if (!keep && SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
        {
            return;
        }

        try
        {
            if (!keep)
            {
                Execute("ROLLBACK TO " + name);
            }

            Execute("RELEASE " + name);
        }
        catch (SqliteException) when (batchDepth == 0)
        {
            // A commit that failed must not leave the transaction open, or every later write would join it unseen.
            try
            {
                Execute("ROLLBACK");
            }
            catch (SqliteException)
            {
                // SQLite had already ended the transaction itself.
            }

            throw;
        }
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// A write that SQLite refuses in play (a full disk, a file another program holds) becomes one
    /// line naming the store; the action's transaction is rolled back, so what is stored stays a state
    /// the player saw.
    /// </summary>
    private void Guarded(Action write)
    {
        try
        {
            write();
        }
        catch (SqliteException e)
        {
            throw new SavedDataException($"saved data {path} cannot be written: {e.Message}", e);
        }
    }

    private object? Read(string key)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT int_value, text_value FROM prefs WHERE key = $key";
        cmd.Parameters.AddWithValue("$key", key);
        using var reader = cmd.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        if (!reader.IsDBNull(0))
        {
            return (int)reader.GetInt64(0);
        }

        return reader.IsDBNull(1) ? "" : reader.GetString(1);
    }

    private void Write(string key, int? intValue, string? textValue)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "INSERT INTO prefs (key, int_value, text_value) VALUES ($key, $i, $t) " +
                          "ON CONFLICT(key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value";
        cmd.Parameters.AddWithValue("$key", key);
        cmd.Parameters.AddWithValue("$i", intValue.HasValue ? intValue.Value : DBNull.Value);
        cmd.Parameters.AddWithValue("$t", textValue != null ? textValue : DBNull.Value);
        cmd.ExecuteNonQuery();
    }

    /// <summary>At open a short timeout, so a store another program holds is refused at once.</summary>
    private void ExecuteAtOpen(string sql) => Execute(sql, OPEN_TIMEOUT_SECONDS);

    private void Execute(string sql, int? timeoutSeconds = null)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        if (timeoutSeconds is { } seconds)
        {
            cmd.CommandTimeout = seconds;
        }

        cmd.ExecuteNonQuery();
    }

    private List<string> Column(string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.CommandTimeout = OPEN_TIMEOUT_SECONDS;
        using var reader = cmd.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
        {
            values.Add(reader.GetString(0));
        }

        return values;
    }

    /// <summary>A damaged page the file header did not give away: reported as the damage found at open is.</summary>
    private void CheckPages()
    {
        var problems = Column("PRAGMA quick_check");
        if (problems is not ["ok"])
        {
            throw new SqliteException("database disk image is malformed: " + string.Join("; ", problems.Take(3)), SQLITE_CORRUPT);
        }
    }

    private void CheckTables(string path)
    {
        var tables = Column("SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name");
        if (tables.Count == 0)
        {
            return;
        }

        if (!tables.Contains("prefs"))
        {
            throw new StartupException($"{path}: holds tables the game did not make ({string.Join(", ", tables)})");
        }

        var columns = Column("SELECT name FROM pragma_table_info('prefs')");
        if (!Columns.All(columns.Contains))
        {
            throw new StartupException($"{path}: holds a prefs table the game did not make (columns {string.Join(", ", columns)})");
        }
    }
}
