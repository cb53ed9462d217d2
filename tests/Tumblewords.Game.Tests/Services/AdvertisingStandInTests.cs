using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

public sealed class AdvertisingStandInTests : IDisposable
{
    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    public void Dispose() => world.Dispose();

    private static void LoadLevels(ServicesScene s, int count)
    {
        for (var i = 0; i < count; i++)
        {
            s.Built.GameController.InitLevel();
            // A step after each load lets the scene settle before the next one, as separate level
            // loads would.
            s.World.Host.Step();
        }
    }

    [Fact]
    public void TheFourthLevelLoadShowsTheInterstitialCardAndReportsItsOpeningOnce()
    {
        var s = new ServicesScene(world);
        // An interstitial is ready only once its load time has passed; the extra 0.1 keeps the
        // test clear of the exact frame.
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        var card = s.Card("AdLayer/InterstitialCard")!;

        // Three loads stay below the limit, so the card must still be hidden; the fourth shows it.
        LoadLevels(s, 3);
        Assert.False(card.ActiveSelf);
        Assert.DoesNotContain("Open Interstitial", s.AnalyticsTexts());

        LoadLevels(s, 1);
        Assert.True(card.ActiveInHierarchy);
        // Filtered and compared as a list, so a second report of the same opening would fail.
        Assert.Equal(["Open Interstitial"], s.AnalyticsTexts().Where(t => t == "Open Interstitial"));
        Assert.Contains("AdManager   调播放插频的函数", world.Log.Lines);
        Assert.Contains("AdManager   插频打开", world.Log.Lines);
    }

    [Fact]
    public void TheInterstitialCountsDownBeforeItCanBeClosedAndItsCloseLoadsTheNext()
    {
        var s = new ServicesScene(world);
        var ads = s.Advertising!;
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        // One short of the four that are due, so the next request shows the advert.
        world.Advertising.DeadCount = 3;
        world.Advertising.RequestInterstitial();
        world.Host.Step();
        var card = s.Card("AdLayer/InterstitialCard")!;
        var note = card.Find("note")!.Require<Label>();
        var close = card.Find("close")!;
        Assert.Equal("Close in 5", note.Text);
        Assert.False(close.ActiveSelf);

        // 2.5 of the 5 seconds are left, and the note rounds up to 3. The next 2.6 bring the total
        // to 5.1, past the end, and the close button appears.
        world.Host.RunFor(2.5);
        Assert.Equal("Close in 3", note.Text);
        world.Host.RunFor(2.6);
        Assert.True(close.ActiveSelf);
        // Showing uses up the loaded advert; nothing is ready until the close has asked for
        // another and the load time has passed again.
        Assert.False(ads.IsInterstitialReady());

        var loadsBefore = ads.LoadRequests;
        s.Tap(close);
        Assert.False(card.ActiveSelf);
        Assert.Equal(loadsBefore + 1, ads.LoadRequests);
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        Assert.True(ads.IsInterstitialReady());
    }

    [Theory]
    [InlineData("InterstitialCard")]
    [InlineData("RewardedCard")]
    public void TheGamesTimeStandsStillWhileAnAdvertCoversIt(string name)
    {
        var s = new ServicesScene(world);
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        var clock = world.Scene.Clock;
        if (name == "InterstitialCard")
        {
            world.Advertising.DeadCount = 3;
            world.Advertising.RequestInterstitial();
        }
        else
        {
            // Rewarded videos are asked for directly; the count of level loads has no part in
            // them.
            world.Advertising.Sdk.ShowRewardedVideo();
        }

        world.Host.Step();
        var card = s.Card("AdLayer/" + name)!;
        Assert.True(card.ActiveInHierarchy);
        // Read after the step that shows the card, since the clock may still move up to then.
        var covered = clock.Now;
        // Long enough for the interstitial's close button to appear. The countdown therefore can't
        // run on the scene's clock, which stands still here.
        world.Host.RunFor(AdvertisingStandIn.INTERSTITIAL_SECONDS + 0.5);
        Assert.Equal(0, world.Scene.TimeScale);
        Assert.Equal(covered, clock.Now);

        s.Tap(card.Find("close")!);
        Assert.False(card.ActiveSelf);
        Assert.Equal(1, world.Scene.TimeScale);
        world.Host.RunFor(1);
        // One second of play adds about one second to the clock; the margin allows for whole
        // frames, and time spent under the advert must not be made up.
        Assert.InRange(clock.Now - covered, 0.95, 1.05);
    }

