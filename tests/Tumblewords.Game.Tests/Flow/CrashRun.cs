using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>
/// One run of the whole game over a store file that may be killed at a chosen durable write. As in
/// a window, the writes are made in order behind the game (the ordered writer), which reads what it
/// wrote; the kill lands behind the game. A witness notes the store's state at every frame.
/// </summary>
internal static class CrashRun
{
    public static T Read<T>(string path, Func<IKeyValueStore, T> read)
    {
        using var store = new SqliteKeyValueStore(path);
        return read(store);
    }

    /// <summary>
    /// Plays with <paramref name="play"/> (given the host, the scene and a call that notes the state
    /// between actions) until it returns or the store kills the run at write <paramref name="crashAt"/>;
    /// returns the durable writes made. States are noted in <paramref name="seen"/> when given.
    /// </summary>
    public static int Session(string path, string assets, DateTime? today, int? crashAt, HashSet<string>? seen,
        Func<IKeyValueStore, string> snapshot, Action<HeadlessHost, SceneLayout.Built, Action> play)
    {
        var file = new SqliteKeyValueStore(path);
        var store = new CrashingStore(file, crashAt);
        var writer = new OrderedStoreWriter(store);
        using var world = new TestWorld(today: today, store: writer);
        world.Assets.Source = new FolderAssets(FolderAssets.DefaultRoot, assets);
        try
        {
            var built = world.BuildScene();
            if (seen != null)
            {
                world.Node("witness").AddComponent(new Witness(() => seen.Add(snapshot(writer))));
            }

            play(world.Host, built, () => seen?.Add(snapshot(writer)));
            writer.Dispose();
        }
        catch (SimulatedCrashException)
        {
            Assert.True(store.Crashed);
        }
        finally
        {
            // The killed process takes its open transaction with it; what follows only clears the test's scene.
            writer.Dispose();
            file.Dispose();
        }

        return store.DurableWrites;
    }

    /// <summary>
    /// For each of the <paramref name="writes"/> durable writes of an unbroken run: a store arranged
    /// afresh, the run killed at that write, the store found in a state the run was seen in
    /// (<paramref name="seen"/>), then played on to the end and handed to <paramref name="check"/>.
    /// </summary>
    public static void KillAtEachWrite(string dir, int writes, HashSet<string> seen, Action<string> arrange,
        Func<string, int?, int> session, Func<string, string> snapshot, Action<string> check)
    {
        for (var k = 1; k <= writes; k++)
        {
            var path = Path.Combine(dir, $"killed-{k}.db");
            arrange(path);
            Assert.Equal(k, session(path, k));
            Assert.True(seen.Contains(snapshot(path)), $"killed at write {k} of {writes}: the store holds {snapshot(path)}, a state no player saw");
            session(path, null);
            check(path);
            File.Delete(path);
        }
    }

    /// <summary>Notes the store's state at every frame, between the game's actions.</summary>
    private sealed class Witness(Action note) : Component, IFrameUpdate
    {
        public void FrameUpdate() => note();
    }
}
