using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The column passes: the pool of free columns, every word's first cells, and the stacking of
/// every column from the bottom in the order the tiles were made, outside words first.
/// </summary>
public sealed partial class StageGenerator
{
    /// <summary>Refills the pool with columns 1 to <see cref="column"/>.</summary>
    private void ColumnPositoinXInit()
    {
        COLUMN_POSITION_X = [.. Enumerable.Range(1, Math.Max(0, column))];
    }

    /// <summary>Takes a random column out of the pool.</summary>
    public static int GetColumnPositionX(IRandomSource random)
    {
        var i = random.Range(0, COLUMN_POSITION_X.Count);
        if (i >= COLUMN_POSITION_X.Count)
        {
            // The frames never lay more vertical words than columns; reaching here is a fault of the generator.
            throw new InvalidOperationException("the column pool is empty: more vertical words than columns");
        }

        var x = COLUMN_POSITION_X[i];
        COLUMN_POSITION_X.RemoveAt(i);
        return x;
    }

    /// <summary>Geometry set-up, first cells, stacking and frame formatting.</summary>
    private void UpdateAllLetterPosition()
    {
        if (!utilsHasInited)
        {
            // The cell size is fixed by the level's first layout, for at least MIN_COLUMN columns.
            StageUtils.InitInStage(Math.Max(column, MIN_COLUMN), Node.WorldScale.X, Services.Get<IDevice>().ScreenWidth);
            utilsHasInited = true;
        }

        StageUtils.SetDeltaX(StageUtils.GetRealColumn() - column);
        foreach (var word in wordsMap.Values)
        {
            word.PositionLetter(column);
        }

        AdjustLetterPositionGlobal();
    }

    /// <summary>Stacks every column, then threads the vertical frame and shifts the horizontal frame.</summary>
    private void AdjustLetterPositionGlobal()
    {
        var lettersVArrayTmp = new List<Letter>[column + 1];
        for (var c = 0; c <= column; c++)
        {
            lettersVArrayTmp[c] = [];
        }

        foreach (var tile in ALL_LETTERS)
        {
            var x = tile.GetGridPosition().X;
            if (x < 1 || x > column)
            {
                throw new InvalidOperationException($"tile {tile.GetContent()} of {tile.GetWord()} lies in column {x} of a {column}-column board");
            }

            lettersVArrayTmp[x].Add(tile);
        }

        var hfList = new List<Letter>();
        var vfList = new List<Letter>();
        for (var c = 1; c <= column; c++)
        {
            var list = lettersVArrayTmp[c];
            if (list.Count == 0)
            {
                continue;
            }

            var stack = list.Where(t => t.GetOrientation() == Const.Orientation.OUT_VERTICAL).ToList();
            foreach (var tile in list)
            {
                switch (tile.GetOrientation())
                {
                    case Const.Orientation.HORIZONTAL_FRAME:
                        hfList.Add(tile);
                        stack.Add(tile);
                        break;
                    case Const.Orientation.VERTICAL_FRAME:
                        vfList.Add(tile);
                        break;
                    case Const.Orientation.OUT_VERTICAL:
                        break;
                    default:
                        stack.Add(tile);
                        break;
                }
            }

            for (var k = 0; k < stack.Count; k++)
            {
                stack[k].AdjustPosition(k + 1);
            }
        }

        VerticalFrameFormat(vfList, lettersVArrayTmp);
        if (vfList.Count > 0)
        {
            HorizontialFrameFormat(vfList[0].GetGridPosition(), hfList, lettersVArrayTmp);
        }
    }
}
