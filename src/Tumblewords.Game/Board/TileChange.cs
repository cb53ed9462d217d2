namespace Tumblewords.Game.Board;

/// <summary>What happened to one tile when a word was cleared, for its view to show.</summary>
public readonly record struct TileChange(BoardTile Tile, TileChange.Kind What)
{
    public enum Kind
    {
        /// <summary>The tile left the board with its word.</summary>
        Cleared,

        /// <summary>The tile fell into a cell a cleared tile left.</summary>
        Fell,

        /// <summary>The tile moved one column left, closing the column a cleared tall frame left.</summary>
        Shifted,
    }
}
