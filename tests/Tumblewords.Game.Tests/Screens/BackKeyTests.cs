/*
 * Sends the back key into three setups: a level with its tool bar, the whole game with the sign-in
 * card up, and the services' scene with an advert. After each press the tests check that one thing
 * reacted and what lies under it stayed as it was. The recurring check that the settings are
 * closed matters because back opens them on the start page, so a press handled twice would show
 * there.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;
using Tumblewords.Game.Tests.Hud;
using Tumblewords.Game.Tests.Services;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>The back key (Esc) goes to the topmost open popup, and only with none open to the screen under it.</summary>
public sealed class BackKeyTests
{
    [Fact]
    public void InALevelTheBackKeyClosesThePopupsTopmostFirstAndThenLeavesTheLevel()
    {
        // The stored bonus word gives the panel's list an entry; with an empty list there would be
        // no first child to tap.
        using var stage = new ToolBarLevel(0, store => store.SetString(Storage.Key.BONUS_WORDS, "BEAD"));
        var game = stage.Game;
        var level = game.StageObject!;
        var detail = stage.BonusPanel.Find("detailWindow")!;
        stage.Tap(stage.BonusButton);
        game.Tap(stage.BonusPanel.Find("BonusOperator/list/container")!.Children[0]);
        Assert.True(detail.ActiveInHierarchy);

        game.PressBackKey();
        Assert.False(detail.ActiveSelf);
        Assert.True(stage.BonusPanel.ActiveInHierarchy);

        game.PressBackKey();
        Assert.False(stage.BonusPanel.ActiveSelf);
        Assert.Same(stage.Stage.ToolBar.Node, stage.BonusButton.Node.Parent);
        Assert.True(level.ActiveInHierarchy);

        // The store's back button offers the rewarded video first and closes the store next; the key does the same.
        game.Tap(game.Menu.GoldButton);
        game.PressBackKey();
        Assert.True(game.Store.VideoOffer.Node.ActiveInHierarchy);
        game.PressBackKey();
        Assert.False(game.Store.Node.ActiveInHierarchy);
        Assert.True(level.ActiveInHierarchy);

        // No popup is left, so this press ends the level. The start page it uncovers must not take
        // the same press, which would open the settings.
        game.PressBackKey();
        Assert.True(level.IsDestroyed);
        Assert.True(game.Starter.Node.ActiveInHierarchy);
        Assert.False(game.Settings.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnTheSignInCardTheBackKeyIsCancelWhileCancelIsOffered(bool continued)
    {
        using var game = new GameScene();
        game.Host.RunFor(2);
        game.Tap(game.Starter.LoginButton);
        var card = game.World.Scene.Root.Find("Overlays/LoginLayer/LoginCard")!;
        if (continued)
        {
            game.Tap(card.Find("continue")!);
        }

        game.PressBackKey();

        // Before "continue" the key cancels: the card closes, the log says so and time runs at 1
        // again. After it the key does nothing: the card stays and time stands at 0.
        Assert.Equal(continued, card.ActiveSelf);
        Assert.Equal(!continued, game.World.Log.Lines.Contains("User cancelled login"));
        Assert.Equal(continued ? 0 : 1, game.World.Scene.TimeScale);
        Assert.False(game.Settings.Node.ActiveInHierarchy);
        // Waiting past the sign-in time shows the outcome: a user id is stored only if the sign-in
        // was continued.
        game.Host.RunFor(SocialLoginStandIn.SIGN_IN_SECONDS + 0.1);
        Assert.Equal(continued, game.World.Storage.Progress.GetSocialUserId().Length > 0);
    }

    [Fact]
    public void OnAnAdvertTheBackKeyClosesItOnlyOnceItsCloseButtonIsUp()
    {
        using var world = new TestWorld();
        var s = new ServicesScene(world);
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        world.Advertising.DeadCount = 3;
        world.Advertising.RequestInterstitial();
        world.Host.Step();
        var card = s.Card("AdLayer/InterstitialCard")!;

        // The advert has just appeared, so this press must be swallowed; the same press after the
        // interstitial's seconds closes it.
        PressBack(world);
        Assert.True(card.ActiveSelf);

        world.Host.RunFor(AdvertisingStandIn.INTERSTITIAL_SECONDS + 0.1);
        PressBack(world);
        Assert.False(card.ActiveSelf);
        Assert.Equal(1, world.Scene.TimeScale);
        Assert.False(s.Built.Settings.Node.ActiveInHierarchy);
    }

    private static void PressBack(TestWorld world)
    {
        world.Host.PressBack();
        world.Host.Step();
    }
}
