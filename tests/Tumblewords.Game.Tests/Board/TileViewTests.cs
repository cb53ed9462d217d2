/*
 * Checks the view of a single letter tile: its size and place, its background colours, its presses
 * and its flights. The constructor sets up an 8-column geometry and a parent node, and the Tile
 * helper puts a placed view under that node. Tests then change the tile's cell or start a
 * movement, advance the host's clock and compare the node's position with the one the geometry
 * gives for the cell. Timed checks look just before and just after the expected moment, and hiding
 * the parent shows what happens to a movement that is interrupted.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Board;

public sealed class TileViewTests : IDisposable
{
    private readonly BoardFixture fixture = new();
    private readonly Node parent;

    public TileViewTests()
    {
        // Set before any tile is placed, because the expected positions and widths below depend on
        // this geometry.
        fixture.World.Geometry.InitInStage(8, 1f, Device.LOGICAL_WIDTH);
        parent = fixture.World.Node("board");
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Instantiates the template, gives the view its tile and only then places it; a view that has
    /// no tile throws when asked for its grid position.
    /// </summary>
    private TileView Tile(char c = 'A', int x = 1, int y = 1)
    {
        var tile = BoardLayout.TileTemplate().Instantiate(parent).Require<TileView>();
        tile.Show(new BoardTile(c, "WORD", WordPlacement.InsideVertical) { Cell = new GridPosition(x, y) });
        tile.Place();
        return tile;
    }

    private static BoardTile Cell(char c, int x, int y) => new(c, "WORD", WordPlacement.InsideVertical) { Cell = new GridPosition(x, y) };

    [Fact]
    public void TilesSortBottomUpAndNeverCompareEqual()
    {
        var tiles = new List<BoardTile> { Cell('C', 1, 3), Cell('A', 1, 1), Cell('B', 1, 2) };
        TileSort.ByRow(tiles);

        Assert.Equal("ABC", string.Concat(tiles.Select(t => t.Letter)));
        Assert.Equal(-1, tiles[0].CompareRow(tiles[2]));
        Assert.Equal(1, tiles[2].CompareRow(tiles[0]));
        // D and A share row 1 and each answers -1 against the other, so for equal rows the result
        // does not tell which comes first.
        var sameRow = Cell('D', 2, 1);
        Assert.Equal(-1, sameRow.CompareRow(tiles[0]));
        Assert.Equal(-1, tiles[0].CompareRow(sameRow));

        // Equal rows keep their list order, whichever comes first.
        var row = new List<BoardTile> { Cell('E', 3, 2), sameRow, Cell('F', 4, 2), tiles[0] };
        // D and A of row 1 move ahead of E and F of row 2, while D stays before A and E before F,
        // which gives DAEF.
        TileSort.ByRow(row);
        Assert.Equal("DAEF", string.Concat(row.Select(t => t.Letter)));
    }

    [Fact]
    public void AViewWithoutItsTileSaysSo()
    {
        var tile = BoardLayout.TileTemplate().Instantiate(parent).Require<TileView>();

        var e = Assert.Throws<InvalidOperationException>(() => tile.GetGridPosition());
        Assert.Equal("this tile view has not been given its tile", e.Message);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.5f)]
    public void ATileIsDrawnOneAndAHalfCellsWideAndKeepsItsMeasureAcrossLayouts(float boardScale)
    {
        // Scaling the parent must not change the drawn size: at 1.0 and at 0.5 the world width is
        // 112.5 * 1.5 = 168.75.
        parent.LocalScale = new Vec2(boardScale, boardScale);
        var tile = Tile();
        Assert.Equal(112.5f * 1.5f, tile.Node.WorldRect.Width, 3);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(1, 1), tile.Node.WorldPosition);

        var measured = tile.MeasuredWidth;
        // Going from 8 to 12 columns shrinks a cell from 112.5 to 75, both spanning 900 in total.
        // The drawn width follows to 112.5, while MeasuredWidth keeps its first value.
        fixture.World.Geometry.InitInStage(12, 1f, Device.LOGICAL_WIDTH);
        tile.Tile.Cell = new GridPosition(3, 2);
        tile.Place();

        Assert.Equal(measured, tile.MeasuredWidth);
        Assert.Equal(75f * 1.5f, tile.Node.WorldRect.Width, 3);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(3, 2), tile.Node.WorldPosition);
    }

    [Fact]
    public void TheBackgroundShowsRestSelectionAndMagnifierMarks()
    {
        var tile = Tile();
        // A local function, so that each assertion reads the face's current colour and not one
        // captured earlier.
        Rgba Color() => tile.Face!.Color;

        Assert.Equal(Palettes.Standard.Rest, Color());
        tile.Highlight();
        Assert.Equal(Palettes.Standard.Selected, Color());
        tile.ClearHighlight();
        Assert.Equal(Palettes.Standard.Rest, Color());

        // The search mark lies beneath the selection: selecting covers it, and clearing the
        // selection returns to Marked instead of Rest.
        tile.MarkSearched();
        Assert.Equal(Palettes.Standard.Marked, Color());
        tile.Highlight();
        Assert.Equal(Palettes.Standard.Selected, Color());
        tile.ClearHighlight();
        Assert.Equal(Palettes.Standard.Marked, Color());
    }

    [Fact]
    public void ATileFlownHomeLosesItsBackgroundAndLipAndHidesOnArrival()
    {
        var tile = Tile();
        // Face and lip are kept in locals because the view drops its face in the flight, and the
        // test still has to see both nodes destroyed.
        var face = tile.Face!.Node;
        var lip = tile.Lip!;

        tile.FlyHome(new Vec2(500, 1600));
        // Highlight calls that arrive after the flight has begun must neither fail nor bring the
        // background back.
        tile.ClearHighlight();
        tile.Highlight();

        Assert.Null(tile.Face);
        Assert.True(face.IsDestroyed && lip.IsDestroyed);
        fixture.World.Host.RunFor(0.98);
        Assert.True(tile.Node.ActiveSelf);
        fixture.World.Host.RunFor(0.04);
        Assert.False(tile.Node.ActiveSelf);
        Assert.Equal(new Vec2(500, 1600), tile.Node.WorldPosition);
    }

    [Fact]
    public void AViewCatchesUpWithItsTilesMoveInASecond()
    {
        var tile = Tile('A', 4, 5);
        // The tile's cell changes first and FollowMove then brings the view after it; at 0.5 s it
        // is still on its way, at 1.02 s it has arrived.
        tile.Tile.Cell = new GridPosition(4, 3);
        tile.FollowMove();
        fixture.World.Host.RunFor(0.5);
        Assert.NotEqual(fixture.World.Geometry.CoordinateConvert(4, 3), tile.Node.WorldPosition);
        fixture.World.Host.RunFor(0.52);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(4, 3), tile.Node.WorldPosition);

        tile.Tile.Cell = new GridPosition(3, 3);
        tile.FollowMove();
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

        Assert.Equal([new GridPosition(4, 2)], raised);
    }

    [Fact]
    public void HidingTheBoardDuringTheFlyInDelayStartsAShortDelayAnewOnReshow()
    {
        var tile = Tile('A', 2, 2);
        var home = tile.Node.WorldPosition;
        tile.PlaceAboveScreen();
        Assert.Equal(home.Y + 1920, tile.Node.WorldPosition.Y);
        tile.StartRoutine(tile.FlyIn(0.5f));

        // The 0.5 s delay is interrupted after 0.1 s. Following the reshow the tile is still up at
        // 0.18 s and home by 1.22 s, so the second spent hidden does not count as waiting and a
        // short new delay runs.
        fixture.World.Host.RunFor(0.1);
        parent.SetActive(false);
        fixture.World.Host.RunFor(1.0);
        parent.SetActive(true);
        Assert.True(tile.IsWaitingToFlyIn);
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
        tile.PlaceAboveScreen();
        tile.StartRoutine(tile.FlyIn(0f));
        fixture.World.Host.RunFor(0.5);
        var halfway = tile.Node.WorldPosition;

        parent.SetActive(false);
        fixture.World.Host.RunFor(2.0);
        parent.SetActive(true);
        // One step after reshowing, the tile is no higher than where it was hidden and not yet
        // home, so the 2 s hidden did not advance the flight.
        fixture.World.Host.Step();
        Assert.True(tile.Node.WorldPosition.Y <= halfway.Y && tile.Node.WorldPosition.Y > home.Y);

        // With the 0.5 s flown before hiding and the single step, this takes the flight just past
        // one second.
        fixture.World.Host.RunFor(0.52);
        Assert.Equal(home, tile.Node.WorldPosition);
    }

    [Fact]
    public void ABonusCopyOfTheLetterFliesOffAndTheTileStays()
    {
        var tile = Tile('Q', 3, 1);
        var copy = tile.FlyCopyToBonus(new Vec2(900, 300));

        Assert.Equal("Q", copy.Require<Label>().Text);
        // The copy is gone after about half a second, while the tile it was made from keeps its
        // cell and stays active.
        fixture.World.Host.RunFor(0.52);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(3, 1), tile.Node.WorldPosition);
        Assert.True(tile.Node.ActiveSelf);
    }
}
