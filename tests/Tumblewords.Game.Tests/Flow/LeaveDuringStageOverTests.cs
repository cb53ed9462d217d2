using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.Screens;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>A level whose last word is found is won, even when the player leaves before its stage-over screen.</summary>
public sealed class LeaveDuringLevelOverTests
{
    /// <summary>A game closed or killed this long after the last word: the store already holds the win, paid once.</summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(1.0)]
    [InlineData(1.8)]
    public void TheWinIsStoredWithTheLastWordAndPaidOnce(double quitAfter)
    {
        using var game = TheChaptersLastLevel();
        var stage = FindEveryWord(game);

        game.Host.RunFor(quitAfter);
        var storage = game.World.Storage;
        Assert.False(stage.IsLevelOver);
        Assert.Equal(("2-1", "2-1", 200 + GameNumbers.OVER_STAGE_REWARD), (storage.Progress.GetBestLevelIndex(), storage.Progress.GetLevelIndex(), storage.Purse.GetGold()));
        Assert.Null(storage.Level.GetUnfinishedBoard());

        game.Host.RunFor(3);
        Assert.True(stage.IsLevelOver);
        Assert.Equal(("2-1", 200 + GameNumbers.OVER_STAGE_REWARD, 1), (storage.Progress.GetBestLevelIndex(), storage.Purse.GetGold(), game.World.Analytics.SuccessTimes));
        Assert.Contains("Audio/game_win.wav", game.World.Audio.Played);
    }

    [Theory]
    [InlineData("back", "2-1")]
    [InlineData("another level", "1-3")]
    public void LeavingWithinTwoSecondsOfTheLastWordStillRecordsTheWinAndShowsNothingMore(string leave, string current)
    {
        using var game = TheChaptersLastLevel();
        var stage = FindEveryWord(game);

        game.Host.RunFor(1.5);
        if (leave == "back")
        {
            game.Back();
        }
        else
        {
            game.OpenLevels();
            game.Host.RunFor(0.6);

            // The win is stored already: the list opens on the next chapter.
            var first = game.List!.Items[0];
            if (!first.IsExpanded)
            {
                game.Tap(first.HeaderButton);
            }

            game.Tap(first.LevelEntriesList!.Entries[2].Button);
        }

        game.Host.RunFor(5);
        Assert.True(stage.Node.IsDestroyed);
        Assert.True(stage.IsLevelOver);
        Assert.Equal("2-1", game.World.Storage.Progress.GetBestLevelIndex());
        Assert.Equal(current, game.World.Storage.Progress.GetLevelIndex());
        Assert.Equal(200 + GameNumbers.OVER_STAGE_REWARD, game.World.Storage.Purse.GetGold());
        Assert.Null(game.World.Storage.Level.GetUnfinishedBoard());
        Assert.Equal(1, game.World.Analytics.SuccessTimes);
        Assert.Equal("最高关卡---2-1", game.World.Log.Lines.Single(l => l.StartsWith("最高关卡", StringComparison.Ordinal)));
        Assert.DoesNotContain("Audio/game_win.wav", game.World.Audio.Played);
        if (leave == "back")
        {
            Assert.True(game.Starter.Node.ActiveInHierarchy);
            Assert.Equal("LEVEL 11", game.Starter.StartLabel.Text);
        }
        else
        {
            var replay = game.StageObject!.Require<LevelController>();
            Assert.Equal(3, replay.LevelNumber);
            Assert.False(replay.Over.Node.ActiveSelf);
        }
    }

    /// <summary>The chapter's last level, with tools in stock so that a stuck board costs no gold.</summary>
    private static GameScene TheChaptersLastLevel() => new(store =>
    {
        store.SetString(Storage.Key.BEST_STAGE, "1-10");
        store.SetInt(Storage.Key.REBUILD_NUM, 20);
    });

    /// <summary>Starts the level and finds its words, the last one just now.</summary>
    private static LevelController FindEveryWord(GameScene game)
    {
        game.StartLevel();
        var stage = game.StageObject!.Require<LevelController>();
        Assert.True(game.Host.RunUntil(() => stage.IsRevealed, 10));
        var handler = stage.Play;
        while (handler.RemainingWords > 0)
        {
            handler.WordCheck(handler.WordsInLine.Keys.First());
        }

        return stage;
    }
}
