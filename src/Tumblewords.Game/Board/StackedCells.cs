using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The cells of a board's tiles, taken one by one, and each column's tile count and top row: with
/// one tile per cell, a column is a gap-free stack from row 1 exactly when its top row is its tile
/// count, so the columns are checked without sorting their rows. Cells must lie in columns 1 to
/// the column count, on row 1 or above.
/// </summary>
internal sealed class StackedCells
{
    private readonly HashSet<GridPosition> cells;
    private readonly int[] counts;
    private readonly int[] tops;

    public StackedCells(int columns, int tiles)
    {
        cells = new HashSet<GridPosition>(tiles);
        counts = new int[columns + 1];
        tops = new int[columns + 1];
    }

    /// <summary>Takes a tile's cell; false when another tile already lies there.</summary>
    public bool Add(GridPosition p)
    {
        if (!cells.Add(p))
        {
            return false;
        }

        counts[p.X]++;
        tops[p.X] = Math.Max(tops[p.X], p.Y);
        return true;
    }

    public int CountIn(int x) => counts[x];

    /// <summary>The lowest empty row under column <paramref name="x"/>'s top tile, or 0 when the column is a gap-free stack from row 1 (or empty).</summary>
    public int FirstGap(int x)
    {
        if (counts[x] == tops[x])
        {
            return 0;
        }

        var row = 1;
        while (cells.Contains(new GridPosition(x, row)))
        {
            row++;
        }

        return row;
    }
}
