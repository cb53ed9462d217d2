using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// One tile of the board's model: its letter, the word it belongs to, that word's kind, and the
/// cell it stands in. Its <see cref="TileView"/> view follows it on the screen.
/// </summary>
public sealed class BoardTile(char letter, string word, WordPlacement orientation)
{
    public char Letter { get; } = letter;

    /// <summary>The text of the word the tile belongs to.</summary>
    public string Word { get; } = word;

    /// <summary>The kind of its word (<see cref="WordPlacement"/>).</summary>
    public WordPlacement Orientation { get; set; } = orientation;

    /// <summary>True for the first tile of its word in tile order.</summary>
    public bool IsFirstInWord { get; set; }

    public GridPosition Cell { get; set; }

    /// <summary>Row order for sorting a column bottom up; never 0, so equal rows keep the order the sort gives them.</summary>
    public int CompareRow(BoardTile other) => other.Cell.Y < Cell.Y ? 1 : -1;

    public override string ToString() => Letter + " of " + Word + " at " + Cell;
}
