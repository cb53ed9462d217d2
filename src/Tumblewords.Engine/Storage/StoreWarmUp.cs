using Microsoft.Data.Sqlite;

namespace Tumblewords.Engine.Storage;

/// <summary>
/// Runs the store's database library once on a throwaway database in memory, on a worker, while a
/// window run reads its command line: the library's first use (its native part loaded, its
/// connection strings' parser built, its code compiled) then no longer stands between the run's
/// start and its store. Nothing on disk is touched.
/// </summary>
public static class StoreWarmUp
{
    private static Task? running;

    public static void Begin() => running ??= Task.Run(Run);

    private static void Run()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false }.ToString());
        connection.Open();
        using (var create = connection.CreateCommand())
        {
            create.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT)";
            create.ExecuteNonQuery();
        }

        using (var insert = connection.CreateCommand())
        {
            insert.CommandText = "INSERT INTO prefs (key, int_value, text_value) VALUES ($key, $int, $text)";
            insert.Parameters.AddWithValue("$key", "k");
            insert.Parameters.AddWithValue("$int", 1L);
            insert.Parameters.AddWithValue("$text", DBNull.Value);
            insert.ExecuteNonQuery();
        }

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, int_value, text_value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            _ = reader.IsDBNull(2) ? reader.GetInt64(1) : 0;
            _ = reader.GetString(0);
        }
    }
}
