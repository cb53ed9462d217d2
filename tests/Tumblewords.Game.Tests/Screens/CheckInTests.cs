using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

public sealed class DailyGiftTests
{
    /// <summary>
    /// Dates are stored as year * 10000 + month * 100 + day, so this day is 20261223 and a later
    /// day is a larger number.
    /// </summary>
    private static readonly DateTime Today = new(2026, 12, 23);

    [Theory]
    [InlineData(0, false, 20261223)] // first run ever: only records the date
    [InlineData(20261223, false, 20261223)] // second run on the same day
    [InlineData(20261222, true, 20261223)] // the next day
    [InlineData(20251231, true, 20261223)] // a year later
    [InlineData(20261224, false, 20261224)] // the clock was set back: the date in the future is kept
    public void ALaterDayThanTheStoredOneBringsTheGiftAndTodayIsStored(int storedDate, bool gift, int stored)
    {
        using var game = new GameScene(store => Preset(store, storedDate), Today);

        Assert.Equal(gift, game.Gift != null && game.Gift.Node.ActiveInHierarchy);
        Assert.Equal(gift, game.World.Log.Lines.Contains("获得签到奖励"));
        Assert.Equal(stored, game.World.Storage.Progress.GetNowDate());

        // The gift owns the screen: no start, no settings, no stage list until the coins have flown.
        Assert.Equal(!gift, game.Starter.StartButton.Node.ActiveInHierarchy);
        Assert.Equal(!gift, game.Starter.StatsButton.ActiveInHierarchy);
        Assert.Equal(!gift, game.Menu.BackButton.Node.ActiveInHierarchy);
        Assert.Equal(!gift, game.Menu.LevelsButton.Node.ActiveInHierarchy);
        Assert.True(game.Menu.GoldButton.Node.ActiveInHierarchy);
        game.PressBackKey();
        Assert.Equal(!gift, game.Settings.Node.ActiveInHierarchy);
        Assert.Equal(gift, game.Gift is { Node.ActiveInHierarchy: true });
    }

    /// <summary>
    /// Starts on the days given, in turn, over one store: the clock moved a day on and back again,
    /// or three days slow and then put right, pays no more gifts than the calendar days that passed.
    /// </summary>
    [Theory]
    [InlineData("23 24 23 24 23 24 23", "- gift - - - - -")]
    [InlineData("23 20 21 22 23 24", "- - - - - gift")]
    [InlineData("23 22 23", "- - -")]
    public void TheClockMovedBackAndForthPaysOneGiftACalendarDay(string days, string gifts)
    {
        var stored = 0;
        var paid = new List<string>();
        foreach (var day in days.Split(' ').Select(d => int.Parse(d, System.Globalization.CultureInfo.InvariantCulture)))
        {
            using var game = new GameScene(store => Preset(store, stored), new DateTime(2026, 12, day));
            paid.Add(game.Gift is { Node.ActiveInHierarchy: true } ? "gift" : "-");
            stored = game.World.Storage.Progress.GetNowDate();
        }

        Assert.Equal(gifts, string.Join(' ', paid));
    }

    [Fact]
    public void TheClockGoingBackIsLoggedAndTheFutureDateKept()
    {
        using var game = new GameScene(store => Preset(store, 20261224), Today);
        Assert.Contains("the clock reads 20261223, before the last check-in on 20261224: no gift until a later day", game.World.Log.Lines);
    }

    [Fact]
    public void OpeningTheGiftPays15GoldOnceWhenTheCoinHasGrownAndThePanelLeavesASecondAfterTheCoinsStart()
    {
        using var game = new GameScene(store => Preset(store, 20261222), Today);
        var changes = game.World.RecordWallet();
        var gift = game.Gift!;
        var panel = gift.Node;

        game.Tap(gift.GiftButton);
        var tapped = game.World.Scene.Clock.Now;
        game.Tap(gift.GiftButton); // a second tap while the box shrinks
        Assert.True(game.Host.RunUntil(() => game.World.Storage.Purse.GetGold() != 200, 2));
        var paidAfter = game.World.Scene.Clock.Now - tapped;

        Assert.InRange(paidAfter, 0.8, 0.82);
        Assert.Equal(215, game.World.Storage.Purse.GetGold());
        Assert.Single(changes);
        Assert.Equal("215", game.Menu.GoldText.Text);
        Assert.False(gift.GiftButton.Node.ActiveSelf);
        Assert.True(gift.CongratulationsText.ActiveSelf);

        game.Host.RunFor(0.3);
        Assert.Contains(panel.Children, c => c != gift.Gold && c.Name == "gold"); // coins in flight
        Assert.True(game.Host.RunUntil(() => panel.IsDestroyed, 2));
        Assert.InRange(game.World.Scene.Clock.Now - tapped, 1.8, 1.82);

        Assert.Equal(215, game.World.Storage.Purse.GetGold());
        Assert.Single(changes);
        Assert.Equal(215, game.World.Store.GetInt(StatsKey.GOLD_GIFTS, 0)); // the first-run gift and the daily one
        Assert.True(game.Starter.StartButton.Node.ActiveInHierarchy);
        Assert.True(game.Starter.LoginButton.Node.ActiveInHierarchy);
        Assert.True(game.Menu.BackButton.Node.ActiveInHierarchy);
        Assert.True(game.Menu.LevelsButton.Node.ActiveInHierarchy);
    }

    [Fact]
    public void TheCoinsFlyToTheMenuBarsGoldIcon()
    {
        using var game = new GameScene(store => Preset(store, 20261222), Today);
        var gift = game.Gift!;
        game.Tap(gift.GiftButton);
        game.Host.RunUntil(() => game.World.Storage.Purse.GetGold() != 200, 2);
        game.Host.Step();
        var coin = gift.Node.Children.Last(c => c != gift.Gold && c.Name == "gold");
        var start = coin.WorldPosition;

        game.Host.RunFor(0.4);
        Assert.False(coin.IsDestroyed);

        var target = game.Menu.GoldTransform.WorldPosition;
        Assert.Equal(game.World.Services.Get<GoldIconPlace>().Position, target);
        Assert.True((coin.WorldPosition - target).Length < (start - target).Length * 0.1f);
    }

    private static void Preset(IKeyValueStore store, int storedDate)
    {
        if (storedDate != 0)
        {
            store.SetInt(Storage.Key.NOW_DATE, storedDate);
        }
    }
}
