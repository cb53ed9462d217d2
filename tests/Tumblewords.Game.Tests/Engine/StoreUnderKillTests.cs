using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Tests.Engine;

/// <summary>The store under the real game process, killed mid-run.</summary>
public sealed class StoreUnderKillTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tw-kv-" + Guid.NewGuid().ToString("N"));

    public StoreUnderKillTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void AWriteSurvivesAKillRightAfterIt()
    {
        var data = Path.Combine(dir, "killed");
        var exe = Path.Combine(AppContext.BaseDirectory, "tumblewords.dll");
        var start = new ProcessStartInfo("dotnet", [exe, "--headless", "--run-for", "600", "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        var db = Path.Combine(data, "prefs.db");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        var seen = false;
        while (!seen && DateTime.UtcNow < deadline && !game.HasExited)
        {
            seen = PeekGold(db) == 200;
            if (!seen)
            {
                // Polling, not waiting a fixed time: leave the loaded machine's cores to the game.
                Thread.Sleep(5);
            }
        }

        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        Assert.True(seen, "the first-run gift was never written");

        using var store = new SqliteKeyValueStore(db);
        Assert.Equal(200, store.GetInt("gold_num", 0));
        Assert.Equal(1, store.GetInt("new_user", 0));
    }

    /// <summary>
    /// The stored gold as another reader sees it, or null while there is none to see. It reads the
    /// file read-only: a store opened here would check the file and could set aside one the game
    /// is still making, taking the game's own store from under it.
    /// </summary>
    private static long? PeekGold(string db)
    {
        if (!File.Exists(db))
        {
            return null;
        }

        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "SELECT int_value FROM prefs WHERE key = 'gold_num'";
            return cmd.ExecuteScalar() as long?;
        }
        catch (SqliteException)
        {
            // Not made yet, or locked by a write in progress: look again.
            return null;
        }
    }
}
