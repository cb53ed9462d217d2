using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;
using Tumblewords.Game.Play;
using Tumblewords.Game.Tests.Screens;

namespace Tumblewords.Game.Tests.Hud;

/// <summary>
/// The whole game on the headless backend with the furthest level started from the start page
/// and run until its captions, tool bar and panel are revealed (or, unrevealed, until the board is
/// laid and the reveal is pending). The store is arranged first: a returning player (no first-run
/// gift) with the given gold.
/// </summary>
internal sealed class ToolBarLevel : IDisposable
{
    public ToolBarLevel(int gold, Action<IKeyValueStore>? arrange = null, bool revealed = true)
    {
        Game = new GameScene(store =>
        {
            store.SetInt(Storage.Key.NEW_USER, 1);
            store.SetInt(Storage.Key.GOLD_NUM, gold);
            arrange?.Invoke(store);
        });
        Game.StartLevel();
        Stage = Game.StageObject!.Require<LevelController>();
        if (!Host.RunUntil(() => revealed ? Stage.IsRevealed : Stage.OpeningPlays, 30))
        {
            throw new InvalidOperationException(revealed ? "the level was not revealed" : "the board was not laid");
        }

        Host.Step();
    }

    public GameScene Game { get; }
    public LevelController Stage { get; }
    public HeadlessHost Host => Game.Host;
    public MemoryLog Log => Game.World.Log;
    public ToolBar Bar => Stage.ToolBar;
    public GoldCounter Gold => Stage.ToolBar.Node.GetComponentInChildren<GoldCounter>()!;
    public BoardPlay Handler => Stage.Play;
    public Button BonusButton => Bar.BonusButton;
    public Node BonusPanel => Bar.BonusPanelRoot.Node;

    public void Tap(Button button) => Game.Tap(button);

    /// <summary>
    /// The straight runs of tiles on the board, as a drag would select them from their first tile,
    /// whose text is a dictionary word but no target word of the level.
    /// </summary>
    public List<IReadOnlyList<TileView>> BonusRuns()
    {
        var siteMap = Handler.CellViews!;
        var targets = Stage.ReceivedLevel!.Content;
        var runs = new List<IReadOnlyList<TileView>>();
        var steps = new[] { new GridPosition(1, 0), new GridPosition(-1, 0), new GridPosition(0, 1), new GridPosition(0, -1) };
        foreach (var (start, first) in siteMap)
        {
            foreach (var step in steps)
            {
                var run = new List<TileView> { first };
                for (var p = new GridPosition(start.X + step.X, start.Y + step.Y); siteMap.TryGetValue(p, out var next);
                     p = new GridPosition(p.X + step.X, p.Y + step.Y))
                {
                    run.Add(next);
                    var text = Text(run);
                    if (run.Count >= 3 && !targets.Contains(text) && Game.World.Dictionary!.Query(text.ToLowerInvariant()) != null)
                    {
                        runs.Add([.. run]);
                    }
                }
            }
        }

        return runs;
    }

    /// <summary>The one bonus run with this text on the first level's board, which the test world's seed lays the same every time.</summary>
    public IReadOnlyList<TileView> Run(string text) => BonusRuns().Single(r => Text(r) == text);

    public static string Text(IEnumerable<TileView> run) => string.Concat(run.Select(l => l.GetContent()));

    /// <summary>Presses the run's first tile, drags to its last in a few moves and releases, as a player would.</summary>
    public void Drag(IReadOnlyList<TileView> run)
    {
        var start = run[0].Node.WorldPosition;
        var end = run[^1].Node.WorldPosition;
        Host.PointerDown(start);
        Host.Step();
        const int moves = 6;
        for (var i = 1; i <= moves; i++)
        {
            Host.PointerMove(start + (end - start) * ((float)i / moves));
            Host.Step();
        }

        Host.PointerUp();
        Host.Step();
    }

    /// <summary>Finds target words in line by dragging across them until the level is won and its stage-over screen shows.</summary>
    public void Win()
    {
        var deadline = Host.Scene.Clock.Now + 120;
        while (!Stage.IsLevelOver && Host.Scene.Clock.Now < deadline)
        {
            var word = Handler.WordsInLine.Values.FirstOrDefault();
            if (word == null)
            {
                Host.RunFor(0.1);
                continue;
            }

            var letters = word.GetLetters();
            Drag(word.IsWordReverse() ? [.. Enumerable.Reverse(letters)] : letters);
            Host.RunFor(1.1);
        }

        if (!Host.RunUntil(() => Stage.Over.Node.ActiveInHierarchy, 10))
        {
            throw new InvalidOperationException("the level was not won");
        }
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}
