using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The board as plain data: its words and tiles, each tile's cell, the column count, and the
/// board indexed by cell and by column. <see cref="FrameLayout"/> lays it out; the game shows
/// it through <see cref="TileView"/> and <see cref="WordView"/> views, and the level tools read it
/// with no node at all.
/// </summary>
public sealed partial class BoardModel
{
    /// <summary>A board for the level's <paramref name="words"/>, none laid yet.</summary>
    public BoardModel(IEnumerable<string> words)
    {
        Remaining = [.. words];
        Words = new OrderedDictionary<string, BoardWord>(Remaining.Count, StringComparer.Ordinal);
    }

    /// <summary>The board's column count.</summary>
    public int Columns { get; set; }

    /// <summary>
    /// The column count the cell size is computed for (at least <see cref="FrameLayout.MIN_COLUMN"/>),
    /// fixed by the level's first layout; 0 before it.
    /// </summary>
    public int CellColumns { get; set; }

    /// <summary>Every tile of the last layout, in the order the tiles were made or re-laid; this order drives the stacking.</summary>
    public List<BoardTile> Tiles { get; } = [];

    /// <summary>The words on the board under their text, in insertion order (which removals do not disturb).</summary>
    public OrderedDictionary<string, BoardWord> Words { get; }

    /// <summary>The level's words not yet found, in level order.</summary>
    public List<string> Remaining { get; }

    /// <summary>Every tile under its cell; the first tile of a cell wins.</summary>
    public Dictionary<GridPosition, BoardTile> Cells { get; } = [];

    /// <summary>Each column's tiles bottom up, the columns in the order they first occur in <see cref="Tiles"/>.</summary>
    public Dictionary<int, List<BoardTile>> ColumnTiles { get; } = [];

    /// <summary>Layouts made for the board last laid: 1 when the first one had a word in line.</summary>
    public int LayoutAttempts { get; set; }

    /// <summary>True when the board last laid is the flat layout.</summary>
    public bool LayoutFellBack { get; set; }

    public bool AnyWordInLine()
    {
        foreach (var word in Words.Values)
        {
            if (word.IsInLine())
            {
                return true;
            }
        }

        return false;
    }

    public BoardTile? TileAt(GridPosition p) => Cells.GetValueOrDefault(p);

    /// <summary>Fills the column and cell maps from the tiles of the last layout.</summary>
    public void BuildMaps()
    {
        foreach (var list in ColumnTiles.Values)
        {
            list.Clear();
        }

        ColumnTiles.Clear();
        foreach (var tile in Tiles)
        {
            var x = tile.Cell.X;
            if (!ColumnTiles.TryGetValue(x, out var list))
            {
                list = [];
                ColumnTiles[x] = list;
            }

            list.Add(tile);
        }

        foreach (var list in ColumnTiles.Values)
        {
            TileSort.ByRow(list);
        }

        Cells.Clear();
        Cells.EnsureCapacity(Tiles.Count);
        foreach (var tile in Tiles)
        {
            Cells.TryAdd(tile.Cell, tile);
        }
    }

    /// <summary>Takes a found word off the board, as play does before a rebuild; the maps are not touched.</summary>
    public void TakeOff(string word)
    {
        Words.Remove(word);
        Remaining.Remove(word);
    }
}
