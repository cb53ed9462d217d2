using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Layout;

/// <summary>Two game sessions in one process, each on a data directory of its own, as two runs would be.</summary>
public sealed class SideBySideSessionsTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tumblewords-sessions-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void EachSessionPlaysOnItsOwnStoreAndADisposedOneLeavesNothingBehind()
    {
        var a = new Game(Path.Combine(root, "a"));
        var b = new Game(Path.Combine(root, "b"));
        Assert.NotSame(a.Storage, b.Storage);

        a.StartLevel();
        a.Storage.Purse.AddGold(5);
        b.Host.RunFor(1);

        Assert.NotNull(a.Storage.Level.GetUnfinishedBoard());
        Assert.Null(b.Storage.Level.GetUnfinishedBoard());
        Assert.Equal((205, 200), (a.Storage.Purse.GetGold(), b.Storage.Purse.GetGold()));
        Assert.True(File.Exists(Path.Combine(a.Session.DataDirectory, "bonus.db")));
        Assert.True(File.Exists(Path.Combine(b.Session.DataDirectory, "bonus.db")));

        var dictionary = a.Host.Scene.Services.Get<DictionaryDatabase>();
        Assert.NotNull(dictionary.Sql);
        a.Dispose();
        Assert.Null(dictionary.Sql);
        Assert.False(a.Host.Scene.Services.Has<IKeyValueStore>());
        Assert.Contains("no Storage service", Assert.Throws<InvalidOperationException>(() => a.Host.Scene.Services.Get<Storage>()).Message);

        // Its directory is free for the next run, which finds what it stored and nothing of the other's.
        using (var next = new EngineSession(new HostOptions { DataDirectory = a.Session.DataDirectory }, exclusive: true))
        {
            Assert.Equal(205, new Storage(next.Services.Get<IKeyValueStore>(), next.Services.Get<ILog>()).Purse.GetGold());
        }

        // The other session plays on.
        b.StartLevel();
        Assert.NotNull(b.Storage.Level.GetUnfinishedBoard());
        Assert.Equal(200, b.Storage.Purse.GetGold());
        b.Dispose();
    }

    /// <summary>One run: its engine session, the game's services and the whole scene on a headless host.</summary>
    private sealed class Game : IDisposable
    {
        public Game(string dataDirectory)
        {
            Session = new EngineSession(new HostOptions { DataDirectory = dataDirectory, Seed = 7 }, exclusive: true);
            Host = new HeadlessHost(GameServices.AddTo(Session.Services));
            Built = SceneLayout.Build(Host.Scene, TestWorld.NoAds);
            Host.Step();
            Storage = Host.Scene.Services.Get<Storage>();
        }

        public EngineSession Session { get; }
        public HeadlessHost Host { get; }
        public SceneLayout.Built Built { get; }
        public Storage Storage { get; }

        public void StartLevel()
        {
            Host.Tap(Built.Starter.StartButton.Node.WorldRect.Center);
            var stage = Built.GameController.CurrentLevel!.Require<LevelController>();
            Assert.True(Host.RunUntil(() => stage.IsRevealed, 30));
        }

        /// <summary>The run ends: its scene goes, then its session closes the store, the log and the directory's lock.</summary>
        public void Dispose()
        {
            foreach (var child in Host.Scene.Root.Children.ToArray())
            {
                child.Destroy();
            }

            Session.Dispose();
        }
    }
}
