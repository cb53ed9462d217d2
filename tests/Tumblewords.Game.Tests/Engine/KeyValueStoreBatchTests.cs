/*
 * Runs the same batch steps on the memory and SQLite stores, then checks SQLite across a reopen
 * and the storage layer's Transaction. Open hands out a store by kind, and Dump turns its entries
 * into one string to compare. SQLite stores made by Open are remembered so that Dispose can close
 * them before it deletes their folder.
 */
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Tests.Engine;

/// <summary>Batches of writes on both stores: nested, kept or dropped, and what a kill before the end leaves.</summary>
public sealed class KeyValueStoreBatchTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tw-batch-" + Guid.NewGuid().ToString("N"));
    private readonly List<IDisposable> open = [];

    public KeyValueStoreBatchTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        open.ForEach(d => d.Dispose());
        Directory.Delete(dir, recursive: true);
    }

    private string DbPath => Path.Combine(dir, "prefs.db");

    private IKeyValueStore Open(string kind)
    {
        if (kind == "memory")
        {
            return new MemoryKeyValueStore();
        }

        var store = new SqliteKeyValueStore(DbPath);
        open.Add(store);
        return store;
    }

    /// <summary>
    /// The expected strings are in key order, not write order: gold_num comes before new_user
    /// although it was written second.
    /// </summary>
    private static string Dump(IKeyValueStore store) => string.Join(" ", store.Entries().Select(e => e.Key + "=" + e.Value));

    [Theory]
    [InlineData("memory", true, true, "a=1 b=2 c=3")]
    [InlineData("memory", false, true, "a=1 c=3")]
    [InlineData("memory", true, false, "a=1")]
    [InlineData("sqlite", true, true, "a=1 b=2 c=3")]
    [InlineData("sqlite", false, true, "a=1 c=3")]
    [InlineData("sqlite", true, false, "a=1")]
    public void AnInnerBatchJoinsTheOuterOneAndADroppedBatchUndoesOnlyItsOwnWrites(
        string kind, bool keepInner, bool keepOuter, string after)
    {
        var store = Open(kind);
        store.SetInt("a", 1);
        store.BeginBatch();
        store.SetInt("b", 1);
        store.BeginBatch();
        store.SetInt("b", 2);
        store.Delete("a");
        // Reads inside a batch see its own uncommitted writes: b is already 2 and a is gone.
        Assert.Equal("b=2", Dump(store));
        store.EndBatch(keepInner);
        if (!keepInner)
        {
            // Dropping the inner batch brings back a and the outer batch's b=1, not the state
            // before both. Deleting b next shows that the outer batch still takes writes.
            Assert.Equal("a=1 b=1", Dump(store));
            store.Delete("b");
        }

        store.SetString("c", "3");
        // Needed when the inner batch was kept, since its delete of a then stands; after a dropped
        // one it rewrites the same value.
        store.SetInt("a", 1);
        // Dropping the outer batch also undoes a kept inner one, which leaves only the a=1 written
        // before either began.
        store.EndBatch(keepOuter);
        Assert.Equal(after, Dump(store));
    }

    [Fact]
    public void AKillBeforeTheOutermostEndLeavesNoneOfTheBatchAndAKeptBatchSurvivesReopening()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.BeginBatch();
            store.SetInt("new_user", 1);
            store.SetInt("gold_num", 200);
            store.EndBatch(true);
            store.BeginBatch();
            store.SetInt("gold_num", 225);
            store.BeginBatch();
            store.SetString("stage", "2-1");
            // Keeping the inner batch only hands its stage to the outer one. As that never ends,
            // stage and the 225 are both lost, and gold_num stays at the 200 of the first batch.
            store.EndBatch(true);

            // The process dies here: the connection goes with the outer batch still open.
        }

        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal("gold_num=200 new_user=1", Dump(reopened));
    }

    [Fact]
    public void ATransactionThatThrowsStoresNothingAndTheErrorReachesTheCaller()
    {
        using var world = new TestWorld();
        world.Storage.Purse.AddGold(10);
        var error = Assert.Throws<InvalidOperationException>(() => world.Storage.Transaction(() =>
        {
            world.Storage.Purse.AddGold(5);
            world.Storage.Transaction(() => world.Storage.Progress.SetIsNewUser(1));
            // 10 + 5 is visible inside the transaction, yet the throw takes back both the gold and
            // the completed nested transaction, leaving 10.
            Assert.Equal(15, world.Storage.Purse.GetGold());
            throw new InvalidOperationException("midway");
        }));
        Assert.Equal("midway", error.Message);
        Assert.Equal("gold_num=10", Dump(world.Store));
        // A transaction passes on its callback's value, and a new one can run after the failed
        // one.
        Assert.Equal(3, world.Storage.Transaction(() => 3));
    }
}
