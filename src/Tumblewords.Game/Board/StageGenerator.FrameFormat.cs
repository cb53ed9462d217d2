using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The frame formatting: the vertical frame's first tile takes the frame row and the rest of it
/// stands above its column's other tiles; the horizontal frame moves one column right from
/// there, each tile on row 1 or on top of the outside word standing in its new column.
/// </summary>
public sealed partial class StageGenerator
{
    private static void VerticalFrameFormat(List<Letter> vfList, List<List<Letter>> lettersVArrayTmp)
    {
        if (vfList.Count == 0)
        {
            return;
        }

        var c = vfList[0].GetGridPosition().X;
        var list = lettersVArrayTmp[c];

        // The vertical frame is laid first, so its tiles lead the column's list; m tiles follow it.
        var m = list.Count - vfList.Count;
        for (var k = 1; k < vfList.Count; k++)
        {
            vfList[k].AdjustPosition(vfList[k].GetGridPosition().Y + m);
        }

        for (var k = 0; k < m; k++)
        {
            var tile = list[vfList.Count + k];
            tile.AdjustPosition(tile.GetGridPosition().Y + 1);
        }
    }

    private void HorizontialFrameFormat(GridPosition from, List<Letter> hfList, List<List<Letter>> lettersVArrayTmp)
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
        var columnList = lettersVArrayTmp[from.X];
        LetterSort.ByRow(columnList);
        for (var p = frameTile.GetGridPosition().Y; p < columnList.Count; p++)
        {
            var tile = columnList[p];
            tile.AdjustPosition(tile.GetGridPosition().Y - 1);
        }

        // The bottom tile of every occupied column; bottoms[k] stands in column k + 1.
        var bottoms = bottomTiles;
        bottoms.Clear();
        foreach (var tile in ALL_LETTERS)
        {
            if (tile.GetGridPosition().Y == 1)
            {
                bottoms.Add(tile);
            }
        }

        LetterSort.ByColumn(bottoms);

        var b = i;
        var cur = frameTile;
        var prev = frameTile;
        while (b < bottoms.Count)
        {
            if (b != i)
            {
                cur = bottoms[b];
            }

            if (cur.GetOrientation() == Const.Orientation.IN_VERTICAL_FRAME)
            {
                LiftInsideVerticalWord(cur.GetGridPosition().X, prev);
                return;
            }

            var n = b + 1;
            if (n >= bottoms.Count)
            {
                if (cur.GetOrientation() != Const.Orientation.OUT_VERTICAL)
                {
                    cur.AdjustPositionXY(b + 2, 1);
                }

                return;
            }

            if (bottoms[n].GetOrientation() != Const.Orientation.OUT_VERTICAL)
            {
                cur.AdjustPositionXY(b + 2, 1);
                prev = cur;
                b = n;
                continue;
            }

            // An outside word stands in the next column: the frame tile goes on top of it, and
            // that column's own frame tile is the next to move.
            var x = bottoms[n].GetGridPosition().X;
            var list = lettersVArrayTmp[x];
            var outside = 0;
            Letter? columnFrameTile = null;
            foreach (var tile in list)
            {
                if (tile.GetOrientation() == Const.Orientation.OUT_VERTICAL)
                {
                    outside++;
                }
                else if (tile.GetOrientation() == Const.Orientation.HORIZONTAL_FRAME)
                {
                    columnFrameTile = tile;
                }
            }

            cur.AdjustPositionXY(x, outside + 1);
            if (columnFrameTile != null)
            {
                bottoms[n] = columnFrameTile;
            }

            prev = cur;
            b = n;
        }
    }

    /// <summary>The frame has reached an inside vertical word standing on row 1 of column <paramref name="x"/>.</summary>
    private void LiftInsideVerticalWord(int x, Letter prev)
    {
        if (x == column)
        {
            // The last frame tile moved under the word: the word moves up one row over it.
            if (prev.GetGridPosition().X == x)
            {
                LiftColumn(x, prev);
            }

            return;
        }

        LiftColumn(x, null);
    }

    /// <summary>Every tile of column <paramref name="x"/> but <paramref name="stays"/> moves up one row.</summary>
    private void LiftColumn(int x, Letter? stays)
    {
        foreach (var tile in ALL_LETTERS)
        {
            if (tile.GetGridPosition().X == x && tile != stays)
            {
                tile.AdjustPosition(tile.GetGridPosition().Y + 1);
            }
        }
    }
}
