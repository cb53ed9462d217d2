using System.Diagnostics;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Tests.Engine;

/// <summary>The store under the real game process, killed mid-run.</summary>
[Collection(GameProcess.COLLECTION)]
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
            if (File.Exists(db))
            {
                using var peek = new SqliteKeyValueStore(db);
                seen = peek.GetInt("gold_num", 0) == 200;
            }
        }

        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        Assert.True(seen, "the first-run gift was never written");

        using var store = new SqliteKeyValueStore(db);
        Assert.Equal(200, store.GetInt("gold_num", 0));
        Assert.Equal(1, store.GetInt("new_user", 0));
    }
}
