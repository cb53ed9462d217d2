/*
 * Audits a laid board without changing it and describes the first broken rule as text.
 * FindViolation runs four checks from the words and tiles through the cells and maps to the words
 * in line. Each check returns null when its rule holds, which lets the next one run, and the later
 * checks lean on what the earlier ones have established.
 */
using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The properties the play logic relies on in a freshly laid board: every tile of every word
/// laid once, spelling its word; every column from 1 to the column count a gap-free stack from
/// row 1; one tile per cell; both maps matching the tiles; and at least one word in line.
/// </summary>
public static class BoardProperties
{
    /// <summary>The first property the board breaks, or null when it keeps them all.</summary>
    public static string? FindViolation(BoardModel board)
    {
        // The order matters: two tiles on one cell also leave the cell map short, so checking
        // cells before maps reports the cause rather than the symptom.
        return WordsProblem(board) ?? CellsProblem(board) ?? MapsProblem(board) ?? InLineProblem(board);
    }

    private static string? WordsProblem(BoardModel board)
    {
        // BoardTile defines no equality of its own, so the set compares by reference and two tiles
        // with the same letter still count as two.
        var laid = new HashSet<BoardTile>(board.Tiles.Count);
        foreach (var tile in board.Tiles)
        {
            if (!laid.Add(tile))
            {
                return "a tile is laid twice";
            }
        }

        if (board.Remaining.Count != board.Words.Count || !AllMapped(board.Remaining, board.Words))
        {
            return "the word list and the word map differ: " + string.Join(',', board.Remaining) + " / "
                + string.Join(',', board.Words.Keys);
        }

        var tileCount = 0;
        foreach (var (content, word) in board.Words)
        {
            var letters = word.Tiles;
            tileCount += letters.Count;
            if (letters.Count != content.Length)
            {
                return $"{content} has {N(letters.Count)} tiles";
            }

            for (var k = 0; k < letters.Count; k++)
            {
                var tile = letters[k];
                // Tile order runs against reading order in a reversed word: for a reversed CAT,
                // tile 0 must be T (index 3 - 1 - 0 = 2) and tile 2 must be C.
                var expected = content[word.IsReverse ? content.Length - 1 - k : k];
                // The first-tile flag must be set on tile 0 and clear on the others, so code that
                // turns the tile order round has to move it.
                if (tile.Letter != expected || tile.Word != content || tile.Orientation != word.Orientation || tile.IsFirstInWord != (k == 0)
                    || !laid.Contains(tile))
                {
                    return $"tile {N(k)} of {content} is not the word's letter {expected} of its kind, or not laid";
                }
            }
        }

        // The words' tiles are known to be laid by now, so a higher laid count means tiles that
        // belong to no word.
        return tileCount == laid.Count ? null : $"{N(laid.Count)} tiles are laid for {N(tileCount)} letters";
    }

    private static bool AllMapped(List<string> words, OrderedDictionary<string, BoardWord> map)
    {
        foreach (var w in words)
        {
            if (!map.ContainsKey(w))
            {
                return false;
            }
        }

        return true;
    }

    private static string? CellsProblem(BoardModel board)
    {
        if (board.Columns < 1)
        {
            return $"the board has {N(board.Columns)} columns";
        }

        var cells = new StackedCells(board.Columns, board.Tiles.Count);
        foreach (var tile in board.Tiles)
        {
            var p = tile.Cell;
            if (p.X < 1 || p.X > board.Columns || p.Y < 1)
            {
                return $"tile {tile.Letter} of {tile.Word} lies outside the board at {p}";
            }

            if (!cells.Add(p))
            {
                return $"two tiles lie on cell {p}";
            }
        }

        for (var x = 1; x <= board.Columns; x++)
        {
            if (cells.CountIn(x) == 0)
            {
                return $"column {N(x)} holds no tile";
            }

            var gap = cells.FirstGap(x);
            // Rows start at 1, which leaves 0 free to mean that the column has no gap.
            if (gap != 0)
            {
                return $"column {N(x)} has a gap at row {N(gap)}";
            }
        }

        return null;
    }

    private static string? MapsProblem(BoardModel board)
    {
        // With one tile per cell already established, equal counts plus the lookups below also
        // rule out stale entries in the map.
        if (board.Cells.Count != board.Tiles.Count)
        {
            return "the cell map does not hold every tile under its cell";
        }

        foreach (var tile in board.Tiles)
        {
            if (board.Cells.GetValueOrDefault(tile.Cell) != tile)
            {
                return "the cell map does not hold every tile under its cell";
            }
        }

        var listed = 0;
        foreach (var (x, list) in board.ColumnTiles)
        {
            listed += list.Count;
            for (var k = 0; k < list.Count; k++)
            {
                // Index k must hold row k + 1 of column x: the third tile listed for column 3 has
                // to stand at (3, 3).
                if (list[k].Cell != new GridPosition(x, k + 1))
                {
                    return $"the column map's list of column {N(x)} is not the column bottom up";
                }
            }
        }

        // A list that lacks only its top tile passes the loop above; the total reveals it.
        return listed == board.Tiles.Count ? null : "the column map does not hold every tile";
    }

    /// <summary>
    /// A board with no words left passes, since it has nothing to put in line.
    /// </summary>
    private static string? InLineProblem(BoardModel board) =>
        board.Words.Count == 0 || board.AnyWordInLine() ? null : "no word is in line";

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
