using Tumblewords.Engine;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// One tile of the board: a letter on a coloured background in a grid cell. Its screen position
/// always follows from its cell; its movements are in the other half of this class.
/// </summary>
public sealed partial class Letter : Component, IPointerDownHandler, IPaletted
{
    /// <summary>The tile's lip under its face; destroyed when the tile flies to the panel.</summary>
    public Node? mask;

    /// <summary>The tile's background; its colour shows the tile's state. Null once the tile has flown home.</summary>
    public Fill? image;

    /// <summary>The text element showing the letter.</summary>
    public Label? letter;

    private GridPosition gridPosition;
    private int orientation;
    private bool isFirst;
    private string word = "";
    private float width = -1;
    private bool highlighted;

    public bool IsSearched { get; set; }

    /// <summary>The drawn width measured at the first placement, −1 until then.</summary>
    public float MeasuredWidth => width;

    public void Init(char c, string word, int orientation)
    {
        this.word = word;
        this.orientation = orientation;
        if (letter != null)
        {
            letter.Text = c.ToString();
        }

        ShowColours();
    }

    public string GetWord() => word;

    public void SetIsFirstInWord(bool first) => isFirst = first;

    public bool IsFirstInWord() => isFirst;

    public string GetContent() => letter?.Text ?? "";

    public int GetOrientation() => orientation;

    public void SetOrientation(int value) => orientation = value;

    public GridPosition GetGridPosition() => gridPosition;

    /// <summary>Places the tile in a cell at once and scales it to 1.5 cells wide.</summary>
    public void InitPosition(int px, int py)
    {
        StopMove();
        gridPosition = new GridPosition(px, py);
        Node.WorldPosition = Services.Get<BoardGeometry>().CoordinateConvert(px, py);
        if (width == -1)
        {
            // Measured once, at the template's own size, so later placements keep the same scale.
            width = Node.Size.X * Node.WorldScale.X;
        }

        var s = Services.Get<BoardGeometry>().GetLetterWidth() / width * 1.5f;
        Node.LocalScale = new Vec2(s, s);
    }

    public void AdjustPosition(int py) => AdjustPositionXY(gridPosition.X, py);

    public void AdjustPositionX(int px) => AdjustPositionXY(px, gridPosition.Y);

    public void AdjustPositionXY(int px, int py)
    {
        StopMove();
        gridPosition = new GridPosition(px, py);
        Node.WorldPosition = Services.Get<BoardGeometry>().CoordinateConvert(gridPosition);
    }

    public void HightLight()
    {
        highlighted = true;
        ShowColours();
    }

    public void CancelHightLight()
    {
        highlighted = false;
        ShowColours();
    }

    public void BeSearched()
    {
        IsSearched = true;
        ShowColours();
    }

    /// <summary>Re-parents the tile, keeping its screen position, and sets its drawing position among its siblings.</summary>
    public void SetParent(Node t, int sibling)
    {
        Node.SetParent(t, keepWorldPosition: true);
        Node.SiblingIndex = sibling;
    }

    /// <summary>Row order for sorting a column bottom-up; never 0, so equal rows keep the order the sort gives them.</summary>
    public int CompareTo(object? obj)
    {
        if (obj is not Letter other)
        {
            throw new ArgumentException("a tile compares only with another tile, not with " + (obj?.GetType().Name ?? "null"));
        }

        return other.gridPosition.Y < gridPosition.Y ? 1 : -1;
    }

    public void OnPointerDown(Vec2 position) => Services.Get<BoardSignals>().LetterPressed.Raise(gridPosition);
}
