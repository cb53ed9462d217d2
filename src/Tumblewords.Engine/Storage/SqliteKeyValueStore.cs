using System.Globalization;
using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Storage;

/// <summary>
/// The key-value store on SQLite. A write outside a batch is its own committed statement with
/// full synchronisation, so a kill right after a write loses nothing; a batch is a transaction,
/// its inner batches savepoints, so a kill before its end leaves none of its writes.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IRenewingStore, IDisposable
{
    private const int SQLITE_CORRUPT = StoreSchema.SQLITE_CORRUPT;
    private const int SQLITE_NOTADB = 26;
    private const int SQLITE_ERROR = 1;
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;

    private readonly string path;
    private readonly int? maxPages;

    /// <summary>Where the line about a store set aside in play goes; null for a store opened without recovery.</summary>
    private readonly Action<string>? recoveryLog;

    private SqliteConnection connection;
    private int batchDepth;
    private int renewals;

    /// <summary>How long opening waits for another program's lock on the file before giving up.</summary>
    private const int OPEN_TIMEOUT_SECONDS = 2;

    /// <summary>
    /// How long a read or write in play waits for another program's lock: a frame holds still that
    /// long at most, then the run ends with the line naming the store, not a 30-second freeze.
    /// </summary>
    private const int LOCK_TIMEOUT_SECONDS = 2;

    /// <summary>
    /// Opens the store and checks every page and index once, so that damage anywhere in the file shows
    /// here (as SQLITE_CORRUPT) instead of on some later read; a file holding a table the game did not
    /// make is refused.
    /// </summary>
    public SqliteKeyValueStore(string path)
        : this(path, maxPages: null)
    {
    }

    /// <summary>A store that may grow to <paramref name="maxPages"/> pages: a full disk, for the tests.</summary>
    internal SqliteKeyValueStore(string path, int? maxPages, Action<string>? recoveryLog = null, bool checkAtOpen = true)
    {
        this.path = path;
        this.maxPages = maxPages;
        this.recoveryLog = recoveryLog;
        connection = Connect(checkAtOpen);
    }

    /// <summary>
    /// Opens the store; a file that SQLite cannot read as a database (damaged on disk) is kept
    /// beside it under another name and a new, empty store takes its place, so the game still starts.
    /// Damage found later, by a read or a write in play, is handled the same way.
    /// </summary>
    /// <param name="mayRecover">
    /// Asked when damage is found at open: false reports it (as the exception SQLite gives) instead
    /// of setting the file aside, and damage found later is then reported too.
    /// </param>
    public static SqliteKeyValueStore OpenOrRecover(string path, Action<string> log, Func<bool>? mayRecover = null)
    {
        try
        {
            return new SqliteKeyValueStore(path, null, mayRecover == null ? log : null);
        }
        catch (SqliteException e) when (IsDamage(e) && (mayRecover == null || mayRecover()))
        {
            SqliteConnection.ClearAllPools();
            SetAside(path, e, log);
            return new SqliteKeyValueStore(path, null, log);
        }
    }

    public bool HasKey(string key) => Read(key) != null;

    public int GetInt(string key, int defaultValue) => Read(key) is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue) => Read(key) is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Writing(() => Write(key, value, null));

    public void SetString(string key, string value) => Writing(() => Write(key, null, value));

    public void Delete(string key) => Writing(() =>
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "DELETE FROM prefs WHERE key = $key";
        cmd.Parameters.AddWithValue("$key", key);
        cmd.ExecuteNonQuery();
    });

    public IReadOnlyList<KeyValuePair<string, object>> Entries() => Reading(() =>
    {
        var list = new List<KeyValuePair<string, object>>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, int_value, text_value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            object value = reader.IsDBNull(1) ? reader.IsDBNull(2) ? "" : reader.GetString(2) : Saturated(reader.GetInt64(1));
            list.Add(new KeyValuePair<string, object>(reader.GetString(0), value));
        }

        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    });

    public void BeginBatch()
    {
        // The outermost savepoint opens the transaction; the inner ones mark where a dropped batch rolls back to.
        Writing(() => Execute("SAVEPOINT batch" + batchDepth.ToString(CultureInfo.InvariantCulture)));
        batchDepth++;
    }

    public void EndBatch(bool keep) => Writing(() => EndSavepoint(keep));

    private void EndSavepoint(bool keep)
    {
        var name = "batch" + (batchDepth - 1).ToString(CultureInfo.InvariantCulture);

        // A full disk makes SQLite roll the whole transaction back by itself: a dropped batch then has nothing left to undo.
        if (!keep && SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
        {
            batchDepth--;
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
        catch (SqliteException e) when (!(IsDamage(e) && recoveryLog != null))
        {
            // Damage that is recovered from keeps the depth: the batch ends again on the new store.
            batchDepth--;
            if (batchDepth == 0)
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
            }

            throw;
        }

        batchDepth--;
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// A write that SQLite refuses in play (a full disk, a file another program holds) becomes one
    /// line naming the store; the action's transaction is rolled back, so what is stored stays a state
    /// the player saw. A damaged file is set aside and the write goes to a new store.
    /// </summary>
    private void Writing(Action write) => Guarded("written", () =>
    {
        write();
        return 0;
    });

    private T Reading<T>(Func<T> read) => Guarded("read", read);

    private T Guarded<T>(string verb, Func<T> operation)
    {
        try
        {
            try
            {
                return operation();
            }
            catch (SqliteException e) when (IsDamage(e) && recoveryLog != null)
            {
                StartAfresh(e);
                return operation();
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_BUSY or SQLITE_LOCKED)
        {
            throw new SavedDataException($"{path}: is locked by another program", e);
        }
        catch (SqliteException e)
        {
            throw new SavedDataException($"saved data {path} cannot be {verb}: {StoreFailureReason.Of(e, connection, path)}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Setting a damaged file aside failed.
            throw new SavedDataException($"saved data {path} cannot be {verb}: {IoReason.Of(e)}", e);
        }
    }

    public int Renewals => Volatile.Read(ref renewals);

    /// <summary>
    /// Damage met in play: the file is closed and set aside, a new store opened in its place, and the
    /// batches open at the time opened again on it, so the action in hand ends as it would have.
    /// </summary>
    private void StartAfresh(SqliteException e)
    {
        connection.Dispose();
        SetAside(path, e, recoveryLog!);
        connection = Connect(checkAtOpen: true);
        Volatile.Write(ref renewals, renewals + 1);
        for (var depth = 0; depth < batchDepth; depth++)
        {
            Execute("SAVEPOINT batch" + depth.ToString(CultureInfo.InvariantCulture));
        }
    }

    private SqliteConnection Connect(bool checkAtOpen)
    {
        // SQLite would open a file it may not write read-only without a word (and make its journal
        // files beside it), and a journal file it may not write would fail the first write in play.
        foreach (var file in StoreSchema.Files(path))
        {
            if (WriteAccess.Denied(file) is { } reason)
            {
                throw new StartupException($"{file}: cannot be written ({reason})");
            }
        }

        var opened = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = LOCK_TIMEOUT_SECONDS,
        }.ToString());
        try
        {
            opened.Open();
            connection = opened;

            // Checked before anything is written, the journal mode included: a file refused is left as it was.
            if (checkAtOpen)
            {
                StoreSchema.CheckPages(opened, OPEN_TIMEOUT_SECONDS);
            }

            var empty = StoreSchema.IsEmpty(opened, path, OPEN_TIMEOUT_SECONDS);
            ExecuteAtOpen("PRAGMA journal_mode=WAL");
            ExecuteAtOpen("PRAGMA synchronous=FULL");
            if (empty)
            {
                ExecuteAtOpen("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT)");
            }

            if (checkAtOpen)
            {
                StoreSchema.CheckWritable(opened, path, OPEN_TIMEOUT_SECONDS);
            }

            // A program holding the write lock is found now rather than at the first write.
            ExecuteAtOpen("BEGIN IMMEDIATE; COMMIT");
            if (maxPages is { } pages)
            {
                ExecuteAtOpen("PRAGMA max_page_count=" + pages.ToString(CultureInfo.InvariantCulture));
            }

            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Damage on disk: what SQLite calls malformed or not a database, and a header whose schema
    /// format byte names no format it knows, which the game's store never has.
    /// </summary>
    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB
        || (e.SqliteErrorCode == SQLITE_ERROR && e.Message.Contains("unsupported file format", StringComparison.Ordinal));

    /// <summary>Moves the store and its journal files aside under one new name, and says so in one line.</summary>
    private static void SetAside(string path, SqliteException e, Action<string> log)
    {
        var aside = path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        // SQLite quotes damaged names as they are: a control character among them would break the line.
        var said = new string([.. e.Message.Select(c => char.IsControl(c) ? '\uFFFD' : c)]);
        log($"saved data {path} cannot be read ({said}); kept as {aside}, starting with a new store");
        File.Move(path, aside);
        foreach (var side in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + side))
            {
                File.Move(path + side, aside + side);
            }
        }
    }

    /// <summary>A stored number beyond the int range reads as the nearest int, as counts that overflow do, never wrapped.</summary>
    private static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private object? Read(string key) => Reading(() =>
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
            return (object)Saturated(reader.GetInt64(0));
        }

        return reader.IsDBNull(1) ? "" : reader.GetString(1);
    });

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
}
