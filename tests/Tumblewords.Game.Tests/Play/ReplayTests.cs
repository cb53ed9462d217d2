/*
 * Plays level 1-1 with 1-3 recorded as the best level, which makes it a replay. One test uses the
 * tools and finds a word, then checks that storage stayed empty; the other checks that the
 * magnifier's progress survives a rebuild all the same.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Play;

/// <summary>An earlier level played again: the tools and the word check work, but nothing of the level is stored.</summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// The progress is set in the arrange step, which runs before the stage is built and the level
    /// starts.
    /// </summary>
    private readonly PlayedLevel stage = new(world =>
    {
        world.Storage.Progress.SetBestLevelIndex("1-3");
        world.Storage.Progress.SetLevelIndex("1-1");
    });

    private Storage Storage => stage.World.Storage;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AReplayedLevelStoresNoBoardHintsOrMarks()
    {
        stage.Lay(4, "CAT 0 (1,1) (2,1) (3,1)", "BEAR 4 (4,1) (4,2) (4,3) (4,4)");
        Storage.Purse.AddGold(1000);
        var cat = stage.Word("CAT").GetLetters().ToList();

        stage.Handler.HaveAnIdea();
        stage.Handler.SearchWord();
        stage.Handler.SearchWord();
        stage.Handler.WordCheck("CAT");

        Assert.True(stage.Slot("CAT").GetCells()[0].IsOpened);
        Assert.Equal([true, true, false], cat.Select(t => t.IsSearched));
        Assert.Equal(["BEAR"], stage.Generator.WordViews.Keys);
        // The idea costs 75 and the two magnifier uses 100 each, so 725 is left: tools are charged
        // on a replay too.
        Assert.Equal(1000 - 75 - 200, Storage.Purse.GetGold());
        Assert.Null(Storage.Level.GetHintData());
        Assert.Null(Storage.Level.GetSearchWords());
        Assert.Null(Storage.Level.GetUnfinishedBoard());
    }

    [Fact]
    public void OnAReplayedLevelARebuildKeepsTheFullyMarkedWordsSoNoneIsChargedAgain()
    {
        stage.Lay(4, "CAT 0 (1,1) (2,1) (3,1)", "BEAR 4 (4,1) (4,2) (4,3) (4,4)");
        Storage.Purse.AddMagnifierStock(20);
        // Three uses fill CAT and the fourth marks BEAR's first tile.
        for (var i = 0; i < 4; i++)
        {
            stage.Handler.SearchWord();
        }

        Assert.Same(stage.Word("BEAR"), stage.Handler.SearchingWord);
        stage.Handler.Rebuild();
        // CAT must still be in line after the rebuild. With no stored record on a replay, its
        // marks can only be known from the play itself.
        Assert.Equal(2, stage.Handler.WordsInLine.Count);

        // BEAR's last three tiles, then a use with every word in line fully marked: it costs nothing.
        for (var i = 0; i < 4; i++)
        {
            stage.Handler.SearchWord();
        }

        Assert.Same(stage.Word("BEAR"), stage.Handler.SearchingWord);
        // Seven tiles, three of CAT and four of BEAR, make seven charged uses out of eight.
        Assert.Equal(20 - 7, Storage.Purse.GetMagnifierStock());
        Assert.All(stage.Generator.CellViews.Values, t => Assert.True(t.IsSearched));
    }
}
