/*
 * Lays the example board with scripted draws and clears words from the bare model, checking the
 * list of changes, the printed board and the model's maps after each clear. A clear reports the
 * removed tiles first, then those that fell within their column, then those shifted left because a
 * column emptied.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

/// <summary>The worked example's board as a plain model, no node made: clearing and close-up.</summary>
public sealed class BoardModelTests
{
    private readonly BoardModel board =
        new FrameLayout(BoardFixture.Script(BoardFixture.ExampleDraws), new MemoryLog()).Lay(BoardFixture.ExampleWords);

    private static string Changes(List<TileChange> changes) => string.Join(' ', changes.Select(c => c.What + ":" + c.Tile.Letter + c.Tile.Cell));

    [Fact]
    public void ClearingAWordLetsTheTilesAboveFallAndTellsWhichMoved()
    {
        var changes = board.Clear("JAM");

        // JAM's A lay between T and E in column 3, so E and A of TEA each drop one row; J and M
        // were on top of their columns and nothing falls there. A moved tile is reported with its
        // new cell.
        Assert.Equal("Cleared:J(2,2) Cleared:A(3,2) Cleared:M(4,2) Fell:E(3,2) Fell:A(3,3)", Changes(changes));
        Assert.Equal(["TEA", "BREAD", "MILK", "EGG"], board.Words.Keys);
        Assert.Equal(["BREAD", "MILK", "EGG", "TEA"], board.Remaining);
        Assert.StartsWith("columns=6\n1: B E G G\n2: R\n3: T E A\n4: E\n5: A\n6: D M I L K\n", BoardText.Format(board));
        AssertCellsHoldTheWordsLeft();
    }

    [Fact]
    public void ClearingATallFrameThatEmptiesItsColumnClosesTheColumnsToItsRight()
    {
        // JAM has to go first: its clear brings TEA's letters together and leaves column 3 with
        // TEA alone, so that clearing TEA empties it.
        board.Clear("JAM");
        var changes = board.Clear("TEA");

        Assert.Equal("Cleared:T(3,1) Cleared:E(3,2) Cleared:A(3,3) Shifted:E(3,1) Shifted:A(4,1) Shifted:D(5,1) Shifted:M(5,2) Shifted:I(5,3)"
            + " Shifted:L(5,4) Shifted:K(5,5)", Changes(changes));
        // The column count stays at 6 after the close-up; the free column is now the last one and
        // prints bare.
        Assert.StartsWith("columns=6\n1: B E G G\n2: R\n3: E\n4: A\n5: D M I L K\n6:\n", BoardText.Format(board));
        Assert.Equal(new GridPosition(3, 1), board.Words["BREAD"].Tiles[2].Cell);
        AssertCellsHoldTheWordsLeft();
    }

    [Fact]
    public void AWordNotOnTheBoardChangesNothing()
    {
        var before = BoardText.Format(board);

        Assert.Empty(board.Clear("PIE"));
        Assert.Equal(before, BoardText.Format(board));
    }

    /// <summary>The cell map holds every tile of the words left under its cell, and nothing else.</summary>
    private void AssertCellsHoldTheWordsLeft()
    {
        var tiles = board.Words.Values.SelectMany(w => w.Tiles).ToList();
        // Equal counts rule out leftover entries, and the check by tile rules out a tile filed
        // under an old cell.
        Assert.Equal(tiles.Count, board.Cells.Count);
        Assert.All(tiles, t => Assert.Same(t, board.Cells[t.Cell]));
        Assert.Equal(tiles.Count, board.ColumnTiles.Values.Sum(c => c.Count));
    }
}
