using System.Text;
using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Storage;

/// <summary>
/// What a store file must hold before anything is written to it: pages that read whole, and the one
/// table the game makes, exactly as it makes it. A file another program made is refused with one
/// line; a definition that is the game's own with a byte or two changed is damage, reported as the
/// damage SQLite finds itself is.
/// </summary>
internal static class StoreSchema
{
    public const int SQLITE_CORRUPT = 11;
    private const int SQLITE_READONLY = 8;

    /// <summary>The table as the game creates it; SQLite keeps this text (without IF NOT EXISTS) in its schema.</summary>
    public const string TABLE = "CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT)";

    /// <summary>How many bytes of the schema may differ from the game's for it to count as the game's own, damaged.</summary>
    private const int MAX_DAMAGED_BYTES = 3;

    private const string MALFORMED = "database disk image is malformed";

    /// <summary>The longest definition quoted in a refusal.</summary>
    private const int MAX_QUOTED = 120;

    private static readonly string[] Columns = ["key", "int_value", "text_value"];

    /// <summary>The game's schema rows: (type, name, table, definition), the key's index having none.</summary>
    private static readonly Row[] Expected =
    [
        new("table", "prefs", "prefs", TABLE),
        new("index", "sqlite_autoindex_prefs_1", "prefs", null),
    ];

    /// <summary>
    /// Every page, every index against its table: an index that no longer matches its rows (one
    /// flipped byte) passes the quicker check and fails a later read, or lets a key be stored twice.
    /// </summary>
    public static void CheckPages(SqliteConnection connection, int timeoutSeconds)
    {
        var problems = new List<string>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check";
        cmd.CommandTimeout = timeoutSeconds;
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            problems.Add(reader.GetString(0));
        }

