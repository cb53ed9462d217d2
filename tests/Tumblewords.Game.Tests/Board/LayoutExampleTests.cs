/*
 * Lays the example board through the board view, with the draws scripted in the constructor, and
 * checks the views, the maps handed to the play logic, the node order, the log and the screen
 * positions. The last two tests then spoil the finished model on purpose, one fact at a time, and
 * expect the property check to name that fault. Each test gets a newly laid board, so such damage
 * stays within its own test.
 */
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

/// <summary>The worked example: BREAD, MILK, EGG, TEA and JAM with a vertical frame, on six columns.</summary>
public sealed class LayoutExampleTests : IDisposable
{
    private readonly BoardFixture fixture = new();

    public LayoutExampleTests()
    {
        var random = BoardFixture.Script(BoardFixture.ExampleDraws);
        fixture.Draws(random);
        fixture.Board.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        // With nothing left over, the layout has made just the draws of the example; a change in
        // the number of draws shows up here, before any test body runs.
        Assert.Equal(0, random.Remaining);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void TheFramesAndPairsGetTheirKindsAndTheBoardItsWidth()
    {
        Assert.Equal(6, fixture.Board.Columns);
        Assert.Equal(["TEA", "BREAD", "MILK", "JAM", "EGG"], fixture.Board.WordViews.Keys);
        Assert.Equal([3, 2, 1, 0, 1], fixture.Board.WordViews.Values.Select(w => (int)w.GetOrientation()));
        Assert.All(fixture.Board.WordViews.Values, w => Assert.False(w.IsWordReverse()));
    }

    [Fact]
    public void TheTilesEndStackedAndThreaded()
    {
        // Columns read bottom up: EGG stands on BREAD's B in column 1 and MILK on its D in column
        // 6, while column 3 mixes T, JAM's A, then E and A.
        Assert.Equal(["BEGG", "RJ", "TAEA", "EM", "A", "DMILK"], Enumerable.Range(1, 6).Select(fixture.Column));
        Assert.Equal("(3,1) (3,3) (3,4)", fixture.Cells("TEA"));
        Assert.Equal("(1,1) (2,1) (4,1) (5,1) (6,1)", fixture.Cells("BREAD"));
        Assert.Equal("(6,2) (6,3) (6,4) (6,5)", fixture.Cells("MILK"));
        Assert.Equal("(2,2) (3,2) (4,2)", fixture.Cells("JAM"));
        Assert.Equal("(1,2) (1,3) (1,4)", fixture.Cells("EGG"));
        Assert.Null(BoardProperties.FindViolation(fixture.Board.Model));
    }

    [Fact]
    public void ThePlayLogicGetsTheMapsByReferenceWithTheWordsInLine()
    {
        var handler = fixture.Play;
        // Same objects, not equal copies: a word taken off the board's maps is gone from the play
        // logic's at once, with no step to bring them into line.
        Assert.Same(fixture.Board.CellViews, handler.CellViews);
        Assert.Same(fixture.Board.ColumnViews, handler.ColumnViews);
        Assert.Same(fixture.Board.WordViews, handler.WordViews);
        Assert.Same(fixture.Board.Remaining, handler.Remaining);
        Assert.Equal(["MILK", "JAM", "EGG"], handler.WordsInLine.Keys);
        // Remaining keeps the order in which the level lists its words, while the words in line
        // follow the order of laying.
        Assert.Equal(["BREAD", "MILK", "EGG", "TEA", "JAM"], handler.Remaining);
    }

    [Fact]
    public void TheColumnMapFollowsFirstOccurrenceAndDrawingOrderPutsTheFirstColumnLast()
    {
        Assert.Equal([3, 1, 2, 4, 5, 6], fixture.Board.ColumnViews.Keys);
        Assert.Equal("TAEA", string.Concat(fixture.Board.ColumnViews[3].Select(t => t.GetContent())));
        Assert.Equal("TEABREADMILKJAMEGG", string.Concat(fixture.Board.TileViews.Select(t => t.GetContent())));
        // Tiles and cell map are filled in the same order, word after word, so the two sequences
        // match item by item.
        Assert.Equal(fixture.Board.TileViews, fixture.Board.CellViews.Values);
        Assert.Equal("J", fixture.Board.TileViewAt(new GridPosition(2, 2))!.GetContent());

        var children = fixture.Board.Node.Children;
        Assert.Same(fixture.Word("TEA").Node, children[0]);
        var drawn = children.Select(c => c.GetComponent<TileView>()).OfType<TileView>().Select(t => t.GetContent());
        // Tiles come column by column, each bottom up, in the reverse of the column map's order:
        // 6, 5, 4, 2, 1, 3. Column 3, the first in the map, is therefore last among the children.
        Assert.Equal("DMILKAEMRJBEGGTAEA", string.Concat(drawn));
    }

    [Fact]
    public void EachLayoutStepIsLogged()
    {
        Assert.Equal(
        [
            "COLUMN   0",
            "框架竖插--------------TEA worldGroupIndex 0",
            "框架横插--------------BREAD worldGroupIndex 0",
            "框架内竖直插--------------MILK worldGroupIndex 1",
            "框架内水平插--------------JAM worldGroupIndex 1",
            "框架内竖直插--------------EGG worldGroupIndex 2",
            "设置动画------------------",
        ], fixture.World.Log.Lines);
    }

    [Fact]
    public void TheSixColumnBoardUsesTheCellSizeOfEightAndIsCentred()
    {
        // Six columns still use the cell size of eight, 900 / 8 = 112.5, and the two missing
        // columns move the board right by half a cell each.
        Assert.Equal(8, fixture.World.Geometry.GetRealColumn());
        Assert.Equal(112.5f, fixture.World.Geometry.GetLetterWidth());
        Assert.Equal(112.5f, fixture.World.Geometry.DeltaX);
        fixture.World.Host.RunFor(2);
        var first = fixture.Board.TileViewAt(new GridPosition(1, 1))!;
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(1, 1), first.Node.WorldPosition);
        Assert.Equal(146.25f + 112.5f, first.Node.WorldPosition.X);
    }

