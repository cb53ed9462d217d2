/*
 * Tests a single word of the model apart from any view: the order of its tiles, the effect of a
 * relay, the cells the layout first gives it and the test for lying in line. Layout builds a
 * layout whose random draws are scripted, so a test names the start column or pool index directly.
 * PositionWord then writes the cells into the word's tiles, where the tests read them back.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

/// <summary>One word of the board's model: its tiles, its turning round, its first cells and whether it lies in line.</summary>
public sealed class BoardWordTests
{
    private static string Letters(BoardWord word) => string.Concat(word.Tiles.Select(t => t.Letter));

    private static FrameLayout Layout(params double[] draws) => new(new ScriptedRandom(draws), new MemoryLog());

    /// <summary>
    /// A reversed word holds its letters backwards, and the first-in-word mark goes with the place
    /// in the list: for TAC it is on the T, the last letter of CAT.
    /// </summary>
    [Theory]
    [InlineData(false, "CAT")]
    [InlineData(true, "TAC")]
    public void TheWordsTilesRunInReadingOrderOrBackwards(bool reversed, string tiles)
    {
        var word = new BoardWord("CAT", WordPlacement.InsideHorizontal, reversed);

        Assert.Equal(tiles, Letters(word));
        Assert.Equal(reversed, word.IsReverse);
        Assert.Equal([true, false, false], word.Tiles.Select(t => t.IsFirstInWord));
        Assert.All(word.Tiles, t => Assert.Equal(("CAT", WordPlacement.InsideHorizontal), (t.Word, t.Orientation)));
    }

    [Fact]
    public void TwoReversingRelaysBringTheFirstOrderBack()
    {
        var word = new BoardWord("CAT", WordPlacement.InsideHorizontal, false);
        // A copy of the list, kept so that the order before the relays can be compared even though
        // the word reorders its own tiles.
        var tiles = word.Tiles.ToList();

        word.Relay(WordPlacement.VerticalFrame, reverse: true);
        Assert.Equal("TAC", Letters(word));
        Assert.True(word.IsReverse);
        // The mark has moved: the C that began the word no longer carries it, and the tile now at
        // the front does.
        Assert.True(word.Tiles[0].IsFirstInWord && !tiles[0].IsFirstInWord);
        Assert.All(word.Tiles, t => Assert.Equal(WordPlacement.VerticalFrame, t.Orientation));

        word.Relay(WordPlacement.InsideVertical, reverse: true);
        Assert.Equal(tiles, word.Tiles);
        Assert.False(word.IsReverse);
        Assert.Equal(WordPlacement.InsideVertical, word.Orientation);
    }

    /// <summary>
    /// Four letters on nine columns may start at 1 to 9 - 4 = 5, so the last start covers columns 5
    /// to 8 and leaves column 9 free. A word as wide as the board has only start 1 and does reach
    /// the last column.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(9, 5)]
    [InlineData(4, 1)]
    public void AnInsideHorizontalWordStartsWhereItEndsBeforeTheLastColumn(int columns, int start)
    {
        var word = new BoardWord("BEAR", WordPlacement.InsideHorizontal, false);
        Layout(start).PositionWord(word, columns);

        Assert.Equal(start, word.PositionX);
        Assert.Equal(Enumerable.Range(start, 4).Select(x => new GridPosition(x, 1)), word.Tiles.Select(t => t.Cell));
    }

    [Theory]
    [InlineData(9, 6)]
    [InlineData(9, 0)]
    [InlineData(4, 2)]
    public void AStartColumnOutsideTheRangeIsNotADrawTheLayoutCanMake(int columns, int start)
    {
        var word = new BoardWord("BEAR", WordPlacement.InsideHorizontal, false);
        // The scripted source throws when its next value is outside the range asked for, so the
        // exception shows the limits the layout passes: 6 and 0 are refused on nine columns, 2 on
        // four.
        Assert.Throws<ScriptedRandomException>(() => Layout(start).PositionWord(word, columns));
    }

    [Fact]
    public void AVerticalWordTakesAColumnOfItsOwnFromThePool()
    {
        var word = new BoardWord("HORSE", WordPlacement.OutsideVertical, false);
        // The draw is an index into the pool, not a column: index 1 of 2, 3, 7 gives column 3,
        // which is then removed so that no other vertical word can take it.
        var layout = Layout(1);
        layout.ColumnPool.AddRange([2, 3, 7]);

        layout.PositionWord(word, 8);

        Assert.Equal(3, word.PositionX);
        Assert.Equal(Enumerable.Range(1, 5).Select(y => new GridPosition(3, y)), word.Tiles.Select(t => t.Cell));
        Assert.Equal([2, 7], layout.ColumnPool);
    }

    [Fact]
    public void AnEmptyPoolIsAFaultOfTheLayoutNamedAsSuch()
    {
        var word = new BoardWord("HORSE", WordPlacement.InsideVertical, false);

        // Nothing fills the pool here because PositionWord is called without Lay, so even a valid
        // draw of 0 finds no column.
        var e = Assert.Throws<InvalidOperationException>(() => Layout(0).PositionWord(word, 8));
        Assert.Equal("the column pool is empty: more vertical words than columns", e.Message);
    }

    [Theory]
    [InlineData("AB")]
    [InlineData("")]
    public void AWordUnderThreeLettersStopsTheLayout(string content)
    {
        // Two letters and none at all are refused alike; BREAD beside them is long enough, so the
        // short word alone causes the exception.
        var e = Assert.Throws<ArgumentException>(() => Layout(0.7, 0).Lay([content, "BREAD"]));
        Assert.Equal("单词不能为空，且长度不能小于 3", e.Message);
    }

    /// <summary>
    /// Order matters as well as adjacency: tiles in one column at rows 3, 2, 1 touch each other but
    /// run down, and so are not in line. A single step of two rows, as from 1 to 3, is enough to
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(WordPlacement.InsideHorizontal, "(2,1) (3,1) (4,1)", true)]
    [InlineData(WordPlacement.InsideHorizontal, "(2,1) (3,2) (4,1)", false)]
    [InlineData(WordPlacement.InsideVertical, "(2,1) (2,2) (2,3)", true)]
    [InlineData(WordPlacement.VerticalFrame, "(2,1) (2,3) (2,4)", false)]
    [InlineData(WordPlacement.OutsideVertical, "(2,3) (2,2) (2,1)", false)]
    public void AWordIsInLineWhenItsTilesStandInConsecutiveCellsInBoardOrder(WordPlacement orientation, string cells, bool inLine)
    {
        var word = new BoardWord("CAT", orientation, false);
        // "(2,1) (3,2) (4,1)" becomes one pair of numbers for each tile, column first and then
        // row.
        var positions = cells.Split(' ').Select(c => c.Trim('(', ')').Split(',').Select(int.Parse).ToArray()).ToArray();
        for (var k = 0; k < 3; k++)
        {
            word.Tiles[k].Cell = new GridPosition(positions[k][0], positions[k][1]);
        }

        Assert.Equal(inLine, word.IsInLine());
    }
}
