/*
 * Checks the gold counter as a listener: GOLD_MINUS_FOR_HINT takes an amount off the stored gold,
 * and GOLD_CHANGE makes the label show the stored value again. Each test puts gold into the
 * world's Storage first, then attaches a GoldConsume with its label and fires events. The handler
 * counts matter as much as the amounts, because each subscribed counter would make its own
 * deduction.
 */
using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tools;
using static Tumblewords.Game.Foundation.Events.EventType;

namespace Tumblewords.Game.Tests.Tools;

public sealed class GoldConsumeTests : IDisposable
{
    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(120, 100, 20)]
    [InlineData(100, 100, 0)]
    [InlineData(99, 100, 99)]
    [InlineData(0, 50, 0)]
    public void ADeductionIsMadeOnlyWhenTheGoldSuffices(int gold, int amount, int left)
    {
        // Gold is stored before the counter is attached, so the label starts from this amount.
        // With 99 against a charge of 100 nothing is taken, while 100 against 100 goes down to 0.
        Storage.AddGoldNum(gold);
        var counter = Counter();

        Events.Trigger(GOLD_MINUS_FOR_HINT, amount);

        Assert.Equal(left, Storage.GetGoldNum());
        Assert.Equal(left.ToString(CultureInfo.InvariantCulture), counter.goldText!.Text);
    }

    [Fact]
    public void ShowsTheStoredGoldOnActivationAndAgainOnGoldChange()
    {
        Storage.AddGoldNum(200);
        var counter = Counter();
        Assert.Equal("200", counter.goldText!.Text);

        Storage.AddGoldNum(25);
        // Storing gold alone does not touch the label; it stays at 200 until GOLD_CHANGE is
        // triggered.
        Assert.Equal("200", counter.goldText.Text);
        Events.Trigger(GOLD_CHANGE);

        Assert.Equal("225", counter.goldText.Text);
    }

    [Fact]
    public void SubscribesOnceWhenAttachedEvenWhileHidden()
    {
        Storage.AddGoldNum(120);
        var holder = world.Node("toolbar");
        holder.SetActive(false);
        // The label is set in the initializer, so it is already there when the component is
        // attached to the inactive node.
        var counter = holder.AddComponent(new GoldConsume { goldText = Label(holder) });

        // Hidden, as the tool bar is until the level is revealed: a charge still comes off the gold.
        Events.Trigger(GOLD_MINUS_FOR_HINT, 50);
        Assert.Equal(70, Storage.GetGoldNum());
        Assert.Equal("70", counter.goldText!.Text);

        holder.SetActive(true);
        holder.SetActive(false);
        holder.SetActive(true);

        // Hiding and showing must not subscribe again: with two handlers one hint would be charged
        // twice.
        Assert.Equal(1, Events.HandlerCount(GOLD_MINUS_FOR_HINT));
        Assert.Equal(1, Events.HandlerCount(GOLD_CHANGE));
        Assert.True(counter.IsStarted);
    }

    [Fact]
    public void ADestroyedCounterLeavesNoHandlerAndTheOthersKeepTheirs()
    {
        Storage.AddGoldNum(300);
        var first = Counter();
        var second = Counter();

        first.Node.Destroy();
        Assert.Equal(1, Events.HandlerCount(GOLD_MINUS_FOR_HINT));
        Assert.Equal(1, Events.HandlerCount(GOLD_CHANGE));
        // One charge of 100 leaves 200 of 300; a handler left by the destroyed counter could have
        // taken another 100.
        Events.Trigger(GOLD_MINUS_FOR_HINT, 100);
        Assert.Equal(200, Storage.GetGoldNum());
        Assert.Equal("200", second.goldText!.Text);

        second.Node.Destroy();
        Assert.Equal(0, Events.HandlerCount(GOLD_MINUS_FOR_HINT));
        Assert.Equal(0, Events.HandlerCount(GOLD_CHANGE));
    }

    [Fact]
    public void AnAmountThatIsNoIntIsAProgrammingError()
    {
        Counter();

        // The amount travels as an untyped event argument, so a string compiles and is refused
        // only when the event is triggered.
        Assert.Throws<InvalidOperationException>(() => Events.Trigger(GOLD_MINUS_FOR_HINT, "100"));
    }

    private GoldConsume Counter()
    {
        var holder = world.Node("goldCounter");
        return holder.AddComponent(new GoldConsume { goldText = Label(holder) });
    }

    private static Label Label(Node parent) => parent.Scene.CreateNode("goldText", parent).AddComponent(new Label());
}
