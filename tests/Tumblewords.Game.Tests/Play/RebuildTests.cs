/*
 * Checks the rebuild tool at three moments: in settled play, while the tiles are still flying in,
 * and after the last word is found. The tests compare the board maps, the stored board and the
 * drawn tile positions, since a rebuild has to keep all three in step.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Play;

/// <summary>The rebuild tool in play.</summary>
public sealed class RebuildTests : IDisposable
{
    private readonly PlayedLevel stage = new();

    private Storage Storage => stage.World.Storage;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ARebuildLaysTheWordsAnewKeepsTheMarksAndSavesWithoutAnotherFlyIn()
    {
        stage.Lay(6, PlayedLevel.Example);
        Storage.Purse.AddRebuildStock(1);
        Storage.Purse.AddMagnifierStock(1);
        stage.Handler.SearchWord();
        // Holds the tile object, not its cell, because the rebuild may move it and the mark has to
        // travel along.
        var marked = stage.Tile(6, 2);
        // Removing JAM from row 2 lets TEA's E and A in column 3 drop a row, so the rebuild starts
        // from tiles that have just been given new cells.
        stage.Handler.WordCheck("JAM");

        stage.Handler.Rebuild();

        Assert.Equal(0, Storage.Purse.GetRebuildStock());
        Assert.Equal(GameNumbers.STAGE_REBUILD, stage.Sounds[^1]);
        Assert.Equal(["TEA", "BREAD", "MILK", "EGG"], stage.Generator.WordViews.Keys);
        stage.AssertBoardWhole();
        Assert.Equal(stage.Board(), stage.SavedBoard());
        Assert.True(marked.IsSearched);
        Assert.Same(stage.Word("MILK"), stage.Handler.SearchingWord);

        // The tiles, JAM's fallen ones included, stand in their new cells; none goes off to fly in again.
        Assert.All(stage.Generator.CellViews.Values, t => Assert.False(t.IsWaitingToFlyIn));
        // Gives any movement time to end before the drawn positions are compared exactly.
        stage.Host.RunFor(1.0);
        Assert.All(stage.Generator.CellViews, e => Assert.Equal(stage.World.Geometry.CoordinateConvert(e.Key), e.Value.Node.WorldPosition));
        Assert.True(stage.Generator.CellViews.Values.All(t => t.Node.WorldPosition.Y < stage.World.Device.ScreenHeight));
    }

    /// <summary>BUTTERFLY along the bottom of nine columns with ANT on it: the right-hand columns land last.</summary>
    private static readonly string[] WideAndLow =
        ["BUTTERFLY 2 (1,1) (2,1) (3,1) (4,1) (5,1) (6,1) (7,1) (8,1) (9,1)", "ANT 0 (1,2) (2,2) (3,2)"];

    /// <summary>
    /// A positive value is the time added to one second after the start; a negative one means run
    /// until the reveal.
    /// </summary>
    [Theory]
    [InlineData(0.02)] // every column still waits for its turn to fly in
    [InlineData(-1)] // at the reveal, the right-hand columns still in flight
    public void ARebuildDuringTheFlyInLeavesEveryTileDrawnInItsNewCell(double afterLayout)
    {
        // Start is used instead of Lay, which would run on past the reveal and let the tiles land.
        stage.Start(1, ["BUTTERFLY", "ANT"], 9, WideAndLow);
        if (afterLayout < 0)
        {
            stage.Host.RunUntil(() => stage.Ctrl.IsRevealed, 5);
        }
        else
        {
            stage.Host.RunFor(1.0 + afterLayout);
        }

        // Guards the test itself: unless some tile is still waiting or away from its cell, the
        // rebuild would not be interrupting a fly-in.
        Assert.Contains(stage.Generator.CellViews.Values, t => t.IsWaitingToFlyIn || t.Node.WorldPosition != stage.World.Geometry.CoordinateConvert(t.GetGridPosition()));
        stage.Handler.Rebuild();
        stage.Host.RunFor(3);

        // Shows the early request was carried out, not ignored, so the positions below really are
        // those of a rebuilt board.
        Assert.Equal(1, stage.Handler.RebuildCount);
        Assert.All(stage.Generator.CellViews, e => Assert.False(e.Value.IsWaitingToFlyIn));
        Assert.All(stage.Generator.CellViews, e => Assert.True(stage.World.Geometry.CoordinateConvert(e.Key) == e.Value.Node.WorldPosition,
            $"{e.Value.GetContent()} cell {e.Key} drawn at {e.Value.Node.WorldPosition}, want {stage.World.Geometry.CoordinateConvert(e.Key)}"));
    }

    [Fact]
    public void ARebuildAskedForAfterTheLastWordCostsNothingAndTheLevelEndsOnce()
    {
        stage.Lay(3, "CAT 0 (1,1) (2,1) (3,1)");
        Storage.Purse.AddGold(100);
        stage.Handler.WordCheck("CAT");

        stage.Handler.Rebuild();
        // Leaves time for the level's end to play out, so that a second win sound or a late charge
        // would show up.
        stage.Host.RunFor(3);

        Assert.Equal(100, Storage.Purse.GetGold());
        Assert.Equal(0, stage.Handler.RebuildCount);
        Assert.True(stage.Ctrl.IsLevelOver);
        Assert.Equal("1-2", Storage.Progress.GetLevelIndex());
        Assert.Single(stage.Sounds, GameNumbers.GAME_WIN);
    }
}
