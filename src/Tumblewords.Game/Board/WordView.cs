using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The view of one word of the board's model: the node holding its tiles' views, which it keeps
/// in the model word's tile order (a rebuild may turn the word round).
/// </summary>
public sealed class WordView : Component
{
    public const string TOO_SHORT = BoardWord.TOO_SHORT;
    public const int MIN_LENGTH = BoardWord.MIN_LENGTH;

    /// <summary>The tile template.</summary>
    public required NodeTemplate TileTemplate { get; init; }

    private readonly List<TileView> letters = [];
    private BoardWord? word;

    /// <summary>The model word shown.</summary>
    public BoardWord Model => word ?? throw new InvalidOperationException("this word view has not been given its word");

    /// <summary>The tiles' views in tile order.</summary>
    public List<TileView> GetLetters() => letters;

    public string GetContent() => Model.Text;

    public WordPlacement GetOrientation() => Model.Orientation;

    public bool IsWordReverse() => Model.IsReverse;

    /// <summary>Shows <paramref name="shown"/>: a tile view under this node for each of its tiles.</summary>
    public void Show(BoardWord shown)
    {
        if (word != null)
        {
            throw new InvalidOperationException($"this word view already shows {word.Text}");
        }

        word = shown;
        var template = TileTemplate;
        foreach (var tile in shown.Tiles)
        {
            var node = template.Instantiate(Node);
            node.SetActive(true);
            var view = node.Require<TileView>();
            view.Show(tile);
            letters.Add(view);
        }
    }

    /// <summary>Puts the tiles' views back in the model's tile order, after a rebuild turned the word round.</summary>
    public void Follow()
    {
        var tiles = Model.Tiles;
        if (letters.Count > 0 && letters[0].Tile != tiles[0])
        {
            letters.Reverse();
        }
    }

    public void MarkSearched()
    {
        foreach (var tile in letters)
        {
            tile.MarkSearched();
        }
    }

    /// <summary>True when the tiles stand in consecutive cells in board order.</summary>
    public bool IsInLine() => Model.IsInLine();
}
