using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace DictionaryBuilder;

/// <summary>One row of the bonuswords table before serialisation.</summary>
public sealed record BonusWord(string Word, IReadOnlyList<Explanation> Detail);

/// <summary>Writes the bonus-word database: one table, <c>bonuswords(Name TEXT PRIMARY KEY, Content TEXT NOT NULL)</c>.</summary>
public static class BonusDatabaseWriter
{
    public const string CreateTableSql =
        "CREATE TABLE bonuswords (Name TEXT PRIMARY KEY, Content TEXT NOT NULL) WITHOUT ROWID";

    // The JSON is stored as data and parsed by the game; it is never embedded in HTML, so only
    // the escapes JSON itself requires are applied (keeps "’", "…" and apostrophes readable).
    private static readonly JsonWriterOptions JsonOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    /// <summary>
    /// Serialises one row's Content: <c>{"word":"…","detail":[{"txt":"…","pos":"…","src":"…"}]}</c>.
    /// </summary>
    public static string ToJson(BonusWord entry)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, JsonOptions))
        {
            json.WriteStartObject();
            json.WriteString("word", entry.Word);
            json.WriteStartArray("detail");
            foreach (var d in entry.Detail)
            {
                json.WriteStartObject();
                json.WriteString("txt", d.Text);
                json.WriteString("pos", d.Pos);
                json.WriteString("src", d.Source);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes <paramref name="entries"/> (in ordinal order of Name) to a fresh database at <paramref name="path"/>,
    /// replacing any existing file only once the new one is complete, then VACUUMs it.
    /// </summary>
    public static void Write(string path, IEnumerable<BonusWord> entries)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = full + ".tmp";
        File.Delete(temp);

        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = temp,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();

        using (var connection = new SqliteConnection(connectionString))
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = OFF");
            Execute(connection, CreateTableSql);

            using (var transaction = connection.BeginTransaction())
            {
                using var insert = connection.CreateCommand();
                insert.Transaction = transaction;
                insert.CommandText = "INSERT INTO bonuswords (Name, Content) VALUES ($name, $content)";
                var name = insert.Parameters.Add("$name", SqliteType.Text);
                var content = insert.Parameters.Add("$content", SqliteType.Text);
                insert.Prepare();

                foreach (var entry in entries.OrderBy(e => e.Word, StringComparer.Ordinal))
                {
                    name.Value = entry.Word;
                    content.Value = ToJson(entry);
                    insert.ExecuteNonQuery();
                }

                transaction.Commit();
            }

            Execute(connection, "VACUUM");
        }

        File.Move(temp, full, overwrite: true);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
