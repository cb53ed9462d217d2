using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The column passes: the pool of free columns, every word's first cells, and the stacking of
/// every column from the bottom in the order the tiles were made, outside words first.
/// </summary>
public sealed partial class FrameLayout
{
    /// <summary>Pool of columns not yet given to a vertical word.</summary>
    private readonly List<int> columnPool = [];

    /// <summary>The pool, for tests that lay one word.</summary>
    internal List<int> ColumnPool => columnPool;

    /// <summary>
    /// The column passes' working lists, kept from layout to layout (a level is laid out again at
    /// every rebuild): each column's tiles in the board's tile order (index 0 unused), one column's
    /// stack, the tiles of the two frames, and the bottom tile of every column.
    /// </summary>
    private readonly List<List<BoardTile>> tilesByColumn = [];
    private readonly List<BoardTile> columnStack = [];
    private readonly List<BoardTile> horizontalFrameTiles = [];
    private readonly List<BoardTile> verticalFrameTiles = [];
    private readonly List<BoardTile> bottomTiles = [];

    /// <summary>Refills the pool with columns 1 to the board's column count.</summary>
    private void ColumnPoolInit()
    {
        columnPool.Clear();
        for (var x = 1; x <= board.Columns; x++)
        {
            columnPool.Add(x);
        }
    }

    /// <summary>Takes a random column out of the pool.</summary>
    private int TakePoolColumn()
    {
        var i = random.Range(0, columnPool.Count);
        if (i >= columnPool.Count)
        {
            // The frames never lay more vertical words than columns; reaching here is a fault of the layout.
            throw new InvalidOperationException("the column pool is empty: more vertical words than columns");
        }

        var x = columnPool[i];
        columnPool.RemoveAt(i);
        return x;
    }

    /// <summary>The cell size's column count (fixed by the level's first layout), first cells, stacking and frame formatting.</summary>
    private void UpdateAllLetterPosition()
    {
        if (board.CellColumns == 0)
        {
            board.CellColumns = Math.Max(board.Columns, MIN_COLUMN);
        }

        foreach (var word in board.Words.Values)
        {
            PositionWord(word, board.Columns);
        }

        AdjustLetterPositionGlobal();
    }

    /// <summary>Chooses the word's start column on a board of <paramref name="columns"/> and puts every tile in its first cell; the passes then rewrite the rows.</summary>
    internal void PositionWord(BoardWord word, int columns)
    {
        if (word.Orientation == WordPlacement.HorizontalFrame)
        {
            word.PositionX = 1;
        }
        else if (word.Orientation == WordPlacement.InsideHorizontal)
        {
            // Ends before the last column unless the word fills the whole width (the range is then empty: 1).
            word.PositionX = random.Range(1, columns - word.Tiles.Count + 1);
        }
        else if (word.Orientation.IsVertical())
        {
            word.PositionX = TakePoolColumn();
        }

        var vertical = word.Orientation.IsVertical();
        if (vertical || WordPlacements.IsHorizontal(word.Orientation))
        {
            for (var k = 0; k < word.Tiles.Count; k++)
            {
                word.Tiles[k].Cell = vertical ? new GridPosition(word.PositionX, k + 1) : new GridPosition(word.PositionX + k, 1);
            }
        }
    }

    /// <summary>Stacks every column, then threads the vertical frame and shifts the horizontal frame.</summary>
    private void AdjustLetterPositionGlobal()
    {
        foreach (var list in tilesByColumn)
        {
            list.Clear();
        }

        while (tilesByColumn.Count <= board.Columns)
        {
            tilesByColumn.Add([]);
        }

        foreach (var tile in board.Tiles)
        {
            var x = tile.Cell.X;
            if (x < 1 || x > board.Columns)
            {
                throw new InvalidOperationException($"tile {tile.Letter} of {tile.Word} lies in column {x} of a {board.Columns}-column board");
            }

            tilesByColumn[x].Add(tile);
        }

        horizontalFrameTiles.Clear();
        verticalFrameTiles.Clear();
        for (var c = 1; c <= board.Columns; c++)
        {
            var list = tilesByColumn[c];
            if (list.Count == 0)
            {
                continue;
            }

            // An outside word stands at the bottom of its column, under the frame and inside tiles.
            columnStack.Clear();
            foreach (var tile in list)
            {
                if (tile.Orientation == WordPlacement.OutsideVertical)
                {
                    columnStack.Add(tile);
                }
            }

            foreach (var tile in list)
            {
                switch (tile.Orientation)
                {
                    case WordPlacement.HorizontalFrame:
                        horizontalFrameTiles.Add(tile);
                        columnStack.Add(tile);
                        break;
                    case WordPlacement.VerticalFrame:
                        verticalFrameTiles.Add(tile);
                        break;
                    case WordPlacement.OutsideVertical:
                        break;
                    default:
                        columnStack.Add(tile);
                        break;
                }
            }

            for (var k = 0; k < columnStack.Count; k++)
            {
                SetRow(columnStack[k], k + 1);
            }
        }

        VerticalFrameFormat(verticalFrameTiles, tilesByColumn);
        if (verticalFrameTiles.Count > 0)
        {
            HorizontialFrameFormat(verticalFrameTiles[0].Cell, horizontalFrameTiles, tilesByColumn);
        }
    }

    private static void SetRow(BoardTile tile, int y) => tile.Cell = new GridPosition(tile.Cell.X, y);
}
