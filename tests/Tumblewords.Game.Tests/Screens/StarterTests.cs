/*
 * Tests the start page through a whole game scene: which level its start button names, what a tap
 * on it sets going, and when the login button shows. A test fills the key-value store in the
 * GameScene callback, because the page reads its state from there, then taps and steps through the
 * game and checks the page, the menu and the stage object.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Screens;

public sealed class StartPageTests
{
    /// <summary>
    /// Ten levels make one group, so the label is (group - 1) * 10 + level: "2-1" gives 10 + 1 = 11
    /// and "3-10" gives 20 + 10 = 30. With nothing stored the page falls back to level 1.
    /// </summary>
    [Theory]
    [InlineData(null, "LEVEL 1")]
    [InlineData("1-10", "LEVEL 10")]
    [InlineData("2-1", "LEVEL 11")]
    [InlineData("3-10", "LEVEL 30")]
    public void TheStartButtonShowsTheBestLevel(string? best, string label)
    {
        using var game = new GameScene(store =>
        {
            if (best != null)
            {
                store.SetString(Storage.Key.BEST_STAGE, best);
            }
        });

        Assert.Equal(label, game.Starter.StartLabel.Text);
    }

    [Fact]
    public void StartLeadsIntoTheBestLevelAndHidesThePageBehindABackButton()
    {
        using var game = new GameScene(store =>
        {
            store.SetString(Storage.Key.BEST_STAGE, "2-3");
            // Differs from the best stage on purpose: a start that followed this key would open
            // 1-4 and fail the progress check below.
            store.SetString(Storage.Key.STAGE, "1-4");
        });

        game.StartLevel();

        Assert.NotNull(game.StageObject);
        Assert.Equal("2-3", game.World.Storage.Progress.GetLevelIndex());
        Assert.False(game.Starter.Node.ActiveInHierarchy);
        Assert.Same(game.Menu.BackImage, game.Menu.BackButtonImage.Icon);
        Assert.Contains("Audio/game_start.wav", game.World.Audio.Played);
    }

    [Fact]
    public void ShowingThePageManyTimesLeavesOneHandlerSoOneTapStartsOneLevel()
    {
        using var game = new GameScene();
        // Three rounds of leaving and showing the page again; a handler added on each show without
        // removing the last would push the listener counts past one.
        for (var i = 0; i < 3; i++)
        {
            game.StartLevel();
            game.Back();
        }

        var controller = game.Built.GameController.Node;
        game.StartLevel();

        Assert.Equal(1, game.Starter.StartButton.ListenerCount);
        Assert.Equal(1, game.Starter.LoginButton.ListenerCount);
        Assert.Single(controller.Children, c => c.Name == "Stage");
    }

    [Theory]
    [InlineData("", "levels")]
    [InlineData("10203", "levels")]
    [InlineData("", "gift")]
    [InlineData("10203", "gift")]
    public void TheLoginButtonShowsOnlyWhileNoUserIdIsStoredOnEveryPath(string userId, string path)
    {
        var gift = path == "gift";
        using var game = new GameScene(store =>
        {
            store.SetString(Storage.Key.SOCIAL_USERID, userId);
            if (gift)
            {
                // The day before the scene's clock date, which brings up the gift panel over the
                // start page.
                store.SetInt(Storage.Key.NOW_DATE, 20261222);
            }
        }, new DateTime(2026, 12, 23));
        var login = game.Starter.LoginButton;
        // While the gift is up the login button stays hidden even without a user id; the last
        // assertion checks that it returns once the gift is gone.
        Assert.Equal(userId.Length == 0 && !gift, login.Node.ActiveInHierarchy);

        if (gift)
        {
            var panel = game.Gift!.Node;
            game.Tap(game.Gift.GiftButton);
            Assert.True(game.Host.RunUntil(() => panel.IsDestroyed, 3));
        }
        else
        {
            game.OpenLevels();
            game.Back();
        }

        Assert.True(game.Starter.StartButton.Node.ActiveInHierarchy);
        Assert.True(game.Starter.GameName.ActiveInHierarchy);
        Assert.Equal(userId.Length == 0, login.Node.ActiveInHierarchy);
    }
}
