using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;

namespace Tumblewords.Game.Play;

/// <summary>
/// The play logic of one stage object. The board view hands it every board it lays out; from
/// then on only it changes the board: on the model, showing each change through the views. This
/// part holds the hand-over; the selection, the clearing and the tools are in the other parts.
/// </summary>
public sealed partial class BoardPlay : Component, IBoardPlayer, IToolUser
{
    /// <summary>The board's model; its words and word list lose each word found.</summary>
    private BoardModel? model;

    public Dictionary<GridPosition, TileView>? CellViews { get; private set; }
    public Dictionary<int, List<TileView>>? ColumnViews { get; private set; }

    /// <summary>The target words not yet found; the board model's list itself.</summary>
    public List<string>? Remaining { get; private set; }

    /// <summary>The current selection: the pressed tile first, then the tiles in the order they were added.</summary>
    private List<TileView> selection = [];

    public OrderedDictionary<string, WordView>? WordViews { get; private set; }

    /// <summary>The remaining words whose tiles lie in line, in word-map order.</summary>
    public Dictionary<string, WordView> WordsInLine { get; } = new(StringComparer.Ordinal);

    /// <summary>The board played, given with each board handed over (<see cref="Init"/>); none before the first.</summary>
    public BoardView? Board { get; private set; }

    /// <summary>
    /// The panel a found word flies to, given where the stage's panel is made; optional: a board
    /// played alone (the board's own tests) has none, and a target word found there is an error naming it.
    /// </summary>
    public AnswerPanel? AnswerPanel { get; set; }

    /// <summary>The tool bar that counts bonus words; optional: without one a bonus word is only recognised.</summary>
    public ToolBar? ToolBar { get; set; }

    /// <summary>The level's controller, told of saves, the opening and the win; optional: the level-load warm-up and the board tool play without one.</summary>
    public ILevelProgress? Progress { get; set; }

    /// <summary>
    /// Whether a board with words left but none in line is rebuilt at once. The level designers'
    /// board tool turns it off to show such a board as it stands.
    /// </summary>
    public bool AutoRebuild { get; set; } = true;

    /// <summary>Rebuilds made in this level, by the tool or because the board was stuck.</summary>
    public int RebuildCount { get; private set; }

    public int RemainingWords => WordViews?.Count ?? 0;

    /// <summary>Takes over a newly laid board (first layout, resume or rebuild); its model and maps are kept by reference.</summary>
    public void Init(BoardView laid)
    {
        Board = laid;
        model = laid.Model;
        Remaining = laid.Remaining;
        CellViews = laid.CellViews;
        ColumnViews = laid.ColumnViews;
        WordViews = laid.WordViews;
        // A rebuild made while a released selection is being checked: its tiles go back to their own colour first.
        foreach (var letter in selection)
        {
            letter.ClearHighlight();
        }

        selection = [];
        CheckGameAvailable();
        SearchedWordsInit();
        if (!hasBeforeAnimStarted)
        {
            hasBeforeAnimStarted = true;
            AnimBeforeBegin();
        }

        // Only a level's controller saves: the warm-up's and the board tool's boards are nobody's game.
        Progress?.SaveLevel(WordViews);
        BoardTaken?.Invoke();
    }
}
