/*
 * Checks the daily gift: on which days it appears, what it pays and when its panel goes. Each test
 * stores an earlier date through Preset and builds a GameScene with Today as the current date;
 * comparing the two decides whether game.Gift exists. Paying and flying are spread over frames, so
 * the tests advance the host and measure on the scene's clock.
 */
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Screens;

public sealed class CheckInTests
{
    /// <summary>
    /// Dates are stored as year * 10000 + month * 100 + day, so this day is 20261223 and a later
    /// day is a larger number.
    /// </summary>
    private static readonly DateTime Today = new(2026, 12, 23);

    /// <summary>
    /// The gift needs a stored date below today's: 20261222 brings it, 20261223 and 20261224 do
    /// not. Zero is smaller too but means that no date was stored, so it brings nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false)] // first run ever: only records the date
    [InlineData(20261223, false)] // second run on the same day
    [InlineData(20261222, true)] // the next day
    [InlineData(20251231, true)] // a year later
    [InlineData(20261224, false)] // the clock was set back: the stored date is in the future
    public void ALaterDayThanTheStoredOneBringsTheGiftAndTodayIsStored(int storedDate, bool gift)
    {
        using var game = new GameScene(store => Preset(store, storedDate), Today);

        Assert.Equal(gift, game.Gift != null && game.Gift.Node.ActiveInHierarchy);
        Assert.Equal(gift, game.World.Log.Lines.Contains("获得签到奖励"));
        Assert.Equal(20261223, game.World.Storage.GetNowDate());

        // The gift owns the screen: no start, no settings, no stage list until the coins have flown.
        Assert.Equal(!gift, game.Starter.starterBtn!.Node.ActiveInHierarchy);
        Assert.Equal(!gift, game.Menu.backBtn!.Node.ActiveInHierarchy);
        Assert.Equal(!gift, game.Menu.levelsBtn!.Node.ActiveInHierarchy);
        Assert.True(game.Menu.goldBtn!.Node.ActiveInHierarchy);
        game.PressBackKey();
        Assert.Equal(!gift, game.Settings.Node.ActiveInHierarchy);
        Assert.Equal(gift, game.Gift is { Node.ActiveInHierarchy: true });
    }

    [Fact]
    public void OpeningTheGiftPays15GoldOnceWhenTheCoinHasGrownAndThePanelLeavesASecondAfterTheCoinsStart()
    {
        using var game = new GameScene(store => Preset(store, 20261222), Today);
        var changes = game.Record(Events.EventType.GOLD_CHANGE);
        var gift = game.Gift!;
        var panel = gift.Node;

        game.Tap(gift.giftBtn!);
        var tapped = game.World.Scene.Clock.Now;
        game.Tap(gift.giftBtn!); // a second tap while the box shrinks
        // Stops at the first frame with a changed balance, so the clock difference below is the
        // delay between tap and payment.
        Assert.True(game.Host.RunUntil(() => game.World.Storage.GetGoldNum() != 200, 2));
        var paidAfter = game.World.Scene.Clock.Now - tapped;

        Assert.InRange(paidAfter, 0.8, 0.82);
        Assert.Equal(215, game.World.Storage.GetGoldNum());
        Assert.Single(changes);
        Assert.Equal("215", game.Menu.goldText!.Text);
        Assert.False(gift.giftBtn!.Node.ActiveSelf);
        Assert.True(gift.gratsText!.ActiveSelf);

        game.Host.RunFor(0.3);
        Assert.Contains(panel.Children, c => c != gift.gold && c.Name == "gold"); // coins in flight
        Assert.True(game.Host.RunUntil(() => panel.IsDestroyed, 2));
        // Payment comes at 0.8 s and the panel goes 1 s later, hence 1.8; the extra 0.02 leaves
        // room for frame steps.
        Assert.InRange(game.World.Scene.Clock.Now - tapped, 1.8, 1.82);

        // Checked again after the flight, because the arriving coins must not pay a second time.
        Assert.Equal(215, game.World.Storage.GetGoldNum());
        Assert.Single(changes);
        Assert.True(game.Starter.starterBtn!.Node.ActiveInHierarchy);
        Assert.True(game.Starter.loginBtn!.Node.ActiveInHierarchy);
        Assert.True(game.Menu.backBtn!.Node.ActiveInHierarchy);
        Assert.True(game.Menu.levelsBtn!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void TheCoinsFlyToTheMenuBarsGoldIcon()
    {
        using var game = new GameScene(store => Preset(store, 20261222), Today);
        var gift = game.Gift!;
        game.Tap(gift.giftBtn!);
        game.Host.RunUntil(() => game.World.Storage.GetGoldNum() != 200, 2);
        game.Host.Step();
        var coin = gift.Node.Children.Last(c => c != gift.gold && c.Name == "gold");
        var start = coin.WorldPosition;

        game.Host.RunFor(0.4);
        Assert.False(coin.IsDestroyed);

        var target = game.Menu.goldTransform!.WorldPosition;
        Assert.Equal(Config.GOLD_POSITION, target);
        // Less than a tenth of the way may be left: a coin that started 500 units away must be
        // within 50 by now.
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
