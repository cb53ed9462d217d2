/*
 * Runs single levels on simulated time and checks what the screen and the store hold at chosen
 * moments. A test either starts the level with stage.Start, which goes through the opening, or
 * puts a board down at once with stage.Lay; it then advances the host and reads the generator, the
 * panel and the saved board. Moments are tested in pairs just before and just after the expected
 * time, so a changed delay fails on one side or the other. The fixture belongs to one test: xUnit
 * makes a new instance of the class for each, and Dispose tears the world down.
 */
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.Play;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>One level's life from the init routine on: opening, board, fly-in, reveal, saves.</summary>
public sealed class LevelTimelineTests : IDisposable
{
    /// <summary>Nine columns; column 9 is the highest, with 7 tiles.</summary>
    private static readonly string[] NineColumns =
        ["BUTTERFLY 2 (1,1) (2,1) (3,1) (4,1) (5,1) (6,1) (7,1) (8,1) (9,1)", "ORANGE 4 (9,2) (9,3) (9,4) (9,5) (9,6) (9,7)"];

    private readonly PlayedLevel stage = new();

    private Storage Storage => stage.World.Storage;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Built afresh from CellViews at each call, so it shows the tiles under the column's keys at
    /// that moment.
    /// </summary>
    private List<TileView> ColumnTiles(int x) => [.. stage.Generator.CellViews.Where(e => e.Key.X == x).Select(e => e.Value)];

    /// <summary>Runs until <paramref name="seconds"/> after the init routine started.</summary>
    private void RunTo(double seconds, double started) =>
        stage.Host.RunFor(seconds - (stage.World.Scene.Clock.Now - started));

    [Fact]
    public void TheOpeningTheBoardTheFlyInAndTheRevealFollowTheirTimes()
    {
        // Taken before Start, because the times below count from here. RunTo runs only the
        // difference to the time already reached, for example 0.02 s from 0.98 to 1.0, so its
        // targets must rise.
        var t0 = stage.World.Scene.Clock.Now;
        stage.Start(13, ["BUTTERFLY", "ORANGE"], 9, NineColumns);
        // Held in a local so that its IsDestroyed can still be read once the opening is gone.
        var opening = stage.Ctrl.Opening.Node;

        RunTo(0.98, t0);
        Assert.Empty(stage.Generator.WordViews);
        Assert.Null(Storage.Level.GetUnfinishedBoard());

        // 1.0 s: the board is built, saved and thrown off the screen to fly in; the captions are filled but hidden.
        RunTo(1.0, t0);
        Assert.Equal(2, stage.Generator.WordViews.Count);
        Assert.NotNull(Storage.Level.GetUnfinishedBoard());
        Assert.Equal("LEVEL 13", stage.Ctrl.LevelNumberText.Text);
        Assert.False(stage.Ctrl.LevelNumberText.Node.ActiveInHierarchy);
        var b = stage.Tile(1, 1);
        // Before its flight a tile hangs exactly one screen height above its resting place.
        Assert.Equal(stage.World.Geometry.CoordinateConvert(1, 1).Y + stage.World.Device.ScreenHeight, b.Node.WorldPosition.Y);

        // Column c flies in c × 0.05 s after the board is built: column 9 at 0.45 s.
        RunTo(1.44, t0);
        // The board came at 1.0 s, so column 8 is due at 1.40 s and column 9 at 1.45 s; 1.44 s
        // falls between the two.
        Assert.All(ColumnTiles(9), t => Assert.True(t.IsWaitingToFlyIn));
        Assert.All(ColumnTiles(8), t => Assert.False(t.IsWaitingToFlyIn));
        RunTo(1.46, t0);
        Assert.All(ColumnTiles(9), t => Assert.False(t.IsWaitingToFlyIn));

        RunTo(1.48, t0);
        Assert.False(opening.IsDestroyed);
        RunTo(1.52, t0);
        Assert.True(opening.IsDestroyed);

        // The reveal waits 7 × 0.05 + 1.0 = 1.35 s after the board.
        RunTo(2.34, t0);
        // Counted from the start, the reveal is due at 1.0 + 1.35 = 2.35 s, between the two
        // checks.
        Assert.False(stage.Ctrl.IsRevealed);
        Assert.False(stage.Panel.Node.ActiveInHierarchy);
        RunTo(2.36, t0);
        Assert.True(stage.Ctrl.IsRevealed);
        Assert.True(stage.Ctrl.LevelNumberText.Node.ActiveInHierarchy);
        Assert.True(stage.Ctrl.LevelNameText.Node.ActiveInHierarchy);
        Assert.True(stage.Ctrl.ToolBar.Node.ActiveInHierarchy);
        Assert.True(stage.Panel.Node.ActiveInHierarchy);
        // The panel appears below full size and grows; at 2.9 s its scale has reached 1.
        Assert.True(stage.Panel.Node.LocalScale.X < 1f);

        RunTo(2.9, t0);
        Assert.Equal(1f, stage.Panel.Node.LocalScale.X, 3);
        Assert.Equal(stage.World.Geometry.CoordinateConvert(9, 7), stage.Tile(9, 7).Node.WorldPosition);
    }

