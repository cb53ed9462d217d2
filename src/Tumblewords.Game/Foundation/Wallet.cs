using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The player's gold and the three tool stocks. Every gain and charge goes through here, inside the
/// action's transaction, and is published once; the counters and the tool bar only show what it
/// publishes, so however many of them are alive a charge is made once.
/// </summary>
public sealed class Wallet
{
    private readonly Storage storage;
    private readonly PlayerStats stats;

    public Wallet(Storage storage, PlayerStats stats)
    {
        this.storage = storage;
        this.stats = stats;
    }

    /// <summary>Raised after every write of the gold balance, so no display lags behind.</summary>
    public Signal<GoldChange> GoldChanged { get; } = new();

    /// <summary>Raised after a tool was taken from its stock.</summary>
    public Signal StocksChanged { get; } = new();

    /// <summary>A tool was paid for, from its stock or in gold.</summary>
    public Signal<Tool> ToolUsed { get; } = new();

    public int Gold => storage.Purse.GetGold();

    public int Stock(Tool tool) => tool switch
    {
        Tool.Rebuild => storage.Purse.GetRebuildStock(),
        Tool.Idea => storage.Purse.GetIdeaStock(),
        Tool.Search => storage.Purse.GetMagnifierStock(),
        _ => throw new ArgumentOutOfRangeException(nameof(tool), tool, null),
    };

    /// <summary>A tool may be used when one is held or its price can be paid.</summary>
    public bool CanUse(Tool tool, int price) => Stock(tool) >= 1 || Gold >= price;

    public void AddGold(int amount, GoldSource source) => storage.Transaction(() =>
    {
        var balance = storage.Purse.AddGold(amount);
        stats.CountGold(source, amount);
        GoldChanged.Raise(new GoldChange(balance, amount));
    });

    /// <summary>
    /// Charges one use of a tool: one from its stock when there is one, else its price in gold. Too
    /// little gold changes nothing and is answered false.
    /// </summary>
    public bool Charge(Tool tool, int price) => storage.Transaction(() =>
    {
        if (Stock(tool) >= 1)
        {
            TakeFromStock(tool);
            stats.CountTool(tool, 0);
            StocksChanged.Raise();
            ToolUsed.Raise(tool);
            return true;
        }

        var balance = storage.Purse.ReduceGold(price);
        if (balance < 0)
        {
            return false;
        }

        stats.CountTool(tool, price);
        GoldChanged.Raise(new GoldChange(balance, -price));
        ToolUsed.Raise(tool);
        return true;
    });

    private void TakeFromStock(Tool tool)
    {
        switch (tool)
        {
            case Tool.Rebuild:
                storage.Purse.ReduceRebuildStock(1);
                break;
            case Tool.Idea:
                storage.Purse.ReduceIdeaStock(1);
                break;
            default:
                storage.Purse.ReduceMagnifierStock(1);
                break;
        }
    }
}
