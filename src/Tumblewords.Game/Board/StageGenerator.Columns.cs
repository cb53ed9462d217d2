using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The column passes: the pool of free columns, every word's first cells, and the stacking of
/// every column from the bottom in the order the tiles were made, outside words first.
/// </summary>
public sealed partial class StageGenerator
{
    /// <summary>
    /// The column passes' working lists, kept from layout to layout (a level is laid out again at
    /// every rebuild): each column's tiles in <see cref="ALL_LETTERS"/> order (index 0 unused), one
    /// column's stack, the tiles of the two frames, and the bottom tile of every column.
    /// </summary>
    private readonly List<List<Letter>> tilesByColumn = [];
    private readonly List<Letter> columnStack = [];
    private readonly List<Letter> horizontalFrameTiles = [];
    private readonly List<Letter> verticalFrameTiles = [];
    private readonly List<Letter> bottomTiles = [];

    /// <summary>Refills the pool with columns 1 to <see cref="column"/>.</summary>
    private void ColumnPositoinXInit()
    {
        var pool = COLUMN_POSITION_X;
        pool.Clear();
        for (var x = 1; x <= column; x++)
        {
            pool.Add(x);
        }
    }

    /// <summary>Takes a random column out of the scene's pool.</summary>
    public static int GetColumnPositionX(BoardGeometry geometry, IRandomSource random)
    {
        var pool = geometry.ColumnPool;
        var i = random.Range(0, pool.Count);
        if (i >= pool.Count)
        {
            // The frames never lay more vertical words than columns; reaching here is a fault of the generator.
            throw new InvalidOperationException("the column pool is empty: more vertical words than columns");
        }

        var x = pool[i];
        pool.RemoveAt(i);
        return x;
    }

    /// <summary>Geometry set-up, first cells, stacking and frame formatting.</summary>
    private void UpdateAllLetterPosition()
    {
        if (!utilsHasInited)
        {
            // The cell size is fixed by the level's first layout, for at least MIN_COLUMN columns.
            Geometry.InitInStage(Math.Max(column, MIN_COLUMN), Node.WorldScale.X, Services.Get<IDevice>().ScreenWidth);
            utilsHasInited = true;
        }

        Geometry.SetDeltaX(Geometry.GetRealColumn() - column);
        foreach (var word in wordsMap.Values)
        {
            word.PositionLetter(column);
        }

        AdjustLetterPositionGlobal();
    }

    /// <summary>Stacks every column, then threads the vertical frame and shifts the horizontal frame.</summary>
    private void AdjustLetterPositionGlobal()
    {
        foreach (var list in tilesByColumn)
        {
            list.Clear();
        }

        while (tilesByColumn.Count <= column)
        {
            tilesByColumn.Add([]);
        }

        foreach (var tile in ALL_LETTERS)
        {
            var x = tile.GetGridPosition().X;
            if (x < 1 || x > column)
            {
                throw new InvalidOperationException($"tile {tile.GetContent()} of {tile.GetWord()} lies in column {x} of a {column}-column board");
            }

            tilesByColumn[x].Add(tile);
        }

        horizontalFrameTiles.Clear();
        verticalFrameTiles.Clear();
        for (var c = 1; c <= column; c++)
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
                if (tile.GetOrientation() == Const.Orientation.OUT_VERTICAL)
                {
                    columnStack.Add(tile);
                }
            }

            foreach (var tile in list)
            {
                switch (tile.GetOrientation())
                {
                    case Const.Orientation.HORIZONTAL_FRAME:
                        horizontalFrameTiles.Add(tile);
                        columnStack.Add(tile);
                        break;
                    case Const.Orientation.VERTICAL_FRAME:
                        verticalFrameTiles.Add(tile);
                        break;
                    case Const.Orientation.OUT_VERTICAL:
                        break;
                    default:
                        columnStack.Add(tile);
                        break;
                }
            }

            for (var k = 0; k < columnStack.Count; k++)
            {
                columnStack[k].AdjustPosition(k + 1);
            }
        }

        VerticalFrameFormat(verticalFrameTiles, tilesByColumn);
        if (verticalFrameTiles.Count > 0)
        {
            HorizontialFrameFormat(verticalFrameTiles[0].GetGridPosition(), horizontalFrameTiles, tilesByColumn);
        }
    }
}
