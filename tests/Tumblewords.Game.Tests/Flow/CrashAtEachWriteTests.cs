using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>
/// The game killed at each of its durable writes in turn, over a short scripted run: the first-run
/// gift, a magnifier, an idea, the chapter reward and a paying bonus word. After every kill the
/// store holds a state the player saw, and finishing the run leaves the gold and the statistics of
/// a run never killed: nothing lost, nothing counted twice.
/// The writes go through the ordered writer a window run uses, so the kill lands behind the game.
/// </summary>
public sealed class CrashAtEachWriteTests : IDisposable
{
    private const string FINISHED = "2-2";
    private const string BONUS_WORD = "CAT";

    private readonly string dir = Path.Combine(Path.GetTempPath(), "tw-crash-" + Guid.NewGuid().ToString("N"));

    public CrashAtEachWriteTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void KillingTheGameAtEachDurableWriteLosesNothing()
    {
        var unbroken = Path.Combine(dir, "unbroken.db");
        Arrange(unbroken);
        var seen = new HashSet<string>(StringComparer.Ordinal) { Snapshot(unbroken) };
        var writes = Session(unbroken, null, seen);
        var gold = CrashRun.Read(unbroken, s => s.GetInt(Storage.Key.GOLD_NUM, 0));
        Assert.Equal(200 - 100 - 75 + 25 + 25, gold);
        Assert.InRange(writes, 10, 200);
        var figures = CrashRun.Read(unbroken, Figures);
        Assert.Equal((3, 1, 1, 1, 200, 25, 25, 100, 75), (figures[StatsKey.LEVELS_WON], figures[StatsKey.TOOLS_SEARCH], figures[StatsKey.TOOLS_IDEA],
            figures[StatsKey.BONUS_WORDS], figures[StatsKey.GOLD_GIFTS], figures[StatsKey.GOLD_CHAPTERS], figures[StatsKey.GOLD_BONUS],
            figures[StatsKey.SPENT_SEARCH], figures[StatsKey.SPENT_IDEA]));

        CrashRun.KillAtEachWrite(dir, writes, seen, Arrange, (path, crashAt) => Session(path, crashAt, null), Snapshot, path =>
        {
            Assert.Equal((FINISHED, gold), CrashRun.Read(path, s => (s.GetString(Storage.Key.BEST_STAGE, ""), s.GetInt(Storage.Key.GOLD_NUM, 0))));
            Assert.Equal(figures, CrashRun.Read(path, Figures));
        });
    }

    /// <summary>Two levels before a chapter's end, rebuilds in stock (a stuck board then costs no gold), one bonus word from a reward.</summary>
    private static void Arrange(string path)
    {
        using var store = new SqliteKeyValueStore(path);
        store.SetString(Storage.Key.BEST_STAGE, "1-9");
        store.SetInt(Storage.Key.REBUILD_NUM, 50);
        store.SetInt(Storage.Key.BONUS_WORD_COUNT, GameNumbers.MAX_BONUS_WORD_NUM - 1);
    }

    /// <summary>The statistics, but for the time played: a killed run plays longer.</summary>
    private static Dictionary<string, int> Figures(IKeyValueStore store) => StatsKey.All
        .Where(k => k != StatsKey.SECONDS_PLAYED)
        .ToDictionary(k => k, k => store.GetInt(k, 0));

    /// <summary>
    /// What a player could tell apart after a restart. The current index is left out, as every start
    /// copies the best index into it, and so is the date of the daily check, which only decides on a gift.
    /// </summary>
    private static string Snapshot(IKeyValueStore store) => string.Join(" ", store.Entries()
        .Where(e => e.Key is not (Storage.Key.STAGE or Storage.Key.NOW_DATE))
        .Select(e => e.Key + "=" + e.Value));

    private static string Snapshot(string path) => CrashRun.Read(path, Snapshot);

    /// <summary>One run of the game over the store file, until the run is finished or the store kills it; returns the durable writes made.</summary>
    private int Session(string path, int? crashAt, HashSet<string>? seen) => CrashRun.Session(path, dir, null, crashAt, seen, Snapshot, Play);

    /// <summary>Plays to the end of the run from wherever the store stands, each level's tool used once, as a player would.</summary>
    private static void Play(HeadlessHost host, SceneLayout.Built built, Action rest)
    {
        host.Step();
        host.Tap(built.Starter.StartButton.Node.WorldRect.Center);
        var storage = host.Scene.Services.Get<Storage>();
        while (storage.Progress.GetBestLevelIndex() != FINISHED)
        {
            var stage = built.GameController.CurrentLevel!.Require<LevelController>();
            Assert.True(host.RunUntil(() => stage.IsRevealed, 30));
            var handler = stage.Play;
            UseTheLevelsTool(stage, handler);
            rest();
            while (handler.RemainingWords > 0)
            {
                var word = handler.WordsInLine.Keys.FirstOrDefault();
                if (word != null)
                {
                    handler.WordCheck(word);
                    rest();
                }

                host.RunFor(1.1);
            }

            Assert.True(host.RunUntil(() => stage.Over.Node.ActiveInHierarchy, 10));
            if (storage.Progress.GetBestLevelIndex() != FINISHED)
            {
                host.Tap(stage.Over!.NextButton.Node.WorldRect.Center);
                host.Step();
            }
        }
    }

    /// <summary>A tool once per level, at its start; a tool use already stored is not made again.</summary>
    private static void UseTheLevelsTool(LevelController stage, BoardPlay handler)
    {
        var untouched = handler.RemainingWords == stage.ReceivedLevel!.Content.Length;
        switch (stage.Services.Get<Storage>().Progress.GetLevelIndex())
        {
            case "1-9" when untouched && handler.SearchingWord == null:
                handler.SearchWord();
                break;
            case "1-10" when untouched && stage.AnswerPanel.OpeningWord == null:
                handler.HaveAnIdea();
                break;
            case "2-1" when stage.Services.Get<Storage>().Level.GetBonusWords() == null:
                handler.WordCheck(BONUS_WORD);
                break;
        }
    }

}
