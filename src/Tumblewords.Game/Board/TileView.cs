using Tumblewords.Engine;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// One tile of the board: a letter on a coloured background in a grid cell. Its screen position
/// always follows from its cell; its movements are in the other half of this class.
/// </summary>
public sealed partial class TileView : Component, IPointerDownHandler, IPaletted
{
    private Node? lip;
    private Fill? face;

    /// <summary>The tile's lip under its face, given when the tile is made; destroyed, and null, once the tile has flown to the panel.</summary>
    public required Node? Lip { get => lip; init => lip = value; }

    /// <summary>The tile's background, given when the tile is made; its colour shows the tile's state. Null once the tile has flown home.</summary>
    public required Fill? Face { get => face; init => face = value; }

    /// <summary>The text element showing the letter.</summary>
    public required Label LetterLabel { get; init; }

    private BoardTile? tile;
    private float width = -1;
    private bool highlighted;

    /// <summary>The model tile shown.</summary>
    public BoardTile Tile => tile ?? throw new InvalidOperationException("this tile view has not been given its tile");

    public bool IsSearched { get; set; }

    /// <summary>The drawn width measured at the first placement, −1 until then.</summary>
    public float MeasuredWidth => width;

    /// <summary>Shows <paramref name="shown"/>'s letter; <see cref="Place"/> puts the view in its cell.</summary>
    public void Show(BoardTile shown)
    {
        tile = shown;
        LetterLabel.Text = shown.Letter.ToString();

        ShowColors();
    }

    public string GetWord() => Tile.Word;

    public bool IsFirstInWord() => Tile.IsFirstInWord;

    public string GetContent() => LetterLabel.Text;

    public WordPlacement GetOrientation() => Tile.Orientation;

    public GridPosition GetGridPosition() => Tile.Cell;

    /// <summary>Puts the view in its tile's cell at once, ending any motion, and scales it to 1.5 cells wide.</summary>
    public void Place()
    {
        StopMove();
        Node.WorldPosition = Services.Get<BoardGeometry>().CoordinateConvert(Tile.Cell);
        if (width == -1)
        {
            // Measured once, at the template's own size, so later placements keep the same scale.
            width = Node.Size.X * Node.WorldScale.X;
        }

        var s = Services.Get<BoardGeometry>().GetLetterWidth() / width * 1.5f;
        Node.LocalScale = new Vec2(s, s);
    }

    public void Highlight()
    {
        highlighted = true;
        ShowColors();
    }

    public void ClearHighlight()
    {
        highlighted = false;
        ShowColors();
    }

    public void MarkSearched()
    {
        IsSearched = true;
        ShowColors();
    }

    /// <summary>Re-parents the tile, keeping its screen position, and sets its drawing position among its siblings.</summary>
    public void SetParent(Node t, int sibling)
    {
        Node.SetParent(t, keepWorldPosition: true);
        Node.SiblingIndex = sibling;
    }

    public void OnPointerDown(Vec2 position) => Services.Get<BoardSignals>().LetterPressed.Raise(Tile.Cell);
}
