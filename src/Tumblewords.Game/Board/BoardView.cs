using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The board's nodes: it has <see cref="FrameLayout"/> lay the level out on a plain
/// <see cref="BoardModel"/>, makes a <see cref="WordView"/> view for each word of the model and a
/// <see cref="TileView"/> view for each tile, puts the views where the model says, and hands every
/// board to the play logic. The resume and the board's maps of views are in the other parts.
/// </summary>
public sealed partial class BoardView : Component
{
    /// <summary>The smallest column count the cell size is computed for.</summary>
    public const int MIN_COLUMN = FrameLayout.MIN_COLUMN;

    /// <summary>A vertical frame or an outside word is only added while the board is narrower than this.</summary>
    public const int MAX_COLUMN = FrameLayout.MAX_COLUMN;

    /// <summary>Layouts tried with fresh draws before the flat layout, which always has a word in line.</summary>
    public const int MAX_LAYOUT_ATTEMPTS = FrameLayout.MAX_LAYOUT_ATTEMPTS;

    /// <summary>The panel told the level's words; optional: the level tools and a draw script lay boards without its draws.</summary>
    public IAnswerPanel? AnswerPanel { get; set; }

    /// <summary>The play logic each board is handed to, given when the board is made.</summary>
    public required IBoardPlayer Player { get; init; }

    /// <summary>The word view's template, given when the board is made.</summary>
    public required NodeTemplate WordTemplate { get; init; }

    private FrameLayout? layout;
    private bool cellSizeFixed;

    /// <summary>The view of every tile of the model.</summary>
    private readonly Dictionary<BoardTile, TileView> views = [];

    /// <summary>The board as plain data; the views follow it.</summary>
    public BoardModel Model { get; private set; } = new([]);

    /// <summary>The views of the last layout's tiles, in the model's tile order.</summary>
    public List<TileView> TileViews { get; } = [];

    /// <summary>The views of the words on the board under their text, in the model's word order.</summary>
    public OrderedDictionary<string, WordView> WordViews { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The level's words not yet found; the same list object the play logic removes found words from.</summary>
    public List<string> Remaining => Model.Remaining;

    /// <summary>The board's column count.</summary>
    public int Columns { get => Model.Columns; set => Model.Columns = value; }

    /// <summary>Where the board's cells sit, the scene's.</summary>
    public BoardGeometry Geometry => Services.Get<BoardGeometry>();

    /// <summary>Layouts made for the board last handed over: 1 when the first one had a word in line.</summary>
    public int LayoutAttempts => Model.LayoutAttempts;

    /// <summary>True when the board last handed over is the flat layout.</summary>
    public bool LayoutFellBack => Model.LayoutFellBack;

    /// <summary>Tests lower the bound to reach the flat layout quickly.</summary>
    internal int MaxLayoutAttempts { get => Layout.MaxLayoutAttempts; set => Layout.MaxLayoutAttempts = value; }

    /// <summary>Tests replace the check that a layout has a word in line, to reach the relaying.</summary>
    internal Predicate<BoardModel> LayoutAccepted { get => Layout.LayoutAccepted; set => Layout.LayoutAccepted = value; }

    private FrameLayout Layout => layout ??= new FrameLayout(Services.Get<IRandomSource>(), Services.Get<ILog>());

    public int GetColumn() => Columns;

    public bool AnyWordInLine() => Model.AnyWordInLine();

    /// <summary>The view of a tile of the model.</summary>
    public TileView ViewOf(BoardTile tile) => views[tile];

    /// <summary>Builds a new level's board and panel and hands the board to the play logic.</summary>
    public void Init(LevelData level)
    {
        // The panel draws first, as at a level's start.
        AnswerPanel?.Init(level.Content);
        Model = Layout.Lay(level.Content);
        WordViews = new OrderedDictionary<string, WordView>(Model.Words.Count, StringComparer.Ordinal);
        ShowLayout();
        OrderTileDrawing();
        Player.Init(this);
    }

    /// <summary>Lays the remaining words out anew and hands the new board to the play logic.</summary>
    public void Rebuild()
    {
        Layout.Rebuild(Model);
        ShowLayout();
        Player.Init(this);
        OrderTileDrawing();
    }

    /// <summary>Takes a found word off the board and its views off the maps of words, as play does before a rebuild.</summary>
    public void TakeOff(string content)
    {
        Model.TakeOff(content);
        WordViews.Remove(content);
    }

    /// <summary>
    /// Makes the views of the model's new words, puts every tile's view in its cell at once (a
    /// motion under way ends) and fills the maps of views. The cell size is fixed by the level's
    /// first layout; a narrower board is centred.
    /// </summary>
    private void ShowLayout()
    {
        if (!cellSizeFixed)
        {
            Geometry.InitInStage(Model.CellColumns, Node.WorldScale.X, Services.Get<IDevice>().ScreenWidth);
            cellSizeFixed = true;
        }

        Geometry.SetDeltaX(Geometry.GetRealColumn() - Model.Columns);
        foreach (var (content, word) in Model.Words)
        {
            if (!WordViews.TryGetValue(content, out var view))
            {
                view = MakeWordView(word);
                WordViews.Add(content, view);
            }

            view.Follow();
        }

        TileViews.Clear();
        foreach (var tile in Model.Tiles)
        {
            var letter = views[tile];
            letter.Place();
            TileViews.Add(letter);
        }

        BuildMap();
    }

    private WordView MakeWordView(BoardWord word)
    {
        var node = WordTemplate.Instantiate(Node);
        node.SetActive(true);
        var view = node.Require<WordView>();
        view.Show(word);
        foreach (var letter in view.GetLetters())
        {
            views[letter.Tile] = letter;
        }

        return view;
    }
}
