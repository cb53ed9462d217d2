/*
 * Checks that a GoldCounter shows the balance as soon as it is attached and then follows
 * Wallet.GoldChanged until its node is destroyed. The subscriber count of that signal is compared
 * before and after each step, which catches a counter that subscribes twice or stays subscribed.
 */
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;

namespace Tumblewords.Game.Tests.Hud;

public sealed class GoldCounterTests : IDisposable
{
    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    private Wallet Wallet => world.Wallet;

    public void Dispose() => world.Dispose();

    [Fact]
    public void ShowsTheGoldWhenAttachedAndFollowsTheWallet()
    {
        Storage.Purse.AddGold(200);
        var counter = Counter();
        Assert.Equal("200", counter.GoldText.Text);

        Wallet.AddGold(25, GoldSource.Gift);
        Assert.Equal("225", counter.GoldText.Text);
        // No idea stock is held, so the charge falls on the gold: 225 - 75 = 150.
        Wallet.Charge(Tool.Idea, GameNumbers.OPEN_GOLD_CONSUME);
        Assert.Equal("150", counter.GoldText.Text);
    }

    [Fact]
    public void FollowsTheWalletOnceFromAttachEvenWhileHidden()
    {
        Storage.Purse.AddGold(120);
        var holder = world.Node("toolbar");
        holder.SetActive(false);
        // Taken before the counter is attached, so the later difference of one is the counter's
        // own subscription.
        var before = Wallet.GoldChanged.Count;
        var counter = holder.AddComponent(new GoldCounter { GoldText = Label(holder) });

        // Hidden, as the tool bar is until the level is revealed: a charge made then still shows.
        Wallet.Charge(Tool.Rebuild, 50);
        Assert.Equal("70", counter.GoldText.Text);

        // Showing the holder starts the component. Hiding and showing it again must not add a
        // second subscription.
        holder.SetActive(true);
        holder.SetActive(false);
        holder.SetActive(true);

        Assert.Equal(before + 1, Wallet.GoldChanged.Count);
        Assert.True(counter.IsStarted);
    }

    [Fact]
    public void TwoCountersAliveAtOnceChargeOnceAndADestroyedOneStopsFollowing()
    {
        Storage.Purse.AddGold(300);
        var first = Counter();
        var second = Counter();
        // Taken with both counters attached, so destroying the first must lower it by exactly one.
        var before = Wallet.GoldChanged.Count;

        Assert.True(Wallet.Charge(Tool.Rebuild, 100));
        Assert.Equal(200, Storage.Purse.GetGold());
        Assert.Equal(["200", "200"], [first.GoldText.Text, second.GoldText.Text]);

        first.Node.Destroy();
        Assert.Equal(before - 1, Wallet.GoldChanged.Count);
        Wallet.Charge(Tool.Rebuild, 100);
        Assert.Equal(100, Storage.Purse.GetGold());
        Assert.Equal("100", second.GoldText.Text);
    }

    /// <summary>
    /// The label is set in the initializer because attaching already writes the balance to it,
    /// before any frame is stepped.
    /// </summary>
    private GoldCounter Counter()
    {
        var holder = world.Node("goldCounter");
        return holder.AddComponent(new GoldCounter { GoldText = Label(holder) });
    }

    private static Label Label(Node parent) => parent.Scene.CreateNode("goldText", parent).AddComponent(new Label());
}
