using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;
using Tumblewords.Game.Tests.Services;

namespace Tumblewords.Game.Tests.Play;

/// <summary>
/// A whole stage object (board, panel, tool bar with gold counter, controller, drag input) on the
/// headless backend, with effect sounds and analytics recorded. Boards are written out word by
/// word, as the board tool prints them: <c>"TEA 3 (3,1) (3,3) (3,4)"</c> is the word, its kind
/// (an <c>r</c> after it for a reversed word) and its tiles' cells in tile order.
/// </summary>
internal sealed class PlayedLevel : IDisposable
{
    /// <summary>The example board of the board tests: BREAD, MILK, EGG, TEA and JAM on six columns.</summary>
    public static readonly string[] Example =
    [
        "TEA 3 (3,1) (3,3) (3,4)",
        "BREAD 2 (1,1) (2,1) (4,1) (5,1) (6,1)",
        "MILK 1 (6,2) (6,3) (6,4) (6,5)",
        "JAM 0 (2,2) (3,2) (4,2)",
        "EGG 1 (1,2) (1,3) (1,4)",
    ];

    public PlayedLevel(Action<TestWorld>? arrange = null)
    {
        World = new TestWorld(new SeededRandom(3));
        World.Storage.Settings.SetMusicOn(0);
        arrange?.Invoke(World);
        World.Node("audio").AddComponent<SoundPlayer>();
        Sinks = RecordingSinks.Connect(World);
        Stage = LevelLayout.Template().Instantiate(World.Scene.Root);
        Ctrl = Stage.Require<LevelController>();
        Gesture = Stage.Require<UserGesture>();
        World.Host.Step();
    }

    public TestWorld World { get; }
    public RecordingSinks Sinks { get; }
    public Node Stage { get; }
    public LevelController Ctrl { get; }
    public UserGesture Gesture { get; }
    public BoardView Generator => Ctrl.Board;
    public BoardPlay Handler => Ctrl.Play;
    public AnswerPanel Panel => Ctrl.AnswerPanel;
    public HeadlessHost Host => World.Host;
    public float W => World.Geometry.GetLetterWidth();

    /// <summary>The effect sounds played so far, by their sound numbers.</summary>
    public List<int> Sounds => [.. World.Audio.Played.Select(clip => SoundPlayer.ClipFiles.IndexOf(clip)).Where(i => i > 0)];

    public IEnumerable<string> Analytics => Sinks.Analytics;

    /// <summary>The saved record of a board written out word by word.</summary>
    public static SavedBoard<SavedWord> Saved(int columns, params string[] words) =>
        new([.. words.Select(ParseWord)], columns, null, null, null);

    /// <summary>Lays the board as a resumed level whose words are exactly the board's, and lets it fly in and reveal.</summary>
    public void Lay(int columns, params string[] words) => LayLevel([.. words.Select(w => w.Split(' ')[0])], columns, words);

    /// <summary>
    /// Starts level 1 as the game controller would for a saved board whose missing words count as
    /// found, and runs on until the board has flown in, the opening screen has gone and the stage is revealed.
    /// </summary>
    public void LayLevel(string[] level, int columns, params string[] words)
    {
        Start(1, level, columns, words);
        Host.RunUntil(() => Ctrl.IsRevealed, 5);
        Host.RunFor(0.6);
        Assert.Equal(words.Length, Generator.WordViews.Count);
    }

    /// <summary>Starts the level's init routine on the scene's root, as the game controller runs it on its own object.</summary>
    public void Start(int stageNum, string[] level, int columns, params string[] words) =>
        World.Scene.Root.StartRoutine(Ctrl.Init(stageNum, new LevelData { Content = level, Theme = "test" }, Saved(columns, words)));

    public TileView Tile(int x, int y) => Generator.CellViews[new GridPosition(x, y)];

    public WordView Word(string content) => Generator.WordViews[content];

    public AnswerSlot Slot(string content) => Panel.GetSlot(content)!;

