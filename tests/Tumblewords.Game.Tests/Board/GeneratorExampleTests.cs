/*
 * Builds the example board through the generator once for each test and checks the finished state
 * from several sides: word kinds, tile cells, the maps shared with the play logic, node order, log
 * lines and screen positions. The constructor scripts the random draws before Init, since Init
 * consumes them. Every expected value follows from that script and from the order of the words
 * given.
 */
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

/// <summary>The worked example: BREAD, MILK, EGG, TEA and JAM with a vertical frame, on six columns.</summary>
public sealed class GeneratorExampleTests : IDisposable
{
    private readonly BoardFixture fixture = new();

    public GeneratorExampleTests()
    {
        var random = BoardFixture.Script(BoardFixture.ExampleDraws);
        fixture.Draws(random);
        fixture.Generator.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        // The script must be used up exactly; a leftover value would mean the generator made fewer
        // draws than the example describes.
        Assert.Equal(0, random.Remaining);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void TheFramesAndPairsGetTheirKindsAndTheBoardItsWidth()
    {
        Assert.Equal(6, fixture.Generator.column);
        Assert.Equal(["TEA", "BREAD", "MILK", "JAM", "EGG"], fixture.Generator.wordsMap.Keys);
        // The kinds are compared as numbers in the order the words were laid: TEA, the vertical
        // frame, is 3, the upright MILK and EGG are 1, and JAM, lying across, is 0.
        Assert.Equal([3, 2, 1, 0, 1], fixture.Generator.wordsMap.Values.Select(w => w.GetOrientation()));
        Assert.All(fixture.Generator.wordsMap.Values, w => Assert.False(w.IsWordReverse()));
        Assert.Equal(2, fixture.Generator.worldGroupIndex);
    }

    [Fact]
    public void TheTilesEndStackedAndThreaded()
    {
        Assert.Equal(["BEGG", "RJ", "TAEA", "EM", "A", "DMILK"], Enumerable.Range(1, 6).Select(fixture.Column));
        // JAM runs across row 2 and its A pushes TEA's E and A up to rows 3 and 4, while T stays
        // at the bottom.
        Assert.Equal("(3,1) (3,3) (3,4)", fixture.Cells("TEA"));
        Assert.Equal("(1,1) (2,1) (4,1) (5,1) (6,1)", fixture.Cells("BREAD"));
        Assert.Equal("(6,2) (6,3) (6,4) (6,5)", fixture.Cells("MILK"));
        Assert.Equal("(2,2) (3,2) (4,2)", fixture.Cells("JAM"));
        Assert.Equal("(1,2) (1,3) (1,4)", fixture.Cells("EGG"));
        Assert.Null(BoardProperties.FindViolation(fixture.Generator));
    }

    [Fact]
    public void ThePlayLogicGetsTheMapsByReferenceWithTheWordsInLine()
    {
        var handler = fixture.Handler;
        Assert.Same(fixture.Generator.siteMap, handler.siteMap);
        Assert.Same(fixture.Generator.columnSiteMap, handler.columnSiteMap);
        Assert.Same(fixture.Generator.wordsMap, handler.wordsMap);
        Assert.Same(fixture.Generator.currentSources, handler.sources);
        // TEA is left out because of the gap at row 2, BREAD because it skips column 3, where TEA
        // stands.
        Assert.Equal(["MILK", "JAM", "EGG"], handler.availableWords.Keys);
        Assert.Equal(["BREAD", "MILK", "EGG", "TEA", "JAM"], handler.sources);
    }

    [Fact]
    public void TheColumnMapFollowsFirstOccurrenceAndDrawingOrderPutsTheFirstColumnLast()
    {
        // TEA is laid first and opens column 3; BREAD then adds 1, 2, 4, 5 and 6 in passing.
        Assert.Equal([3, 1, 2, 4, 5, 6], fixture.Generator.columnSiteMap.Keys);
        Assert.Equal("TAEA", string.Concat(fixture.Generator.columnSiteMap[3].Select(t => t.GetContent())));
        Assert.Equal("TEABREADMILKJAMEGG", string.Concat(fixture.Generator.ALL_LETTERS.Select(t => t.GetContent())));
        Assert.Equal(fixture.Generator.ALL_LETTERS, fixture.Generator.siteMap.Values);
        Assert.Equal("J", fixture.Generator.GetLetterByGridPosition(new GridPosition(2, 2))!.GetContent());

        var children = fixture.Generator.Node.Children;
        Assert.Same(fixture.Word("TEA").Node, children[0]);
        // Children without a Letter component, such as the word nodes, are dropped here, leaving
        // the tiles in drawing order.
        var drawn = children.Select(c => c.GetComponent<Letter>()).OfType<Letter>().Select(t => t.GetContent());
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
        Assert.Equal(8, StageUtils.GetRealColumn());
        Assert.Equal(112.5f, StageUtils.GetLetterWidth());
        // Two columns fewer than eight shift the board by two half cells, 2 * 56.25 = 112.5.
        Assert.Equal(112.5f, StageUtils.deltaX);
        // The host runs before the position is read, so that the tile has reached its cell.
        fixture.World.Host.RunFor(2);
        var first = fixture.Generator.GetLetterByGridPosition(new GridPosition(1, 1))!;
        Assert.Equal(StageUtils.CoordinateConvert(1, 1), first.Node.WorldPosition);
        Assert.Equal(146.25f + 112.5f, first.Node.WorldPosition.X);
    }
}
