using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>Clearing a found word and closing the board up behind it.</summary>
public sealed partial class BoardModel
{
    /// <summary>
    /// Clears a found word: it leaves the board, the tiles above the gaps fall, and a cleared tall
    /// frame that leaves its column empty closes the columns to its right. Returns every tile
    /// changed, in order: the word's tiles in reading order, then the falls, then the shifts.
    /// </summary>
    public List<TileChange> Clear(string content)
    {
        var changes = new List<TileChange>();
        if (!Words.TryGetValue(content, out var word))
        {
            return changes;
        }

        TakeOff(content);
        var tiles = word.Tiles;
        var n = tiles.Count;
        for (var k = 0; k < n; k++)
        {
            var tile = word.IsReverse ? tiles[n - 1 - k] : tiles[k];
            changes.Add(new TileChange(tile, TileChange.Kind.Cleared));
            RemoveFromColumn(tile);
            RemoveFromCell(tile);
        }

        var columns = new List<int>();
        foreach (var tile in tiles)
        {
            if (!columns.Contains(tile.Cell.X))
            {
                columns.Add(tile.Cell.X);
            }
        }

        foreach (var x in columns)
        {
            CloseColumnGaps(x, changes);
        }

        var frameColumn = tiles[0].Cell.X;
        if (ColumnTiles.TryGetValue(frameColumn, out var rest) && ClearingRules.ClosesColumns(word.Orientation, rest.Count))
        {
            CloseColumnsRightOf(frameColumn, changes);
        }

        return changes;
    }

    /// <summary>
    /// Lets the tiles of a column fall into the cells its cleared tiles left, bottom up, so the column
    /// is a gap-free stack from row 1 again. For a word whose tiles were in line this is exactly "the
    /// tiles above fall by the word's length" (vertical) or "by one" (horizontal); it also keeps the
    /// stack whole when a word was matched by a run elsewhere and its own tiles were scattered.
    /// </summary>
    private void CloseColumnGaps(int x, List<TileChange> changes)
    {
        if (!ColumnTiles.TryGetValue(x, out var list))
        {
            return;
        }

        ClearingRules.CloseGaps(list, tile => tile.Cell.Y, (tile, fall) =>
        {
            RemoveFromCell(tile);
            tile.Cell = new GridPosition(tile.Cell.X, tile.Cell.Y - fall);
            Cells[tile.Cell] = tile;
            changes.Add(new TileChange(tile, TileChange.Kind.Fell));
        });
    }

    /// <summary>Closes the columns right of a cleared tall frame, nearest column first.</summary>
    private void CloseColumnsRightOf(int x, List<TileChange> changes)
    {
        var right = Cells.Values.Where(t => t.Cell.X > x).OrderBy(t => t.Cell.X).ToList();
        foreach (var tile in right)
        {
            RemoveFromCell(tile);
            RemoveFromColumn(tile);
            tile.Cell = new GridPosition(tile.Cell.X - 1, tile.Cell.Y);
            Cells[tile.Cell] = tile;
            if (ColumnTiles.TryGetValue(tile.Cell.X, out var list))
            {
                list.Add(tile);
            }

            changes.Add(new TileChange(tile, TileChange.Kind.Shifted));
        }
    }

    private void RemoveFromCell(BoardTile tile)
    {
        if (Cells.TryGetValue(tile.Cell, out var there) && there == tile)
        {
            Cells.Remove(tile.Cell);
        }
    }

    private void RemoveFromColumn(BoardTile tile)
    {
        if (ColumnTiles.TryGetValue(tile.Cell.X, out var list))
        {
            list.Remove(tile);
        }
    }
}