    /// <summary>One selection step from a cell, <paramref name="tiles"/> tile widths in a direction.</summary>
    public void Drag(int x, int y, DragDirection aspect, double tiles) => Handler.Check(new GridPosition(x, y), (float)(tiles * W), aspect);

    /// <summary>A straight run from a cell, released.</summary>
    public void Select(int x, int y, DragDirection aspect, int tiles)
    {
        Drag(x, y, aspect, tiles);
        Handler.ReleaseSelection();
    }

    /// <summary>A column's letters bottom up, one per row; a hole shows as a dot.</summary>
    public string Column(int x)
    {
        var top = Generator.CellViews.Keys.Where(p => p.X == x).Select(p => p.Y).DefaultIfEmpty(0).Max();
        return string.Concat(Enumerable.Range(1, top).Select(y =>
            Generator.CellViews.TryGetValue(new GridPosition(x, y), out var t) ? t.GetContent() : "."));
    }

    /// <summary>Columns 1 to the board's column count, bottom up, separated by bars.</summary>
    public string Columns() => string.Join('|', Enumerable.Range(1, Generator.Columns).Select(Column));

    /// <summary>Fails unless every tile of the remaining words stands alone on its cell, listed in both maps, every column a gap-free stack from row 1.</summary>
    public void AssertBoardWhole()
    {
        var tiles = Generator.WordViews.Values.SelectMany(w => w.GetLetters()).ToList();
        Assert.Equal(tiles.Count, tiles.Select(t => t.GetGridPosition()).Distinct().Count());
        Assert.Equal(tiles.Count, Generator.CellViews.Count);
        Assert.All(tiles, t => Assert.Same(t, Generator.CellViews[t.GetGridPosition()]));
        foreach (var (x, list) in Generator.ColumnViews)
        {
            Assert.Equal(tiles.Where(t => t.GetGridPosition().X == x).OrderBy(t => t.GetGridPosition().Y),
                list.OrderBy(t => t.GetGridPosition().Y));
            Assert.Equal(Enumerable.Range(1, list.Count), list.Select(t => t.GetGridPosition().Y).Order());
        }

        Assert.All(tiles, t => Assert.Contains(t, Generator.ColumnViews[t.GetGridPosition().X]));
    }

    /// <summary>The board's words in the notation of <see cref="Example"/>, in word-map order.</summary>
    public string[] Board() =>
        [.. Generator.WordViews.Values.Select(w => w.GetContent() + " " + ((int)w.GetOrientation()).ToString(CultureInfo.InvariantCulture)
            + (w.IsWordReverse() ? "r" : "") + string.Concat(w.GetLetters().Select(l => " " + l.GetGridPosition())))];

    /// <summary>The stored board in the notation of <see cref="Example"/>, or null when none is stored.</summary>
    public string[]? SavedBoard() =>
        World.Storage.Level.GetUnfinishedBoard()?.Target.Select(b => b.Content + " " + b.Orientation.ToString(CultureInfo.InvariantCulture)
            + (b.IsReverse ? "r" : "") + string.Concat(b.Letters.Select(l => $" ({l.X},{l.Y})"))).ToArray();

    public void Dispose()
    {
        World.Dispose();
    }

    private static SavedWord ParseWord(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var content = parts[0];
        var reverse = parts[1].EndsWith('r');
        var orientation = int.Parse(parts[1].TrimEnd('r'), CultureInfo.InvariantCulture);
        var letters = parts.Skip(2).Select((cell, k) =>
        {
            var xy = cell.Trim('(', ')').Split(',');
            var c = content[reverse ? content.Length - 1 - k : k].ToString();
            return new SavedTile(c, int.Parse(xy[0], CultureInfo.InvariantCulture), int.Parse(xy[1], CultureInfo.InvariantCulture));
        }).ToArray();
        return new SavedWord(content, letters, orientation, reverse);
    }
}
