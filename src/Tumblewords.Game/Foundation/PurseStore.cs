using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The stored gold balance and the three tool stocks. In play only the wallet changes them, so that
/// every gain and charge is published; the first start and the tests write them here directly.
/// </summary>
public sealed class PurseStore(IKeyValueStore store, ILog log)
{
    public int GetGold() => ReadCount(Storage.Key.GOLD_NUM);

    public int AddGold(int num)
    {
        var balance = StoredCount.Saturated(GetGold(), num);
        store.SetInt(Storage.Key.GOLD_NUM, balance);
        return balance;
    }

    /// <summary>Takes <paramref name="num"/> gold and answers the balance left, or -1 (changing nothing) when there is too little.</summary>
    public int ReduceGold(int num) => Reduce(Storage.Key.GOLD_NUM, num, allowZero: true);

    public int GetRebuildStock() => ReadCount(Storage.Key.REBUILD_NUM);

    public void AddRebuildStock(int num) => Add(Storage.Key.REBUILD_NUM, num);

    public int ReduceRebuildStock(int num) => Reduce(Storage.Key.REBUILD_NUM, num, allowZero: false);

    public int GetMagnifierStock() => ReadCount(Storage.Key.SEARCH_NUM);

    public void AddMagnifierStock(int num) => Add(Storage.Key.SEARCH_NUM, num);

    public int ReduceMagnifierStock(int num) => Reduce(Storage.Key.SEARCH_NUM, num, allowZero: false);

    public int GetIdeaStock() => ReadCount(Storage.Key.IDEA_NUM);

    public void AddIdeaStock(int num) => Add(Storage.Key.IDEA_NUM, num);

    public int ReduceIdeaStock(int num) => Reduce(Storage.Key.IDEA_NUM, num, allowZero: false);

    private int ReadCount(string key) => StoredCount.Read(store, log, key);

    private void Add(string key, int num) => store.SetInt(key, StoredCount.Saturated(ReadCount(key), num));

    /// <summary>
    /// The count less <paramref name="num"/>, or -1 when it holds too few. A stock that is empty
    /// refuses even a take of nothing (<paramref name="allowZero"/> false); gold pays a price of 0.
    /// </summary>
    private int Reduce(string key, int num, bool allowZero)
    {
        var count = ReadCount(key);
        if (count < num || (!allowZero && count <= 0))
        {
            return -1;
        }

        store.SetInt(key, count - num);
        return count - num;
    }
}
