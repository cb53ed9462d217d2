using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>
/// A store that dies at its k-th durable write: a write outside a batch, or the end of an outermost
/// batch that wrote something. That write never reaches the store below, and from then on every call
/// throws, as nothing runs in a killed process. With no k it only counts.
/// </summary>
public sealed class CrashingStore(IKeyValueStore inner, int? crashAt = null) : IKeyValueStore
{
    private int depth;
    private bool batchWrote;

    public int DurableWrites { get; private set; }
    public bool Crashed { get; private set; }

    public bool HasKey(string key) => Alive().HasKey(key);

    public int GetInt(string key, int defaultValue) => Alive().GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue) => Alive().GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(() => inner.SetInt(key, value));

    public void SetString(string key, string value) => Write(() => inner.SetString(key, value));

    public void Delete(string key) => Write(() => inner.Delete(key));

    public IReadOnlyList<KeyValuePair<string, object>> Entries() => Alive().Entries();

    public void BeginBatch()
    {
        Alive().BeginBatch();
        depth++;
    }

    public void EndBatch(bool keep)
    {
        Alive();
        depth--;
        if (depth == 0 && keep && batchWrote)
        {
            batchWrote = false;
            Durable();
        }

        inner.EndBatch(keep);
    }

    private void Write(Action write)
    {
        Alive();
        if (depth > 0)
        {
            batchWrote = true;
        }
        else
        {
            Durable();
        }

        write();
    }

    private void Durable()
    {
        DurableWrites++;
        if (DurableWrites == crashAt)
        {
            Crashed = true;
            throw new SimulatedCrashException();
        }
    }

    private IKeyValueStore Alive() => Crashed ? throw new SimulatedCrashException() : inner;
}
