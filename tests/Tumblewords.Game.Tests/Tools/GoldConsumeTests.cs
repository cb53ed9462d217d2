/*
 * Checks that a GoldConsume counter's label shows the stored gold on attach and then follows the
 * wallet's changes. Each test puts gold in storage, attaches a counter to a node of a headless
 * world, then charges or adds through the wallet and compares the label, the stored sum or the
 * number of GoldChanged subscribers. xUnit builds a new instance per test, so no gold or
 * subscription carries over.
 */
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tools;

namespace Tumblewords.Game.Tests.Tools;

public sealed class GoldConsumeTests : IDisposable
{
    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    private Wallet Wallet => world.Wallet;

    public void Dispose() => world.Dispose();

    [Fact]
    public void ShowsTheGoldWhenAttachedAndFollowsTheWallet()
    {
        // Stored before the counter exists, so the first "200" can only come from attaching.
        Storage.AddGoldNum(200);
        var counter = Counter();
        Assert.Equal("200", counter.goldText!.Text);

        Wallet.AddGold(25, GoldSource.Gift);
        Assert.Equal("225", counter.goldText.Text);
        // 225 to 150: the expected text holds only while OPEN_GOLD_CONSUME is 75.
        Wallet.Charge(Tool.Idea, Config.OPEN_GOLD_CONSUME);
        Assert.Equal("150", counter.goldText.Text);
    }

    [Fact]
    public void FollowsTheWalletOnceFromAttachEvenWhileHidden()
    {
        Storage.AddGoldNum(120);
        var holder = world.Node("toolbar");
        holder.SetActive(false);
        // Counted before attaching, so the counter's own subscription is the one extra expected
        // below.
        var before = Wallet.GoldChanged.Count;
        var counter = holder.AddComponent(new GoldConsume { goldText = Label(holder) });

        // Hidden, as the tool bar is until the level is revealed: a charge made then still shows.
        Wallet.Charge(Tool.Rebuild, 50);
        Assert.Equal("70", counter.goldText!.Text);

        // Subscribing anew at each activation would push the count past before + 1.
        holder.SetActive(true);
        holder.SetActive(false);
        holder.SetActive(true);

        Assert.Equal(before + 1, Wallet.GoldChanged.Count);
        Assert.True(counter.IsStarted);
    }

    [Fact]
    public void TwoCountersAliveAtOnceChargeOnceAndADestroyedOneStopsFollowing()
    {
        Storage.AddGoldNum(300);
        var first = Counter();
        var second = Counter();
        // Counted with both counters attached, so destroying one must leave before - 1.
        var before = Wallet.GoldChanged.Count;

        Assert.True(Wallet.Charge(Tool.Rebuild, 100));
        Assert.Equal(200, Storage.GetGoldNum());
        Assert.Equal(["200", "200"], [first.goldText!.Text, second.goldText!.Text]);

        first.Node.Destroy();
        Assert.Equal(before - 1, Wallet.GoldChanged.Count);
        Wallet.Charge(Tool.Rebuild, 100);
        Assert.Equal(100, Storage.GetGoldNum());
        Assert.Equal("100", second.goldText.Text);
    }

    private GoldConsume Counter()
    {
        var holder = world.Node("goldCounter");
        return holder.AddComponent(new GoldConsume { goldText = Label(holder) });
    }

    private static Label Label(Node parent) => parent.Scene.CreateNode("goldText", parent).AddComponent(new Label());
}