    [Fact]
    public void TheSavedBoardAfterAFoundWordHoldsTheRemainingWordsWithTheirCells()
    {
        stage.Lay(6, PlayedLevel.Example);
        stage.Handler.WordCheck("JAM");

        var expected = PlayedLevel.Saved(6,
            "TEA 3 (3,1) (3,2) (3,3)",
            "BREAD 2 (1,1) (2,1) (4,1) (5,1) (6,1)",
            "MILK 1 (6,2) (6,3) (6,4) (6,5)",
            "EGG 1 (1,2) (1,3) (1,4)");
        // No time is run after WordCheck, so the save must happen within the call. Comparing the
        // JSON text covers the order of the words as well as their numbers and cells.
        Assert.Equal(Json.Write(expected), Json.Write(Storage.Level.GetUnfinishedBoard()));
    }

    [Fact]
    public void AFoundWordTurnsIntoABadgeOverItsCellsOneSecondLater()
    {
        stage.Lay(6, PlayedLevel.Example);
        var slot = stage.Slot("BREAD");
        stage.Handler.WordCheck("BREAD");

        // 0.98 s and then 0.04 s more put the two checks on either side of the one-second mark.
        stage.Host.RunFor(0.98);
        Assert.False(slot.IsCompleted);
        stage.Host.RunFor(0.04);
        Assert.True(slot.IsCompleted);

        stage.Host.RunFor(0.6);
        var cells = slot.GetCells();
        var badge = slot.FullWord.WorldRect;
        var cell = cells[0].Node.WorldRect.Width;
        Assert.Equal(5 * cell, badge.Width, 1);
        Assert.Equal(cell, badge.Height, 1);
        // The middle of a five-letter word lies halfway between its first and fifth cells.
        Assert.Equal((cells[0].GetPosition().X + cells[4].GetPosition().X) / 2, badge.Center.X, 1);
    }

    [Fact]
    public void AResumedBoardWithAColumnEmptiedByPlayFliesInWhole()
    {
        // Column 2 was emptied by play; columns 3 and 4 still hold tiles and must fly in as well.
        stage.Start(1, ["CAT", "DOG", "OWL"], 4, "CAT 1 (1,1) (1,2) (1,3)", "DOG 1 (3,1) (3,2) (3,3)", "OWL 1 (4,1) (4,2) (4,3)");
        // The board has just been built; column 4 is not due until 4 × 0.05 = 0.2 s later, so its
        // tiles must still be waiting.
        stage.Host.RunFor(1.0);
        Assert.All(ColumnTiles(4), t => Assert.True(t.IsWaitingToFlyIn));
        stage.Host.RunFor(2.0);
        Assert.All(ColumnTiles(4), t => Assert.Equal(stage.World.Geometry.CoordinateConvert(4, t.GetGridPosition().Y), t.Node.WorldPosition));
    }
}
