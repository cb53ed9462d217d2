/*
 * Drives single letter tiles on a simulated board and checks their sorting, size, colours,
 * movement and press signal. The constructor sets up an eight-column stage before any tile exists,
 * because a tile's place and width are worked out from that geometry. Each test then makes tiles
 * under one shared parent node, so scaling or hiding the parent acts on them as on a whole board.
 * Time passes only when a test steps the fixture's host, which is why animation checks come in
 * pairs just before and just after the expected end.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Board;

public sealed class LetterTests : IDisposable
{
    private readonly BoardFixture fixture = new();
    private readonly Node parent;

    /// <summary>
    /// Eight columns give cells 112.5 wide, the number the width checks below build on.
    /// </summary>
    public LetterTests()
    {
        fixture.World.Geometry.InitInStage(8, 1f, Device.LOGICAL_WIDTH);
        parent = fixture.World.Node("board");
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Builds a tile from the board's own template, then gives it its letter and its cell;
    /// InitPosition reads the geometry, so the stage must be set up first.
    /// </summary>
    private Letter Tile(char c = 'A', int x = 1, int y = 1)
    {
        var tile = BoardLayout.TileTemplate().Instantiate(parent).Require<Letter>();
        tile.Init(c, "WORD", Const.Orientation.IN_VERTICAL_FRAME);
        tile.InitPosition(x, y);
        return tile;
    }

    /// <summary>
    /// The order goes by row alone, and a comparison never gives 0: two tiles of row 1 each answer
    /// -1 against the other, so their relative order carries no meaning.
    /// </summary>
    [Fact]
    public void TilesSortBottomUpAndNeverCompareEqual()
    {
        var tiles = new List<Letter> { Tile('C', 1, 3), Tile('A', 1, 1), Tile('B', 1, 2) };
        LetterSort.ByRow(tiles);

        Assert.Equal("ABC", string.Concat(tiles.Select(t => t.GetContent())));
        Assert.Equal(-1, tiles[0].CompareTo(tiles[2]));
        Assert.Equal(1, tiles[2].CompareTo(tiles[0]));
        var sameRow = Tile('D', 2, 1);
        Assert.Equal(-1, sameRow.CompareTo(tiles[0]));
        Assert.Equal(-1, tiles[0].CompareTo(sameRow));
        Assert.Throws<ArgumentException>(() => tiles[0].CompareTo("A"));
    }

    /// <summary>
    /// World width follows the cell and not the parent's scale: 112.5 × 1.5 = 168.75 at either
    /// scale.
    /// </summary>
    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.5f)]
    public void ATileIsDrawnOneAndAHalfCellsWideAndKeepsItsMeasureAcrossLayouts(float boardScale)
    {
        parent.LocalScale = new Vec2(boardScale, boardScale);
        var tile = Tile();
        Assert.Equal(112.5f * 1.5f, tile.Node.WorldRect.Width, 3);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(1, 1), tile.Node.WorldPosition);

        // Twelve columns shrink the cell to 75, so the drawn width falls to 112.5, while
        // MeasuredWidth must stay at the value taken under eight columns.
        var measured = tile.MeasuredWidth;
        fixture.World.Geometry.InitInStage(12, 1f, Device.LOGICAL_WIDTH);
        tile.InitPosition(3, 2);

        Assert.Equal(measured, tile.MeasuredWidth);
        Assert.Equal(75f * 1.5f, tile.Node.WorldRect.Width, 3);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(3, 2), tile.Node.WorldPosition);
    }

    [Fact]
    public void TheBackgroundShowsRestSelectionAndMagnifierMarks()
    {
        var tile = Tile();
        Rgba Color() => tile.image!.Color;

        Assert.Equal(Palettes.Standard.Rest, Color());
        tile.HightLight();
        Assert.Equal(Palettes.Standard.Selected, Color());
        tile.CancelHightLight();
        Assert.Equal(Palettes.Standard.Rest, Color());

        // The magnifier mark outlasts a selection: cancelling the highlight goes back to Marked
        // here, where an unmarked tile goes back to Rest.
        tile.BeSearched();
        Assert.Equal(Palettes.Standard.Marked, Color());
        tile.HightLight();
        Assert.Equal(Palettes.Standard.Selected, Color());
        tile.CancelHightLight();
        Assert.Equal(Palettes.Standard.Marked, Color());
    }

    [Fact]
    public void ATileFlownHomeLosesItsBackgroundAndLipAndHidesOnArrival()
    {
        var tile = Tile();
        // Both nodes are fetched before the flight, since the tile lets go of its image at once
        // and they could not be reached through it afterwards.
        var face = tile.image!.Node;
        var lip = tile.mask!;

        tile.GoHome(new Vec2(500, 1600));
        // Highlight calls may still reach a tile that has left, so both must pass without an image
        // to colour.
        tile.CancelHightLight();
        tile.HightLight();

        Assert.Null(tile.image);
        Assert.True(face.IsDestroyed && lip.IsDestroyed);
        // The flight lasts about a second: the tile is still active at 0.98 and hidden at 1.02,
        // resting on the target.
        fixture.World.Host.RunFor(0.98);
        Assert.True(tile.Node.ActiveSelf);
        fixture.World.Host.RunFor(0.04);
        Assert.False(tile.Node.ActiveSelf);
        Assert.Equal(new Vec2(500, 1600), tile.Node.WorldPosition);
    }

    /// <summary>
    /// Game logic reads the new cell straight away, while the node is still travelling; row 5 moved
    /// down by 2 is row 3 from the first moment.
    /// </summary>
    [Fact]
    public void CollapseMovesChangeTheCellAtOnceAndTheTileCatchesUpInASecond()
    {
        var tile = Tile('A', 4, 5);
        tile.AnimDownByPositionY(2);
        Assert.Equal(new GridPosition(4, 3), tile.GetGridPosition());
        fixture.World.Host.RunFor(0.5);
        Assert.NotEqual(fixture.World.Geometry.CoordinateConvert(4, 3), tile.Node.WorldPosition);
        fixture.World.Host.RunFor(0.52);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(4, 3), tile.Node.WorldPosition);

        tile.MoveTo(new GridPosition(3, 3));
        Assert.Equal(new GridPosition(3, 3), tile.GetGridPosition());
        fixture.World.Host.RunFor(1.02);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(3, 3), tile.Node.WorldPosition);
    }

    [Fact]
    public void APressOnATileRaisesItsCell()
    {
        var tile = Tile('A', 4, 2);
        var raised = new List<GridPosition>();
        fixture.World.Services.Get<BoardSignals>().LetterPressed.Subscribe(fixture.World.Listener, raised.Add);

        fixture.World.Host.Tap(tile.Node.WorldPosition);

        // The comparison covers the whole list, so one tap must raise exactly one signal.
        Assert.Equal([new GridPosition(4, 2)], raised);
    }

    [Fact]
    public void HidingTheBoardDuringTheFlyInDelayStartsAShortDelayAnewOnReshow()
    {
        var tile = Tile('A', 2, 2);
        var home = tile.Node.WorldPosition;
        tile.MoveToOutScreenBeforeBegin();
        Assert.Equal(home.Y + 1920, tile.Node.WorldPosition.Y);
        // The delay is 0.5 seconds and the board is hidden after 0.1, so the tile is still waiting
        // 1920 units above its cell when the routine is interrupted.
        tile.StartRoutine(tile.MoveToOriginPositionAtBegin(0.5f));

        fixture.World.Host.RunFor(0.1);
        parent.SetActive(false);
        fixture.World.Host.RunFor(1.0);
        parent.SetActive(true);
        Assert.True(tile.IsWaitingToFlyIn);
        // The full second spent hidden must not count: 0.18 seconds after the reshow the tile has
        // not moved, and by 1.22 seconds the new delay and the flight are both over.
        fixture.World.Host.RunFor(0.18);
        Assert.Equal(home.Y + 1920, tile.Node.WorldPosition.Y);

        fixture.World.Host.RunFor(1.04);
        Assert.False(tile.IsWaitingToFlyIn);
        Assert.Equal(home, tile.Node.WorldPosition);
    }

    [Fact]
    public void HidingTheBoardPausesAFlyInUnderWay()
    {
        var tile = Tile('A', 2, 2);
        var home = tile.Node.WorldPosition;
        tile.MoveToOutScreenBeforeBegin();
        tile.StartRoutine(tile.MoveToOriginPositionAtBegin(0f));
        fixture.World.Host.RunFor(0.5);
        var halfway = tile.Node.WorldPosition;

        parent.SetActive(false);
        // Two seconds would be more than enough to finish the flight, so a tile still above home
        // after the reshow proves that hiding froze it.
        fixture.World.Host.RunFor(2.0);
        parent.SetActive(true);
        fixture.World.Host.Step();
        Assert.True(tile.Node.WorldPosition.Y <= halfway.Y && tile.Node.WorldPosition.Y > home.Y);

        fixture.World.Host.RunFor(0.52);
        Assert.Equal(home, tile.Node.WorldPosition);
    }

    /// <summary>
    /// The flying letter is a separate node that destroys itself on arrival, in about half a
    /// second; the tile keeps its cell and stays active.
    /// </summary>
    [Fact]
    public void ABonusCopyOfTheLetterFliesOffAndTheTileStays()
    {
        var tile = Tile('Q', 3, 1);
        var copy = tile.Go2BonusPosition(new Vec2(900, 300))!;

        Assert.Equal("Q", copy.Require<Label>().Text);
        fixture.World.Host.RunFor(0.52);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(3, 1), tile.Node.WorldPosition);
        Assert.True(tile.Node.ActiveSelf);
    }
}
