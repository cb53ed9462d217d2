using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>
/// The store writer answers reads at once from what was written, and hands the store below one
/// unit at a time in order: a write alone, or an outermost batch kept, its dropped inner batches left out.
/// </summary>
public sealed class OrderedStoreWriterTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tw-writer-" + Guid.NewGuid().ToString("N"));

    public OrderedStoreWriterTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Four units: a write; a batch with a dropped inner batch; a delete; a batch dropped whole (no unit); a batch of one write.</summary>
    private static void Play(IKeyValueStore store)
    {
        store.SetInt("gold", 200);

        store.BeginBatch();
        store.SetInt("gold", 100);
        store.SetString("stage", "1-2");
        store.BeginBatch();
        store.SetInt("gold", 0);
        store.Delete("stage");
        store.EndBatch(keep: false);
        store.SetInt("hint", 3);
        store.EndBatch(keep: true);

        store.Delete("hint");

        store.BeginBatch();
        store.SetInt("gold", 5);
        store.EndBatch(keep: false);

        store.BeginBatch();
        store.SetString("best", "1-3");
        store.EndBatch(keep: true);
    }

    private const int UNITS = 4;

    private static string Text(IKeyValueStore store) => string.Join(" ", store.Entries().Select(e => e.Key + "=" + e.Value));

    /// <summary>The entries after each unit in turn, as a store written directly shows them.</summary>
    private static List<string> StatesOfADirectStore()
    {
        var direct = new MemoryKeyValueStore();
        var counted = new CrashingStore(direct);
        var states = new List<string> { Text(direct) };
        var writes = 0;
        var recorder = new StateRecorder(counted, () =>
        {
            if (counted.DurableWrites > writes)
            {
                writes = counted.DurableWrites;
                states.Add(Text(direct));
            }
        });
        Play(recorder);
        Assert.Equal(UNITS, writes);
        return states;
    }

    [Fact]
    public void ReadsSeeEveryWriteAtOnceAndTheStoreBelowEndsTheSameAsOneWrittenDirectly()
    {
        var below = new MemoryKeyValueStore();
        using var writer = new OrderedStoreWriter(below);
        Play(writer);
        var states = StatesOfADirectStore();

        Assert.Equal(states[^1], Text(writer));
        Assert.Equal(100, writer.GetInt("gold", -1));
        Assert.False(writer.HasKey("hint"));
        writer.Flush();
        Assert.Equal(states[^1], Text(below));
    }

    [Fact]
    public void KilledAtEachDurableWriteTheStoreBelowHoldsTheStateAfterTheUnitsBeforeIt()
    {
        var states = StatesOfADirectStore();
        for (var k = 1; k <= UNITS; k++)
        {
            var path = Path.Combine(dir, $"killed-{k}.db");
            var file = new SqliteKeyValueStore(path);
            var writer = new OrderedStoreWriter(new CrashingStore(file, k));
            try
            {
                Play(writer);
                writer.Flush();
                Assert.Fail($"killed at write {k}: the writer went on as if its store were alive");
            }
            catch (SimulatedCrashException)
            {
            }

            // The kill was told once; closing does not tell it again. The killed process takes its open transaction with it.
            writer.Dispose();
            file.Dispose();
            using var reopened = new SqliteKeyValueStore(path);
            Assert.Equal(states[k - 1], Text(reopened));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void DamageTheStoreBelowMeetsInPlayLosesNothingTheUnitsHadWritten(int damagedAtWrite)
    {
        var below = new RenewingStore(damagedAtWrite);
        below.SetString("best_stage", "2-4");
        using var writer = new OrderedStoreWriter(below);
        Play(writer);
        writer.Flush();

        var direct = new MemoryKeyValueStore();
        direct.SetString("best_stage", "2-4");
        Play(direct);
        Assert.Equal(1, below.Renewals);
        Assert.Equal(Text(direct), Text(below));
        Assert.Equal(Text(writer), Text(below));
    }

    /// <summary>
    /// A store in memory that, at one write, meets damage as the file store does: it begins anew,
    /// empty, and makes the write there.
    /// </summary>
    private sealed class RenewingStore(int damagedAtWrite) : IKeyValueStore, IRenewingStore
    {
        private MemoryKeyValueStore current = new();
        private int writes;
        private int depth;

        public int Renewals { get; private set; }

        public bool HasKey(string key) => current.HasKey(key);

        public int GetInt(string key, int defaultValue) => current.GetInt(key, defaultValue);

        public string GetString(string key, string defaultValue) => current.GetString(key, defaultValue);

        public void SetInt(string key, int value) => Write(s => s.SetInt(key, value));

        public void SetString(string key, string value) => Write(s => s.SetString(key, value));

        public void Delete(string key) => Write(s => s.Delete(key));

        public void BeginBatch()
        {
            depth++;
            current.BeginBatch();
        }

        public void EndBatch(bool keep)
        {
            depth--;
            current.EndBatch(keep);
        }

        public IReadOnlyList<KeyValuePair<string, object>> Entries() => current.Entries();

        private void Write(Action<MemoryKeyValueStore> write)
        {
            // The store's own first write, before the writer opens, does not count.
            if (++writes == damagedAtWrite + 1)
            {
                current = new MemoryKeyValueStore();
                for (var i = 0; i < depth; i++)
                {
                    current.BeginBatch();
                }

                Renewals++;
            }

            write(current);
        }
    }

    /// <summary>Passes every call to the store below and calls back after each write or batch end.</summary>
    private sealed class StateRecorder(IKeyValueStore inner, Action after) : IKeyValueStore
    {
        public bool HasKey(string key) => inner.HasKey(key);

        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);

        public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);

        public void SetInt(string key, int value) => Then(() => inner.SetInt(key, value));

        public void SetString(string key, string value) => Then(() => inner.SetString(key, value));

        public void Delete(string key) => Then(() => inner.Delete(key));

        public void BeginBatch() => inner.BeginBatch();

        public void EndBatch(bool keep) => Then(() => inner.EndBatch(keep));

        public IReadOnlyList<KeyValuePair<string, object>> Entries() => inner.Entries();

        private void Then(Action call)
        {
            call();
            after();
        }
    }
}
