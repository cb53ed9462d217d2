using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The frame formatting: the vertical frame's first tile takes the frame row and the rest of it
/// stands above its column's other tiles; the horizontal frame moves one column right from
/// there, each tile on row 1 or on top of the outside word standing in its new column.
/// </summary>
public sealed partial class FrameLayout
{
    private static void VerticalFrameFormat(List<BoardTile> vfList, List<List<BoardTile>> byColumn)
    {
        if (vfList.Count == 0)
        {
            return;
        }

        var list = byColumn[vfList[0].Cell.X];

        // The vertical frame is laid first, so its tiles lead the column's list; m tiles follow it.
        var m = list.Count - vfList.Count;
        for (var k = 1; k < vfList.Count; k++)
        {
            SetRow(vfList[k], vfList[k].Cell.Y + m);
        }

        for (var k = 0; k < m; k++)
        {
            var tile = list[vfList.Count + k];
            SetRow(tile, tile.Cell.Y + 1);
        }
    }

    private void HorizontialFrameFormat(GridPosition from, List<BoardTile> hfList, List<List<BoardTile>> byColumn)
    {
        var i = from.X - 1;
        if (i < 0 || i >= hfList.Count)
        {
            // The vertical frame stands right of the horizontal frame, in the last column.
            return;
        }

        // F, the frame tile of the vertical frame's column, now on row 2, is about to leave the
        // column: the tiles above it close up over its row.
        var frameTile = hfList[i];
        var columnList = byColumn[from.X];
        TileSort.ByRow(columnList);
        for (var p = frameTile.Cell.Y; p < columnList.Count; p++)
        {
            var tile = columnList[p];
            SetRow(tile, tile.Cell.Y - 1);
        }

        // The bottom tile of every occupied column; bottoms[k] stands in column k + 1.
        var bottoms = bottomTiles;
        bottoms.Clear();
        foreach (var tile in board.Tiles)
        {
            if (tile.Cell.Y == 1)
            {
                bottoms.Add(tile);
            }
        }

        TileSort.ByColumn(bottoms);

        var b = i;
        var cur = frameTile;
        var prev = frameTile;
        while (b < bottoms.Count)
        {
            if (b != i)
            {
                cur = bottoms[b];
            }

            if (cur.Orientation == WordPlacement.InsideVertical)
            {
                LiftInsideVerticalWord(cur.Cell.X, prev);
                return;
            }

            var n = b + 1;
            if (n >= bottoms.Count)
            {
                if (cur.Orientation != WordPlacement.OutsideVertical)
                {
                    cur.Cell = new GridPosition(b + 2, 1);
                }

                return;
            }

            if (bottoms[n].Orientation != WordPlacement.OutsideVertical)
            {
                cur.Cell = new GridPosition(b + 2, 1);
                prev = cur;
                b = n;
                continue;
            }

            // An outside word stands in the next column: the frame tile goes on top of it, and
            // that column's own frame tile is the next to move.
            var x = bottoms[n].Cell.X;
            var outside = 0;
            BoardTile? columnFrameTile = null;
            foreach (var tile in byColumn[x])
            {
                if (tile.Orientation == WordPlacement.OutsideVertical)
                {
                    outside++;
                }
                else if (tile.Orientation == WordPlacement.HorizontalFrame)
                {
                    columnFrameTile = tile;
                }
            }

            cur.Cell = new GridPosition(x, outside + 1);
            if (columnFrameTile != null)
            {
                bottoms[n] = columnFrameTile;
            }

            prev = cur;
            b = n;
        }
    }

    /// <summary>The frame has reached an inside vertical word standing on row 1 of column <paramref name="x"/>.</summary>
    private void LiftInsideVerticalWord(int x, BoardTile prev)
    {
        if (x == board.Columns)
        {
            // The last frame tile moved under the word: the word moves up one row over it.
            if (prev.Cell.X == x)
            {
                LiftColumn(x, prev);
            }

            return;
        }

        LiftColumn(x, null);
    }

    /// <summary>Every tile of column <paramref name="x"/> but <paramref name="stays"/> moves up one row.</summary>
    private void LiftColumn(int x, BoardTile? stays)
    {
        foreach (var tile in board.Tiles)
        {
            if (tile.Cell.X == x && tile != stays)
            {
                SetRow(tile, tile.Cell.Y + 1);
            }
        }
    }
}
