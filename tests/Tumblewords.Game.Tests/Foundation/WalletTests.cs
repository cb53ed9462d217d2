/*
 * Checks how Wallet pays for tools and announces what changed. Tests set stocks and gold through
 * the purse or the raw store, act through world.Wallet, then compare the stored amounts and the
 * published changes. A charge must also undo itself when the transaction around it fails.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Foundation;

public sealed class WalletTests : IDisposable
{
    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    public void Dispose() => world.Dispose();

    /// <summary>A use comes from the stock when there is one, else from the gold, and is refused when neither suffices.</summary>
    [Theory]
    [InlineData(1, 0, 100, true, 0, 0, "stocks")]
    [InlineData(2, 500, 100, true, 1, 500, "stocks")]
    [InlineData(0, 120, 100, true, 0, 20, "gold -100")]
    [InlineData(0, 100, 100, true, 0, 0, "gold -100")]
    [InlineData(0, 99, 100, false, 0, 99, null)]
    [InlineData(0, 0, 50, false, 0, 0, null)]
    public void AChargeTakesAStockOrTheGoldOrNothing(int stock, int gold, int price, bool charged, int stockLeft, int goldLeft,
        string? published)
    {
        world.Store.SetInt(Storage.Key.IDEA_NUM, stock);
        Storage.Purse.AddGold(gold);
        // Recording starts after the gold is set up, so the list holds only what the charge
        // publishes.
        var changes = world.RecordWallet();

        Assert.Equal(charged, world.Wallet.Charge(Tool.Idea, price));

        Assert.Equal((stockLeft, goldLeft), (Storage.Purse.GetIdeaStock(), Storage.Purse.GetGold()));
        // A null row expects an empty list: a refused charge announces nothing.
        Assert.Equal(published == null ? [] : [published], changes);
    }

    [Fact]
    public void EachToolChargesItsOwnStock()
    {
        world.Store.SetInt(Storage.Key.REBUILD_NUM, 1);
        world.Store.SetInt(Storage.Key.IDEA_NUM, 1);
        world.Store.SetInt(Storage.Key.SEARCH_NUM, 1);
        // The first search charge uses the only magnifier. The second finds no stock and no gold,
        // and must be refused without touching the idea stock.
        world.Wallet.Charge(Tool.Search, 100);
        world.Wallet.Charge(Tool.Search, 100);
        world.Wallet.Charge(Tool.Rebuild, 50);
        Assert.Equal((0, 1, 0), (Storage.Purse.GetRebuildStock(), Storage.Purse.GetIdeaStock(), Storage.Purse.GetMagnifierStock()));
    }

    [Fact]
    public void GoldAddedIsPublishedWithTheNewBalance()
    {
        // Added before the subscription, so the one change seen carries the balance 30 + 50 = 80
        // and the gain 50.
        Storage.Purse.AddGold(30);
        var changes = new List<GoldChange>();
        world.Wallet.GoldChanged.Subscribe(world.Listener, changes.Add);
        world.Wallet.AddGold(50, GoldSource.Gift);
        Assert.Equal([new GoldChange(80, 50)], changes);
    }

    [Fact]
    public void AChargeIsPartOfTheActionThatMakesIt()
    {
        Storage.Purse.AddGold(300);
        // With no rebuild stock the charge takes 100 gold, then the exception leaves the
        // transaction. It must reach the caller and the balance must return to 300.
        Assert.Throws<InvalidOperationException>(() => Storage.Transaction(() =>
        {
            world.Wallet.Charge(Tool.Rebuild, 100);
            throw new InvalidOperationException("the action fails after the charge");
        }));
        Assert.Equal(300, Storage.Purse.GetGold());
    }
}
