/*
 * Checks what the menu screens answer when a request cannot be met: a reward video that is not
 * available, and a level still locked. The video tests run a TestWorld with a ServicesScene in a
 * chosen advertising mode, open the store by the gold button and tap its Back to get the video
 * offer. The level test runs a GameScene with a stored best level, opens the list and taps a
 * locked entry. Toasts are read back through the helpers of AnswerTests.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Services;
using Tumblewords.Game.Tests.Play;
using Tumblewords.Game.Tests.Services;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>The menu screens' answers: a video that cannot be shown, a tap on a locked level.</summary>
public sealed class ScreenAnswerTests
{
    [Theory]
    [InlineData(AdsMode.Off, 0.0)] // no advertising service at all
    [InlineData(AdsMode.On, 0.0)] // asked for before the first video has loaded
    [InlineData(AdsMode.Fail, 3.0)] // every load fails
    public void AVideoThatCannotBeShownIsAnsweredWithAToastOverTheStore(AdsMode ads, double wait)
    {
        using var world = new TestWorld();
        var s = new ServicesScene(world, ads);
        world.Host.Step();
        // The wait sets the case apart: at 0.0 in mode On no video has had time to load, while 3.0
        // in mode Fail leaves time for loads to be tried and to fail.
        world.Host.RunFor(wait);
        var store = s.Built.Store;
        s.Tap(s.Built.Menu!.GoldButton.Node);
        s.Tap(store.Back.Node);
        Assert.True(store.VideoOffer.Node.ActiveInHierarchy);

        s.Tap(store.VideoOffer.RewardButton.Node);
        world.Host.Step(2);

        Assert.Equal([VideoOffer.NO_VIDEO], AnswerTests.Toasts(store.Node));
        // The exact balance is checked, so a reward paid for a video that never ran would show.
        Assert.Equal(200, world.Storage.Purse.GetGold());
    }

    [Fact]
    public void ALoadedVideoIsShownWithoutAToast()
    {
        using var world = new TestWorld();
        var s = new ServicesScene(world, AdsMode.On);
        // Runs a tenth of a second past the loading time, so the video is ready before the store
        // is opened.
        world.Host.RunFor(AdvertisingStandIn.LOAD_SECONDS + 0.1);
        var store = s.Built.Store;
        s.Tap(s.Built.Menu!.GoldButton.Node);
        s.Tap(store.Back.Node);

        s.Tap(store.VideoOffer!.RewardButton.Node);
        world.Host.Step(2);

        Assert.True(s.Advertising!.IsShowing);
        Assert.Empty(AnswerTests.Toasts(store.Node));
    }

    /// <summary>
    /// The level named is the one before the tapped level, not the player's best: with best 1-3,
    /// tapping 1-5 names 1-4. For the first level of a chapter it is the last of the chapter
    /// before, so 2-1 names 1-10.
    /// </summary>
    [Theory]
    [InlineData("1-3", 1, 5, "Finish level 1-4 to unlock")]
    [InlineData("1-10", 2, 2, "Finish level 2-1 to unlock")]
    [InlineData("1-10", 2, 1, "Finish level 1-10 to unlock")]
    public void ATappedLockedLevelShakesItsLockAndNamesTheLevelBeforeIt(string best, int chapter, int level, string message)
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, best));
        game.OpenLevels();
        var row = game.List!.Items[chapter - 1];
        if (!row.IsExpanded)
        {
            game.Tap(row.HeaderButton);
        }

        // Lets the list settle after a row expands, so that the tap hits the entry and the lock's
        // position is read at rest.
        game.Host.RunFor(0.6);
        var entry = row.LevelEntriesList.Entries[level - 1];
        var lockAt = entry.LockIcon.LocalPosition;
        var seen = new List<string>();
        // Subscribed before the tap, so the list staying empty proves that a locked level raises
        // no skip.
        game.World.Services.Get<MenuSignals>().SkipToLevel.Subscribe(game.World.Listener, seen.Add);

        game.Tap(entry.Node);

        Assert.Empty(seen);
        Assert.True(entry.LockIcon.Require<Shake>().IsShaking);
        Assert.Equal([message], AnswerTests.Toasts(game.Menu.LevelList!));

        // The toast leaves in sight the levels that can be played and the chapters' headers up to the tapped one, and stays on the screen.
        var toast = AnswerTests.ToastsUnder(game.Menu.LevelList!).Single().Node.WorldRect;
        // Gathers the nodes the toast may not cover: the unlocked entries of expanded rows, and
        // the headers from the first chapter to the tapped one.
        var open = game.List!.Items.Where(r => r.IsExpanded).SelectMany(r => r.LevelEntriesList.Entries).Where(e => e.IsUnlocked).Select(e => e.Node)
            .Concat(game.List.Items.Take(chapter).Select(r => r.HeaderButton.Node)).ToList();
        Assert.All(open, n => Assert.Equal(0, n.WorldRect.Intersect(toast).Height));
        Assert.True(toast.Y >= 0 && toast.Top <= Device.LOGICAL_HEIGHT, $"the toast at {toast} leaves the screen");
        game.Host.RunFor(Shake.SECONDS);
        // The shake must end exactly where the lock began, or repeated taps would make it drift.
        Assert.Equal(lockAt, entry.LockIcon.LocalPosition);
    }
}