        if (problems is not ["ok"])
        {
            // A problem may run over lines ("*** in database main ***" and then what is wrong): one line is said.
            var said = problems.Take(3).Select(p => p.Replace("*** in database main ***", "", StringComparison.Ordinal).ReplaceLineEndings(" ").Trim());
            throw Damage(string.Join("; ", said));
        }
    }

    /// <summary>
    /// A write tried and undone, since SQLite may open a store it cannot write to without a word:
    /// one whose header's format version is not the game's (a damaged byte, so damage), or one of its
    /// files without write permission (refused, before a write in play would fail). Undone in WAL mode,
    /// it leaves the file as it was.
    /// </summary>
    public static void CheckWritable(SqliteConnection connection, string path, int timeoutSeconds)
    {
        try
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "SAVEPOINT probe; INSERT INTO prefs (key) VALUES ('') ON CONFLICT DO NOTHING; ROLLBACK TO probe; RELEASE probe";
            cmd.CommandTimeout = timeoutSeconds;
            cmd.ExecuteNonQuery();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SQLITE_READONLY)
        {
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "ROLLBACK";
                try
                {
                    cmd.ExecuteNonQuery();
                }
                catch (SqliteException)
                {
                    // No transaction was left open.
                }
            }

            // Checked before the open too; a file whose permission changed since is still not damage.
            foreach (var file in Files(path))
            {
                if (WriteAccess.Denied(file) is { } reason)
                {
                    throw new StartupException($"{file}: cannot be written ({reason})");
                }
            }

            throw Damage("the file's format version does not let it be written");
        }
    }

    /// <summary>The store and the journal files SQLite keeps beside it in WAL mode.</summary>
    public static string[] Files(string path) => [path, path + "-wal", path + "-shm"];

    /// <summary>True when the file holds no table yet and the game's may be created.</summary>
    public static bool IsEmpty(SqliteConnection connection, string path, int timeoutSeconds)
    {
        var rows = Read(connection, timeoutSeconds);
        if (rows.Count == 0)
        {
            return true;
        }

        var own = rows.Where(r => r.Name == "prefs" || r.Table == "prefs").ToList();
        var triggers = rows.Where(r => r.Type == "trigger").Select(r => r.Name).ToList();
        if (own.Count == Expected.Length && own.All(r => Expected.Any(r.Same)) && triggers.Count == 0)
        {
            return false;
        }

        if (IsDamagedCopy(rows))
        {
            throw Damage("the prefs table's definition is damaged");
        }

        throw new StartupException($"{path}: {Foreign(connection, rows, triggers, timeoutSeconds)}");
    }

    /// <summary>
    /// The schema the game made with a few bytes changed: as many rows, each with fields of the same
    /// lengths as a row of the game's, under the pairing of rows that differs least (a changed byte
    /// may be in the field the rows would be paired by).
    /// </summary>
    private static bool IsDamagedCopy(List<Row> rows)
    {
        if (rows.Count != Expected.Length)
        {
            return false;
        }

        var least = new[] { rows, [.. Enumerable.Reverse(rows)] }
            .Select(order => order.Zip(Expected).Sum(pair => Differing(pair.First, pair.Second)))
            .Min();
        return least <= MAX_DAMAGED_BYTES;
    }

    /// <summary>The bytes two rows differ in; past the limit when a field's length differs.</summary>
    private static int Differing(Row row, Row expected)
    {
        var differing = 0;
        foreach (var (have, want) in row.Fields.Zip(expected.Fields))
        {
            var a = have ?? [];
            var b = want ?? [];
            if (a.Length != b.Length)
            {
                return MAX_DAMAGED_BYTES + 1;
            }

            differing += a.Where((x, i) => x != b[i]).Count();
        }

        return differing;
    }

    private static string Foreign(SqliteConnection connection, List<Row> rows, List<string> triggers, int timeoutSeconds)
    {
        var tables = rows.Where(r => r.Type == "table" && !r.Name.StartsWith("sqlite_", StringComparison.Ordinal)).Select(r => r.Name).Order(StringComparer.Ordinal).ToList();
        if (!tables.Contains("prefs"))
        {
            return $"holds tables the game did not make ({string.Join(", ", tables)})";
        }

        var columns = new List<string>();
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT name FROM pragma_table_info('prefs')";
            cmd.CommandTimeout = timeoutSeconds;
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }

        if (!Columns.All(columns.Contains))
        {
            return $"holds a prefs table the game did not make (columns {string.Join(", ", columns)})";
        }

        if (triggers.Count > 0)
        {
            return $"holds triggers the game did not make ({string.Join(", ", triggers.Order(StringComparer.Ordinal))})";
        }

        var table = rows.First(r => r.Type == "table" && r.Name == "prefs").Sql ?? "";
        if (table != TABLE)
        {
            return $"holds a prefs table the game did not make ({(table.Length > MAX_QUOTED ? table[..MAX_QUOTED] + "..." : table)})";
        }

        var extra = rows.Where(r => r.Table == "prefs" && !Expected.Any(r.Same)).Select(r => r.Type + " " + r.Name);
        return $"holds a prefs table the game did not make (with {string.Join(", ", extra)})";
    }

    private static List<Row> Read(SqliteConnection connection, int timeoutSeconds)
    {
        using var cmd = connection.CreateCommand();

        cmd.CommandText = "SELECT CAST(type AS BLOB), CAST(name AS BLOB), CAST(tbl_name AS BLOB), CAST(sql AS BLOB) FROM sqlite_schema";
        cmd.CommandTimeout = timeoutSeconds;
        using var reader = cmd.ExecuteReader();
        var rows = new List<Row>();
        while (reader.Read())
        {
            byte[]? Bytes(int i) => reader.IsDBNull(i) ? null : (byte[])reader.GetValue(i);
            rows.Add(new Row(Bytes(0), Bytes(1), Bytes(2), Bytes(3)));
        }

        return rows;
    }

    private static SqliteException Damage(string what) =>
        new(what.StartsWith(MALFORMED, StringComparison.Ordinal) ? what : MALFORMED + ": " + what, SQLITE_CORRUPT);

    /// <summary>One row of the schema as bytes, so that a damaged byte counts as one; its texts decoded.</summary>
    private sealed class Row(params byte[]?[] fields)
    {
        public Row(string type, string name, string table, string? sql)
            : this(Bytes(type), Bytes(name), Bytes(table), Bytes(sql))
        {
        }

        public IReadOnlyList<byte[]?> Fields => fields;
        public string Type => Text(fields[0]) ?? "";
        public string Name => Text(fields[1]) ?? "";
        public string Table => Text(fields[2]) ?? "";
        public string? Sql => Text(fields[3]);

        public bool Same(Row other) => fields.Zip(other.Fields).All(p => p.First == null ? p.Second == null : p.Second != null && p.First.AsSpan().SequenceEqual(p.Second));

        private static string? Text(byte[]? bytes) => bytes == null ? null : Encoding.UTF8.GetString(bytes);

        private static byte[]? Bytes(string? text) => text == null ? null : Encoding.UTF8.GetBytes(text);
    }
}
