namespace Tumblewords.Game.Board;

/// <summary>
/// Stable in-place sorts of tile lists. The tile comparison never answers "equal", which the
/// library sort does not expect; an insertion sort that moves a tile only past strictly greater
/// ones keeps equal tiles in their list order.
/// </summary>
public static class TileSort
{
    /// <summary>Bottom row first (<see cref="BoardTile.CompareRow"/>).</summary>
    public static void ByRow(List<BoardTile> list) => Sort(list, (a, b) => a.CompareRow(b) > 0);

    /// <summary>Leftmost column first.</summary>
    public static void ByColumn(List<BoardTile> list) => Sort(list, (a, b) => a.Cell.X > b.Cell.X);

    private static void Sort(List<BoardTile> list, Func<BoardTile, BoardTile, bool> greater)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var tile = list[i];
            var j = i - 1;
            while (j >= 0 && greater(list[j], tile))
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = tile;
        }
    }
}
