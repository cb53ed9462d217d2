using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The rules of a board after a word is cleared, shared by the play logic (on its tiles) and the
/// level designers' board model (on plain cells): which words lie in line, how a column closes up,
/// and when a cleared tall frame closes the columns to its right.
/// </summary>
public static class ClearingRules
{
    /// <summary>
    /// Lets a column's tiles fall into the cells its cleared tiles left, bottom up: the column is
    /// sorted by row and tile i that stands above row i + 1 falls by the difference.
    /// </summary>
    public static void CloseGaps<T>(List<T> column, Func<T, int> rowOf, Action<T, int> fall)
    {
        column.Sort((a, b) => rowOf(a).CompareTo(rowOf(b)));
        for (var i = 0; i < column.Count; i++)
        {
            var by = rowOf(column[i]) - (i + 1);
            if (by > 0)
            {
                fall(column[i], by);
            }
        }
    }

    /// <summary>
    /// A cleared tall frame closes the columns to its right only when its own column is left
    /// empty: a frame matched out of line may leave other tiles standing there.
    /// </summary>
    public static bool ClosesColumns(WordPlacement orientation, int tilesLeftInColumn) =>
        orientation == WordPlacement.VerticalFrame && tilesLeftInColumn == 0;

    /// <summary>
    /// True when the <paramref name="count"/> cells stand one after another in board order (left to
    /// right, or bottom up). Cell k is <paramref name="cellOf"/>(<paramref name="tiles"/>, k): the
    /// tiles are handed in, so a static lambda reads them and no closure is made per test.
    /// </summary>
    public static bool InLine<TTiles>(int count, TTiles tiles, Func<TTiles, int, GridPosition> cellOf, bool horizontal)
    {
        if (count == 0)
        {
            return false;
        }

        var p = cellOf(tiles, 0);
        for (var k = 1; k < count; k++)
        {
            var expected = horizontal ? new GridPosition(p.X + k, p.Y) : new GridPosition(p.X, p.Y + k);
            if (cellOf(tiles, k) != expected)
            {
                return false;
            }
        }

        return true;
    }
}
