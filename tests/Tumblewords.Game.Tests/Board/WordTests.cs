/*
 * Checks how a word makes its tiles, orders them, rebuilds them and takes its cells on the board.
 * NewWord scripts the random draws, instantiates the generator's word template and generates the
 * word; tests then call RebuildWord or PositionLetter, which take the draws that are left. The
 * geometry is set to 8 columns beforehand, and the generator's ALL_LETTERS list is shared by
 * whatever is generated in a test.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

public sealed class WordTests : IDisposable
{
    private readonly BoardFixture fixture = new();

    public WordTests() => fixture.World.Geometry.InitInStage(8, 1f, Device.LOGICAL_WIDTH);

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Draws are used in order: the first is the coin toss for the tile order, where 0 keeps it and
    /// 1 reverses it, and later ones serve the rebuild or the positioning.
    /// </summary>
    private Word NewWord(string content, int orientation, params double[] draws)
    {
        fixture.Draws(new ScriptedRandom(draws));
        var word = fixture.Generator.wordTemplate!.Instantiate(fixture.Generator.Node).Require<Word>();
        word.GenerateWord(fixture.Generator, content, orientation);
        return word;
    }

    private static string Letters(Word word) => string.Concat(word.GetLetters().Select(t => t.GetContent()));

    [Theory]
    [InlineData(0, "CAT", false)]
    [InlineData(1, "TAC", true)]
    public void TheCoinTossDecidesTheTileOrder(int draw, string tiles, bool reversed)
    {
        var word = NewWord("CAT", Const.Orientation.IN_HORIZONTAL_FRAME, draw);

        Assert.Equal(tiles, Letters(word));
        Assert.Equal(reversed, word.IsWordReverse());
        Assert.Equal([true, false, false], word.GetLetters().Select(t => t.IsFirstInWord()));
        Assert.All(word.GetLetters(), t => Assert.Equal(("CAT", 0), (t.GetWord(), t.GetOrientation())));
        Assert.Equal(word.GetLetters(), fixture.Generator.ALL_LETTERS);
    }

    [Fact]
    public void TwoReversingRebuildsBringTheFirstOrderBack()
    {
        var word = NewWord("CAT", Const.Orientation.IN_HORIZONTAL_FRAME, 0, 1, 1);
        // Copied, so that a later reordering of the word's own list cannot change what the test
        // compares with.
        var tiles = word.GetLetters().ToList();

        word.RebuildWord(Const.Orientation.VERTICAL_FRAME);
        Assert.Equal("TAC", Letters(word));
        Assert.True(word.IsWordReverse());
        // The first-in-word flag belongs to the place and not to the tile: after the reversal T
        // carries it and C has lost it.
        Assert.True(word.GetLetters()[0].IsFirstInWord() && !tiles[0].IsFirstInWord());
        Assert.All(word.GetLetters(), t => Assert.Equal(Const.Orientation.VERTICAL_FRAME, t.GetOrientation()));

        word.RebuildWord(Const.Orientation.IN_VERTICAL_FRAME);
        Assert.Equal(tiles, word.GetLetters());
        Assert.False(word.IsWordReverse());
        // Three letters from the generation and three from each of the two rebuilds: a rebuild
        // adds to the list without taking the earlier entries out.
        Assert.Equal(9, fixture.Generator.ALL_LETTERS.Count);
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(9, 5)]
    [InlineData(4, 1)]
    public void AnInsideHorizontalWordStartsWhereItEndsBeforeTheLastColumn(int columns, int start)
    {
        // With 9 columns the highest start is 9 - 4 = 5, which ends in column 8. With 4 columns a
        // start of 1 is still accepted and fills columns 1 to 4.
        var word = NewWord("BEAR", Const.Orientation.IN_HORIZONTAL_FRAME, 0, start);
        word.PositionLetter(columns);

        Assert.Equal(start, word.PositionX);
        Assert.Equal(Enumerable.Range(start, 4).Select(x => new GridPosition(x, 1)), word.GetLetters().Select(t => t.GetGridPosition()));
    }

    [Theory]
    [InlineData(9, 6)]
    [InlineData(9, 0)]
    [InlineData(4, 2)]
    public void AStartColumnOutsideTheRangeIsNotADrawTheGeneratorCanMake(int columns, int start)
    {
        var word = NewWord("BEAR", Const.Orientation.IN_HORIZONTAL_FRAME, 0, start);
        // The refusal comes from the scripted random source, so this pins the range that
        // PositionLetter asks for, not a check on the finished position.
        Assert.Throws<ScriptedRandomException>(() => word.PositionLetter(columns));
    }

    [Fact]
    public void AVerticalWordTakesAColumnOfItsOwnFromThePool()
    {
        var word = NewWord("HORSE", Const.Orientation.OUT_VERTICAL, 0, 1);
        // The second draw is an index into this pool: 1 picks column 3, which is then removed so
        // that [2, 7] remains.
        fixture.World.Geometry.ColumnPool = [2, 3, 7];

        word.PositionLetter(8);

        Assert.Equal(Enumerable.Range(1, 5).Select(y => new GridPosition(3, y)), word.GetLetters().Select(t => t.GetGridPosition()));
        Assert.Equal([2, 7], fixture.World.Geometry.ColumnPool);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(3, 1), word.Node.WorldPosition);
    }

    [Theory]
    [InlineData("AB")]
    [InlineData("")]
    public void AWordUnderThreeLettersStopsTheGeneration(string content)
    {
        var e = Assert.Throws<ArgumentException>(() => NewWord(content, Const.Orientation.HORIZONTAL_FRAME));
        // The message says that a word must not be empty or shorter than 3 letters; AB and the
        // empty word get the same one.
        Assert.Equal("单词不能为空，且长度不能小于 3", e.Message);
    }

    [Theory]
    [InlineData(Const.Orientation.IN_HORIZONTAL_FRAME, "(2,1) (3,1) (4,1)", true)]
    [InlineData(Const.Orientation.IN_HORIZONTAL_FRAME, "(2,1) (3,2) (4,1)", false)]
    [InlineData(Const.Orientation.IN_VERTICAL_FRAME, "(2,1) (2,2) (2,3)", true)]
    [InlineData(Const.Orientation.VERTICAL_FRAME, "(2,1) (2,3) (2,4)", false)]
    [InlineData(Const.Orientation.OUT_VERTICAL, "(2,3) (2,2) (2,1)", false)]
    public void AWordIsInLineWhenItsTilesStandInConsecutiveCellsInBoardOrder(int orientation, string cells, bool inLine)
    {
        var word = NewWord("CAT", orientation, 0);
        var positions = cells.Split(' ').Select(c => c.Trim('(', ')').Split(',').Select(int.Parse).ToArray()).ToArray();
        for (var k = 0; k < 3; k++)
        {
            // Cells are assigned in tile order, so (2,3) (2,2) (2,1) touch each other but run
            // downwards and do not count as in line.
            word.GetLetters()[k].InitPosition(positions[k][0], positions[k][1]);
        }

        Assert.Equal(inLine, word.IsInLine());
    }
}
