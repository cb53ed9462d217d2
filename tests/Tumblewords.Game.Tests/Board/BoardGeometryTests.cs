/*
 * Checks three helpers of the board: the geometry that turns a column and row into a point, the
 * draw of a shortest or longest word, and the resizing of a node about its pivot. The geometry
 * must be set up with InitInStage before its cell size is read, and SetDeltaX then shifts the
 * columns. Word draws take their index from a scripted random source, so each expected word is
 * fixed.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

/// <summary>Where the cells sit; the words drawn by length; a rectangle resized about its pivot.</summary>
public sealed class BoardGeometryTests : IDisposable
{
    private readonly BoardFixture fixture = new();
    private readonly BoardGeometry geometry = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A centre lies half a cell inside its cell. With 8 columns a cell is 900 / 8 = 112.5 wide, so
    /// column 1 is at 90 + 56.25 = 146.25 and column 2 at 258.75; rows climb by the same 112.5.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 1, 146.25f, 436.25f)]
    [InlineData(8, 8, 1, 933.75f, 436.25f)]
    [InlineData(8, 2, 3, 258.75f, 661.25f)]
    [InlineData(12, 1, 1, 127.5f, 417.5f)]
    public void CellCentresFollowTheCellSizeOfTheColumnCount(int columns, int px, int py, float x, float y)
    {
        geometry.InitInStage(columns, 1.0f, Device.LOGICAL_WIDTH);

        Assert.Equal(90f, geometry.MarginRight);
        Assert.Equal(900f / columns, geometry.GetLetterWidth(), 3);
        Assert.Equal(new Vec2(x, y), geometry.CoordinateConvert(px, py));
    }

    [Fact]
    public void ANarrowerBoardIsShiftedByHalfACellPerMissingColumnAndTheBandFollowsTheScale()
    {
        geometry.InitInStage(8, 0.5f, Device.LOGICAL_WIDTH);
        geometry.SetDeltaX(2);

        Assert.Equal(146.25f + 112.5f, geometry.CoordinateConvert(1, 1).X);
        Assert.Equal(56.25f + 20 + 180, geometry.CoordinateConvert(1, 1).Y);

        // The shift replaces the earlier one instead of adding to it: -1 after 2 gives half a cell
        // to the left of the unshifted 146.25.
        geometry.SetDeltaX(-1);
        Assert.Equal(146.25f - 56.25f, geometry.CoordinateConvert(1, 1).X);
    }

    [Fact]
    public void TheCellSizeCannotBeReadBeforeTheSetUp()
    {
        var e = Assert.Throws<InvalidOperationException>(() => geometry.GetLetterWidth());
        Assert.Equal("在使用之前，请先初始化该 Utils", e.Message);
        // Unlike the cell size, a conversion before the set-up does not throw but gives the zero
        // point.
        Assert.Equal(Vec2.Zero, geometry.CoordinateConvert(3, 4));
    }

    [Theory]
    [InlineData(0, "ART")]
    [InlineData(1, "SEA")]
    public void TheShortestWordIsDrawnAmongTheWordsOfThatLength(int draw, string expected)
    {
        fixture.Draws(new ScriptedRandom([draw]));
        Assert.Equal(expected, WordPick.Shortest(["CATS", "ART", "SEA"], fixture.World.Random));
    }

    [Fact]
    public void AnEmptyListHasNoShortestWordAndMakesNoDraw()
    {
        var random = new ScriptedRandom([]);
        fixture.Draws(random);

        Assert.Null(WordPick.Shortest([], fixture.World.Random));
        Assert.Equal(0, random.Used);
    }

    [Fact]
    public void TheLongestWordIsDrawnAmongTheWordsOfThatLength()
    {
        // CAKE and MILK tie at four letters, so draw 1 picks the second of them; BREAD has no
        // rival, and 0 is the only index left.
        fixture.Draws(new ScriptedRandom([1, 0]));

        Assert.Equal("MILK", WordPick.Longest(["CAKE", "TEA", "MILK"], fixture.World.Random));
        Assert.Equal("BREAD", WordPick.Longest(["CAKE", "BREAD"], fixture.World.Random));
    }

    [Fact]
    public void ResizingARectangleKeepsItsPivotPoint()
    {
        var node = fixture.World.Node("rect");
        node.Pivot = new Vec2(0.25f, 0.5f);
        node.Size = new Vec2(100, 50);
        node.LocalPosition = new Vec2(10, 20);

        NodeSizing.ResizeAroundPivot(node, new Vec2(200, 70));

        Assert.Equal(new Vec2(200, 70), node.Size);
        Assert.Equal(new Vec2(10, 20), node.LocalPosition);
        // The lower left corner is the position less pivot times size: 0.25 * 200 = 50 and 0.5 *
        // 70 = 35.
        Assert.Equal(new Vec2(10 - 50, 20 - 35), node.OffsetMin);
    }

}
