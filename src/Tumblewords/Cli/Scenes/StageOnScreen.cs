using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// A level on the screen as the game shows it: the background, a stage object from the game's
/// template (captions, board, answer panel, tool bar, opening and stage-over screens) and its
/// controller's start routine, on a board written out word by word so the scenes can name tiles.
/// </summary>
public sealed class StageOnScreen
{
    public const string THEME = "In the Orchard";

    /// <summary>
    /// Five fruits on five columns, bottom up: P L U . M / R A E P on row 2, FIG and KIWI standing in
    /// columns 3 and 5, LIME's first tile in the bottom row. KIWI, PEAR and FIG are in line at the start.
    /// </summary>
    public static readonly SavedBoard<SavedWord> Board = new(
    [
        Word("LIME", 3, true, (4, 1), (4, 3), (4, 4), (4, 5)),
        Word("PLUM", 2, false, (1, 1), (2, 1), (3, 1), (5, 1)),
        Word("KIWI", 1, true, (5, 2), (5, 3), (5, 4), (5, 5)),
        Word("PEAR", 0, true, (1, 2), (2, 2), (3, 2), (4, 2)),
        Word("FIG", 1, false, (3, 3), (3, 4), (3, 5)),
    ], 5, null, null, null);

    public static readonly string[] Words = ["LIME", "PLUM", "KIWI", "PEAR", "FIG"];

    /// <summary>Game seconds from the start routine to a board that has flown in and been revealed.</summary>
    public const double LAID_SECONDS = 4.5;

    /// <param name="lesson">Whether the first level's lesson may show: a fresh store is a first run, which brings it.</param>
    public StageOnScreen(Scene scene, bool lesson = false)
    {
        if (!lesson)
        {
            scene.Services.Get<Storage>().Progress.SetTutorialDone();
        }

        SceneLayout.Background(scene.Root);
        scene.CreateNode("audio", scene.Root).AddComponent<SoundPlayer>();
        Runner = scene.CreateNode("controller", scene.Root);
        Stage = LevelLayout.Template().Instantiate(scene.Root);
        Controller = Stage.Require<LevelController>();
    }

    public Node Runner { get; }
    public Node Stage { get; }
    public LevelController Controller { get; }
    public BoardView View => Controller.Board;
    public BoardPlay Play => Controller.Play;
    public ToolBar Tools => Stage.GetComponentInChildren<ToolBar>()!;

    /// <summary>Starts a level on <see cref="Board"/>, as the game controller starts a saved level; level 1 brings its lesson.</summary>
    public void Start(int level = 2) => Start(level, Words, Board);

    /// <summary>
    /// Starts a level of other words on a board of their own, as level <paramref name="level"/> of
    /// chapter 1 and the furthest reached, so that what the level saves and the stage-over screen
    /// offers next are what a player there would see.
    /// </summary>
    public void Start(int level, string[] words, SavedBoard<SavedWord> board, string theme = THEME)
    {
        var progress = Controller.Services.Get<Storage>().Progress;
        progress.SetLevelIndex(LevelIndex.Compose(1, level));
        progress.SetBestLevelIndex(LevelIndex.Compose(1, level));
        Runner.StartRoutine(Controller.Init(level, new LevelData { Content = words, Theme = theme }, board));
    }

    public TileView Tile(int x, int y) => View.CellViews[new GridPosition(x, y)];

    public bool HasTile(int x, int y) => View.CellViews.ContainsKey(new GridPosition(x, y));

    /// <summary>Holds a run from a cell, <paramref name="tiles"/> tiles on in a direction, as a drag would.</summary>
    public void Hold(int x, int y, DragDirection direction, int tiles) =>
        Play.Check(new GridPosition(x, y), tiles * View.Geometry.GetLetterWidth(), direction);

    /// <summary>Finds the words one after another, as released selections would.</summary>
    public void Find(params string[] words)
    {
        foreach (var word in words)
        {
            Play.WordCheck(word);
        }
    }

    /// <summary>Lets go of the run held, which checks its word.</summary>
    public void Release() => Play.ReleaseSelection();

    /// <summary>A word of a written board: its tiles' cells in the word's order, or from its last letter when reversed.</summary>
    public static SavedWord Word(string content, int orientation, bool reverse, params (int X, int Y)[] cells) =>
        new(content, [.. cells.Select((cell, k) => new SavedTile(content[reverse ? content.Length - 1 - k : k].ToString(), cell.X, cell.Y))],
            orientation, reverse);
}