    /// <summary>
    /// Moving K from row 5 to 7 leaves row 5 as the lowest hole; moving M from row 2 to 9 leaves
    /// row 2. J already lies on (2,2) when TEA's A is put there, and columns 0 and 7 are just
    /// beyond the six of the board.
    /// </summary>
    public static TheoryData<string, int, int, int, string> Moves => new()
    {
        // word, its tile, the cell it is moved to, the fault the property check names; MILK stands on BREAD's D in column 6
        { "MILK", 3, 6, 7, "column 6 has a gap at row 5" },
        { "MILK", 0, 6, 9, "column 6 has a gap at row 2" },
        { "TEA", 2, 2, 2, "two tiles lie on cell (2,2)" },
        { "EGG", 2, 0, 1, "tile G of EGG lies outside the board at (0,1)" },
        { "BREAD", 4, 7, 1, "tile D of BREAD lies outside the board at (7,1)" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void ThePropertyCheckNamesAMovedTile(string word, int tile, int x, int y, string violation)
    {
        // Only the tile's own cell changes; the cell map still files it under the old one. The
        // expected texts therefore also show that a bad position is reported ahead of a map that
        // does not match.
        fixture.Board.Model.Words[word].Tiles[tile].Cell = new GridPosition(x, y);

        Assert.Equal(violation, BoardProperties.FindViolation(fixture.Board.Model));
    }

    [Theory]
    [InlineData("seventh column", "column 7 holds no tile")]
    [InlineData("wrong kind", "tile 1 of TEA is not the word's letter E of its kind, or not laid")]
    [InlineData("stale cell", "the cell map does not hold every tile under its cell")]
    public void ThePropertyCheckNamesABrokenFact(string fault, string violation)
    {
        var g = fixture.Board;
        switch (fault)
        {
            case "seventh column":
                // The count goes to 7 with no tile moved, so only the new column can be at fault.
                g.Columns++;
                break;
            case "wrong kind":
                // The letter is still E; only the tile's kind now differs from that of its word.
                g.Model.Words["TEA"].Tiles[1].Orientation = WordPlacement.OutsideVertical;
                break;
            default:
                // (5,1) belongs to BREAD's A. Putting JAM's J there keeps the number of entries
                // the same, so the fault shows only by comparing each tile with the entry under
                // its cell.
                g.Model.Cells[new GridPosition(5, 1)] = g.Model.Words["JAM"].Tiles[0];
                break;
        }

        Assert.Equal(violation, BoardProperties.FindViolation(g.Model));
    }
}
