using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Tests.Flow;

namespace Tumblewords.Game.Tests.Daily;

/// <summary>
/// The game killed at each durable write of a daily puzzle played to its end (an idea, every word,
/// the solved day): the store always holds a state the player saw, and playing on records the day
/// once, with the chapters' state never touched.
/// </summary>
public sealed class DailyCrashTests : IDisposable
{
    private static readonly DateTime Day = new(2027, 1, 2);

    private readonly string dir = Path.Combine(Path.GetTempPath(), "tw-daily-crash-" + Guid.NewGuid().ToString("N"));

    public DailyCrashTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void KillingTheGameAtEachWriteOfTheDailyLosesNothing()
    {
        var unbroken = Path.Combine(dir, "unbroken.db");
        Arrange(unbroken);
        var seen = new HashSet<string>(StringComparer.Ordinal) { Snapshot(unbroken) };
        var writes = Session(unbroken, null, seen);
        Assert.InRange(writes, 5, 200);
        var words = CrashRun.Read(unbroken, s => new DailyStore(s, new MemoryLog()).Result(20270102)!.Words);

        CrashRun.KillAtEachWrite(dir, writes, seen, Arrange, (path, crashAt) => Session(path, crashAt, null), Snapshot, path =>
            CrashRun.Read(path, s =>
            {
                var day = Assert.Single(new DailyStore(s, new MemoryLog()).SolvedDays());
                Assert.Equal((20270102, words), (day.Date, day.Words));
                Assert.Equal(("1-4", "1-4"), (s.GetString(Storage.Key.BEST_STAGE, ""), s.GetString(Storage.Key.STAGE_DATA, "")));
                return 0;
            }));
    }

    /// <summary>A player part-way into the chapters (the saved board stands in as a marker), with tools in stock.</summary>
    private static void Arrange(string path)
    {
        using var store = new SqliteKeyValueStore(path);
        store.SetString(Storage.Key.BEST_STAGE, "1-4");
        store.SetString(Storage.Key.STAGE_DATA, "1-4");
        store.SetInt(Storage.Key.TUTORIAL_DONE, 1);
        store.SetInt(Storage.Key.IDEA_NUM, 3);
        store.SetInt(Storage.Key.REBUILD_NUM, 50);
    }

    /// <summary>What a player could tell apart after a restart: the current index and the gift's date only decide on a start.</summary>
    private static string Snapshot(IKeyValueStore store) => string.Join(" ", store.Entries()
        .Where(e => e.Key is not (Storage.Key.STAGE or Storage.Key.NOW_DATE or DailyStore.LAST_DAY))
        .Select(e => e.Key + "=" + e.Value));

    private static string Snapshot(string path) => CrashRun.Read(path, Snapshot);

    /// <summary>One run over the store file until the day is solved or the store kills it; the durable writes made.</summary>
    private int Session(string path, int? crashAt, HashSet<string>? seen) => CrashRun.Session(path, dir, Day, crashAt, seen, Snapshot, Play);

    /// <summary>Opens the daily, uses an idea once at its start, and finds its words one a second.</summary>
    private static void Play(HeadlessHost host, SceneLayout.Built built, Action rest)
    {
        host.Step();
        var daily = host.Scene.Services.Get<DailyStore>();
        if (daily.Result(20270102) != null)
        {
            return;
        }

        host.PressKey(Key.D);
        host.Step();
        host.Tap(built.Daily!.PlayButton.Node.WorldRect.Center);
        var stage = built.GameController.CurrentLevel!.Require<LevelController>();
        Assert.True(host.RunUntil(() => stage.IsRevealed, 30));
        var handler = stage.Play;
        if (daily.DayInPlay() == null)
        {
            handler.HaveAnIdea();
            rest();
        }

        while (handler.RemainingWords > 0)
        {
            if (handler.WordsInLine.Keys.FirstOrDefault() is { } word)
            {
                handler.WordCheck(word);
                rest();
            }

            host.RunFor(1.1);
        }

        Assert.True(host.RunUntil(() => built.Daily.Node.ActiveInHierarchy, 10));
    }

}
