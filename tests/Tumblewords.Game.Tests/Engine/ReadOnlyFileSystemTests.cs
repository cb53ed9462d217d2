using System.Runtime.Versioning;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Tests.Engine;

/// <summary>
/// Saved data on a file system that goes read-only, as a machine's does after a disk error, or that
/// is mounted read-only: one line naming the store and the real reason, and the store as the last
/// whole action left it.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class ReadOnlyFileSystemTests
{
    /// <summary>Written straight to the store, and through the window's writer off the frame.</summary>
    [ScratchDiskTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileSystemGoneReadOnlyInPlayIsNamedAndTheActionInHandIsNotStored(bool writeBehind)
    {
        using var disk = new ScratchDisk();
        var path = Path.Combine(disk.Root, DataFolder.STORE_FILE);
        using (var file = new SqliteKeyValueStore(path))
        {
            var writer = writeBehind ? new OrderedStoreWriter(file) : null;
            IKeyValueStore store = writer ?? (IKeyValueStore)file;
            store.SetInt("gold_num", 200);
            writer?.Flush();

            disk.Fail();
            var e = Assert.Throws<SavedDataException>(() =>
            {
                store.BeginBatch();
                store.SetInt("gold_num", 225);
                store.SetString("stage", "2-1");
                store.EndBatch(keep: true);
                writer?.Flush();
            });
            Assert.Equal($"saved data {path} cannot be written: Read-only file system", e.Message);
            writer?.Dispose();
        }

        disk.Repair();
        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal([new KeyValuePair<string, object>("gold_num", 200)], reopened.Entries());
    }

    /// <summary>
    /// The data folder on a file system mounted read-only, or only the store there through a link
    /// (the folder beside it writable), for the game and for a tool: refused at start, the store
    /// named when it is the one file that cannot be written.
    /// </summary>
    [ScratchDiskTheory]
    [InlineData(false, "{data}: saved data cannot be written there (Read-only file system)", "--headless", "--run-for", "1")]
    [InlineData(false, "{data}: saved data cannot be written there (Read-only file system)", "prefs")]
    [InlineData(true, "{data}/prefs.db: cannot be written (Read-only file system)", "--headless", "--run-for", "1")]
    [InlineData(true, "{data}/prefs.db: cannot be written (Read-only file system)", "prefs")]
    public void AFileSystemMountedReadOnlyIsNamedAtStart(bool storeLinked, string message, params string[] command)
    {
        using var disk = new ScratchDisk();
        var played = Path.Combine(disk.Root, "data");
        Assert.Equal(0, GameProcess.Run(["--headless", "--run-for", "1", "--data-dir", played]).ExitCode);
        disk.MakeReadOnly();
        var data = played;
        if (storeLinked)
        {
            data = TestFolders.New("tw-linked-");
            File.CreateSymbolicLink(Path.Combine(data, DataFolder.STORE_FILE), Path.Combine(played, DataFolder.STORE_FILE));
        }

        var result = GameProcess.Run([.. command, "--data-dir", data]);

        Assert.Equal(message.Replace("{data}", data) + "\n", result.Error);
        Assert.Equal(1, result.ExitCode);
    }
}
