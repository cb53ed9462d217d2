/*
 * Checks the store window and the rewarded-video offer that stands between the player and its
 * closing. The first try to leave shows the offer and the second closes the store, whichever of
 * the two buttons or the back key is used. OpenStore, TapBack and Offer carry the shared steps,
 * and ScriptedAds takes the place of the advertising service where a test needs to decide if a
 * video is to be had. Gold starts at 200 in these scenes.
 */
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Screens;

public sealed class StoreTests
{
    /// <summary>An advertising service with a scripted supply of rewarded videos; a watched one pays as the real one does.</summary>
    private sealed class ScriptedAds(GameScene game, int videos) : IAdvertisingSdk
    {
        /// <summary>
        /// Counts requests even when no video is left, so a test can tell a button that did nothing
        /// from one that asked in vain.
        /// </summary>
        public int VideoRequests { get; private set; }

        public bool IsInterstitialReady() => false;

        public void LoadInterstitial()
        {
        }

        public void ShowInterstitial()
        {
        }

        public void ShowRewardedVideo()
        {
            VideoRequests++;
            // The constructor parameter doubles as the remaining supply and drops with each
            // request: with 1, the first request pays and the second returns here.
            if (videos-- <= 0)
            {
                return;
            }

            game.World.Wallet.AddGold(GameNumbers.REWARD_GOLD_NUM, GoldSource.Video);
            game.Built.GameController.CloseStore();
        }
    }

    /// <summary>
    /// The mixed row, back then gold, shows that both buttons share one count of taps; separate
    /// counts would leave the store open after the second tap.
    /// </summary>
    [Theory]
    [InlineData("back", "back")]
    [InlineData("gold", "gold")]
    [InlineData("back", "gold")]
    [InlineData("key", "key")]
    public void TheFirstTapOffersTheVideoAndTheSecondClosesTheStore(string first, string second)
    {
        using var game = new GameScene();
        OpenStore(game);
        Assert.False(Offer(game).ActiveInHierarchy);
        Assert.Equal("200", game.Store.GoldText.Text);

        TapBack(game, first);
        Assert.True(game.Store.Node.ActiveInHierarchy);
        Assert.True(Offer(game).ActiveInHierarchy);

        TapBack(game, second);
        Assert.False(game.Store.Node.ActiveInHierarchy);
        Assert.True(game.Starter.Node.ActiveInHierarchy); // the back key closed the store, nothing behind it
        Assert.False(game.Settings.Node.ActiveInHierarchy);
    }

    [Fact]
    public void ReopeningTheStoreCountsTheTapsAfresh()
    {
        using var game = new GameScene();
        OpenStore(game);
        TapBack(game, "back");
        // Closes the store from outside after a single tap, so a count that outlived the close
        // would make the next first tap shut the store.
        game.Built.GameController.CloseStore();

        OpenStore(game);
        Assert.False(Offer(game).ActiveInHierarchy);
        TapBack(game, "back");

        Assert.True(game.Store.Node.ActiveInHierarchy);
        Assert.True(Offer(game).ActiveInHierarchy);
    }

    [Fact]
    public void AGoldChangeWhileTheOfferShowsWithdrawsItAndShowsTheNewGold()
    {
        using var game = new GameScene();
        OpenStore(game);
        TapBack(game, "back");

        // 200 + 25 = 225. The gold comes from a source other than the store, so the window has to
        // follow the wallet's change and not just its own purchases.
        game.World.Wallet.AddGold(25, GoldSource.Gift);

        Assert.Equal("225", game.Store.GoldText.Text);
        Assert.False(Offer(game).ActiveInHierarchy);
        Assert.True(game.Store.Node.ActiveInHierarchy);
    }

    [Fact]
    public void AWatchedVideoPays50RefreshesEveryGoldDisplayAndClosesTheStore()
    {
        using var game = new GameScene();
        var ads = new ScriptedAds(game, videos: 1);
        // Must come before the reward button is tapped, since the request goes to whichever
        // service is connected then.
        game.World.Advertising.Connect(ads);
        OpenStore(game);
        TapBack(game, "back");

        game.Tap(game.Store.VideoOffer.RewardButton);

        Assert.Equal(1, ads.VideoRequests);
        // 200 + 50: the purse, the store and the menu behind it must agree, although the store is
        // closed by now.
        Assert.Equal(250, game.World.Storage.Purse.GetGold());
        Assert.Equal("250", game.Store.GoldText.Text);
        Assert.Equal("250", game.Menu.GoldText.Text);
        Assert.False(game.Store.Node.ActiveInHierarchy);
    }

    [Fact]
    public void WithoutAVideoTheRewardButtonGivesNothingAndLeavesTheOffer()
    {
        using var game = new GameScene();
        var ads = new ScriptedAds(game, videos: 0);
        game.World.Advertising.Connect(ads);
        OpenStore(game);
        TapBack(game, "back");

        game.Tap(game.Store.VideoOffer.RewardButton);

        Assert.Equal(1, ads.VideoRequests);
        Assert.Equal(200, game.World.Storage.Purse.GetGold());
        Assert.True(game.Store.Node.ActiveInHierarchy);
        Assert.True(Offer(game).ActiveInHierarchy);
    }

    private static Node Offer(GameScene game) => game.Store.VideoOffer.Node;

    private static void OpenStore(GameScene game)
    {
        game.Tap(game.Menu.GoldButton);
        // Checked here so that a store that failed to open is reported at this step and not by a
        // later, misleading assertion.
        Assert.True(game.Store.Node.ActiveInHierarchy);
    }

    private static void TapBack(GameScene game, string how)
    {
        switch (how)
        {
            case "back":
                game.Tap(game.Store.Back);
                break;
            case "gold":
                game.Tap(game.Store.GoldButton);
                break;
            // Takes "key" and also any misspelt name, so a typo in a data row would quietly test
            // the back key.
            default:
                game.PressBackKey();
                break;
        }
    }
}