    [Fact]
    public void ACardIsDrawnOverScreensAddedAfterItAndSwallowsThePressesMeantForThem()
    {
        var s = new ServicesScene(world);
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        var clicks = 0;
        var later = world.Node("screen added later");
        later.Size = world.Scene.Root.Size;
        later.Pivot = Vec2.Zero;
        later.AddComponent(new Fill()).Color = Palette.Panel;
        later.AddComponent(new Button()).AddListener(() => clicks++);
        // Shows first that the new screen does take presses, so the unchanged count at the end can
        // only come from the card.
        s.Tap(later);
        Assert.Equal(1, clicks);

        world.Advertising.DeadCount = 3;
        world.Advertising.RequestInterstitial();
        world.Host.RenderFrames = true;
        world.Host.Step();
        // The last child is drawn last and so on top. The overlays must keep that place even after
        // a screen is added later.
        Assert.Same(world.Scene.Root.Find("Overlays"), world.Scene.Root.Children[^1]);
        Assert.Contains("Advertisement", world.Host.Renderer.Texts);
        // The countdown is the last text drawn, so no text of the screen below can cover it.
        Assert.Equal("Close in 5", world.Host.Renderer.Texts[^1]);

        s.Tap(later);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressedAdvertIsAClickAndAPausedAppHoldsTheCountdown()
    {
        var s = new ServicesScene(world);
        var ads = s.Advertising!;
        var clicked = 0;
        ads.InterstitialAdClicked += () => clicked++;
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        ads.ShowInterstitial();
        world.Host.Step();
        var card = s.Card("AdLayer/InterstitialCard")!;
        s.Tap(card.Find("body")!);
        Assert.Equal(1, clicked);

        // Ten seconds would be twice the countdown, yet the close button stays hidden because a
        // paused app doesn't count them.
        world.Device.ReportPause(true);
        world.Host.RunFor(10);
        Assert.False(card.Find("close")!.ActiveSelf);
        world.Device.ReportPause(false);
        // A little over the full five seconds, enough however little had passed before the pause.
        world.Host.RunFor(5.1);
        Assert.True(card.Find("close")!.ActiveSelf);
    }

    [Fact]
    public void ARewardedVideoWatchedToTheEndPaysOnceAndClosesTheStore()
    {
        var s = new ServicesScene(world);
        var store = s.Built.Store.Node;
        // Opened first, so that the reward has a store to close.
        store.SetActive(true);
        var goldChanges = 0;
        world.Wallet.GoldChanged.Subscribe(world.Listener, _ => goldChanges++);
        var gold = Storage.Purse.GetGold();
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);

        world.Advertising.Sdk.ShowRewardedVideo();
        world.Host.Step();
        var card = s.Card("AdLayer/RewardedCard")!;
        Assert.True(card.ActiveInHierarchy);
        // Unlike an interstitial, a rewarded video can be closed from the start, at the price of
        // the reward.
        Assert.True(card.Find("close")!.ActiveSelf);
        Assert.Contains("AdManager   激励视频打开", world.Log.Lines);
        // Stops 0.1 before the end to show that nothing is paid early; the next 0.2 cross it.
        world.Host.RunFor(AdvertisingStandIn.REWARDED_SECONDS - 0.1);
        Assert.Equal(gold, Storage.Purse.GetGold());

        world.Host.RunFor(0.2);
        Assert.Equal(gold + 50, Storage.Purse.GetGold());
        Assert.Equal(1, goldChanges);
        Assert.False(store.ActiveSelf);
        // Paying doesn't close the card; that is left to the player, and the close must not pay a
        // second time.
        Assert.True(card.ActiveSelf);

        s.Tap(card.Find("close")!);
        Assert.False(card.ActiveSelf);
        Assert.Equal(gold + 50, Storage.Purse.GetGold());
    }

    [Fact]
    public void ARewardedVideoClosedEarlyGivesNothingAndAnotherCanBeWatchedAfterALoad()
    {
        var s = new ServicesScene(world);
        var ads = s.Advertising!;
        var gold = Storage.Purse.GetGold();
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        ads.ShowRewardedVideo();
        world.Host.RunFor(2);
        s.Tap(s.Card("AdLayer/RewardedCard/close")!);
        // Runs a full video length past the early close, so a timer left running would pay here.
        // The same wait covers the load of the next video.
        world.Host.RunFor(AdvertisingStandIn.REWARDED_SECONDS);
        Assert.Equal(gold, Storage.Purse.GetGold());
        Assert.DoesNotContain("AdManager   发放激励", world.Log.Lines);

        Assert.True(ads.IsRewardedVideoAvailable);
        ads.ShowRewardedVideo();
        world.Host.RunFor(AdvertisingStandIn.REWARDED_SECONDS + 0.1);
        Assert.Equal(gold + 50, Storage.Purse.GetGold());
    }

    [Fact]
    public void WhenAdsFailEveryLoadFailsAndIsAskedAgainAndNothingShowsOrPays()
    {
        var s = new ServicesScene(world, AdsMode.Fail);
        var ads = s.Advertising!;
        var showFailures = 0;
        ads.RewardedVideoAdShowFailed += _ => showFailures++;
        var gold = Storage.Purse.GetGold();
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS * 3 + 0.1);
        // The first request plus one after each of three failures, which come one load time apart.
        Assert.Equal(4, ads.LoadRequests);

        // One more than the four loads that would bring an interstitial, so one was due and still
        // nothing may show.
        LoadLevels(s, 5);
        ads.ShowRewardedVideo();
        // Gives the failed show time to be reported before the counts are read.
        world.Host.Step(2);
        Assert.Equal(1, showFailures);
        Assert.False(ads.IsShowing);
        Assert.Equal(gold, Storage.Purse.GetGold());
        Assert.DoesNotContain("Open Interstitial", s.AnalyticsTexts());
    }

    [Fact]
    public void WithAdsOffThereIsNoAdvertisingServiceAndLevelLoadsFindNothing()
    {
        var s = new ServicesScene(world, AdsMode.Off);
        Assert.Null(s.Advertising);
        Assert.IsType<NoAdvertising>(world.Advertising.Sdk);
        world.Host.RunFor(2);
        LoadLevels(s, 8);
        // With nothing ever ready the count isn't reset: eight loads leave it at 8, well past the
        // limit of four.
        Assert.Equal(8, world.Advertising.DeadCount);
    }

    [Fact]
    public void AnUnattendedRunClosesTheInterstitialAtOnceSoPlayGoesOn()
    {
        var s = new ServicesScene(world, unattended: true);
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        // The fourth load opens the advert. The single report proves that it was shown and not
        // skipped, although it is gone by the next check.
        LoadLevels(s, 4);
        Assert.False(s.Advertising!.IsShowing);
        Assert.Single(s.AnalyticsTexts(), "Open Interstitial");
        // Closing must also set the time scale back to 1, or the unattended game would stand
        // still.
        Assert.Equal(1, world.Scene.TimeScale);
    }
}
