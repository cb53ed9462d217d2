/*
 * Tests AdManager alone, between a scripted advertising service that raises its events and the
 * log, analytics, wallet and store window it acts on. The constructor connects the service before
 * it adds the manager, because the manager subscribes as it starts. Tests then either ask for
 * interstitials through world.Advertising, which keeps the count of level loads, or raise an event
 * by name and look at what followed.
 */
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

public sealed class AdManagerTests : IDisposable
{
    private readonly TestWorld world = new();

    private readonly ScriptedAdvertising ads = new();
    private readonly RecordingSinks sinks;
    private readonly Node store;
    private readonly AdManager manager;

    private Storage Storage => world.Storage;

    public AdManagerTests()
    {
        // Connected first, so that a report sent while the manager starts would be recorded too.
        sinks = RecordingSinks.Connect(world);
        world.Advertising.Connect(ads);
        store = world.Node("store");
        // Any number but zero will do: it lets the start test see that the manager really sets the
        // count back.
        world.Advertising.DeadCount = 9;
        // The game's time behind an advert is the whole scene's test; here only the manager's own work is watched.
        manager = world.Node("services").AddComponent(new AdManager { GameController = new StoreNode(store), OnGameShown = _ => { } });
    }

    public void Dispose() => world.Dispose();

    /// <summary>The store as the manager closes it: a node hidden on close.</summary>
    private sealed class StoreNode(Node node) : IStoreWindow
    {
        public void CloseStore() => node.SetActive(false);
    }

    // A run of level loads: R when an interstitial is ready at that load, - when not.
    [Theory]
    [InlineData("RRR", new int[0])]
    [InlineData("RRRR", new[] { 4 })]
    [InlineData("RRRRRRRR", new[] { 4, 8 })]
    [InlineData("RRR-R", new[] { 5 })]
    [InlineData("RRR-RRRRR", new[] { 5, 9 })]
    [InlineData("RRR----RRRR", new[] { 8 })]
    [InlineData("----------", new int[0])]
    public void AnInterstitialComesAtTheFourthLoadAfterTheLastOneThatFoundOneReady(string loads, int[] shownAt)
    {
        var shown = new List<int>();
        for (var i = 0; i < loads.Length; i++)
        {
            // Readiness is set anew before each load. In "RRR-R" the fourth load is due but finds
            // nothing ready; the count isn't lost, so the fifth shows at once. It restarts from a
            // show, so "RRR-RRRRR" shows at 5 and then at 5 + 4 = 9.
            ads.Ready = loads[i] == 'R';
            var before = ads.InterstitialShows;
            world.Advertising.RequestInterstitial();
            // Compares the service's own count before and after, so the result doesn't depend on
            // what the manager logs.
            if (ads.InterstitialShows > before)
            {
                shown.Add(i + 1);
            }
        }

        Assert.Equal(shownAt, shown);
        // The line is logged once per advert shown, not once per request.
        Assert.Equal(shownAt.Length, world.Log.Lines.Count(l => l == "AdManager   调播放插频的函数"));
    }

    [Fact]
    public void StartResetsTheCountLogsAndListensToAllFourteenEvents()
    {
        Assert.Equal(0, world.Advertising.DeadCount);
        // Single also proves that starting logs nothing else.
        Assert.Equal("AdManager   AD INIT", world.Log.Lines.Single());
        Assert.Equal(14, ads.SubscribedEvents);

        manager.Node.Destroy();
        // Destroying the manager must remove all its handlers, or the service would go on calling
        // a dead component.
        Assert.Equal(0, ads.SubscribedEvents);
    }

    [Theory]
    [InlineData("interstitial load failed", 1)]
    [InlineData("interstitial show failed", 1)]
    [InlineData("interstitial closed", 1)]
    [InlineData("interstitial ready", 0)]
    [InlineData("interstitial show succeeded", 0)]
    [InlineData("interstitial clicked", 0)]
    [InlineData("rewarded closed", 0)]
    [InlineData("rewarded availability", 0)]
    [InlineData("rewarded started", 0)]
    [InlineData("rewarded ended", 0)]
    [InlineData("rewarded show failed", 0)]
    public void OnlyAFailedLoadAFailedShowOrACloseAsksForANewInterstitialAndNonePays(string name, int loads)
    {
        ads.Raise(name);
        // The expected zeros also show that the manager asks for no load of its own when it
        // starts.
        Assert.Equal(loads, ads.Loads);
        Assert.Equal(0, Storage.Purse.GetGold());
        Assert.True(store.ActiveSelf);
        // Nothing may reach the sinks for these events; of the interstitial events, only the
        // opening is reported.
        Assert.Empty(sinks.Received);
    }

    [Fact]
    public void AnOpenedInterstitialIsReportedOnceAndLogged()
    {
        ads.Raise("interstitial opened");
        Assert.Equal(["Open Interstitial"], sinks.Analytics);
        Assert.Equal("AdManager   插频打开", world.Log.Lines[^1]);
    }

    [Fact]
    public void AnOpenedRewardedVideoIsOnlyLogged()
    {
        ads.Raise("rewarded opened");
        Assert.Equal("AdManager   激励视频打开", world.Log.Lines[^1]);
        Assert.Empty(sinks.Received);
    }

    [Fact]
    public void EachRewardPaysFiftyGoldRefreshesTheGoldDisplaysAndClosesTheStore()
    {
        // Added before the subscription and straight to the purse, so the list below holds just
        // the rewards.
        Storage.Purse.AddGold(30);
        var goldChanges = new List<GoldChange>();
        world.Wallet.GoldChanged.Subscribe(world.Listener, goldChanges.Add);

        ads.Raise("rewarded");
        Assert.Equal(80, Storage.Purse.GetGold());
        // The new total comes first, then the amount: 30 + 50 = 80.
        Assert.Equal([new GoldChange(80, 50)], goldChanges);
        Assert.False(store.ActiveSelf);
        Assert.Equal("AdManager   发放激励", world.Log.Lines[^1]);

        // Opened again so that the second reward has a store to close; otherwise the last check
        // would pass on the first close.
        store.SetActive(true);
        ads.Raise("rewarded");
        Assert.Equal(130, Storage.Purse.GetGold());
        Assert.Equal(2, goldChanges.Count);
        Assert.False(store.ActiveSelf);
        // The figure adds up gold earned, not videos watched: 2 * 50 = 100, without the 30 put in
        // by hand.
        Assert.Equal(100, world.Store.GetInt(StatsKey.GOLD_VIDEOS, 0));
    }
}
