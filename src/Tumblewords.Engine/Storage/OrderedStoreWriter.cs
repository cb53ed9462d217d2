using System.Runtime.ExceptionServices;

namespace Tumblewords.Engine.Storage;

/// <summary>
/// A key-value store whose durable writes are made on a thread of their own, in the order they were
/// made, so a frame never waits for the disk. Reads are answered from a copy of the whole store
/// kept here, which every write changes at once, so the game reads what it wrote. Each write outside
/// a batch, and each outermost batch kept, goes to the store below as one unit (its own statement,
/// or one batch there), so a kill at any moment leaves the store below as it stood after some
/// earlier unit: a state the player saw, never part of an action. What a kill can lose is the
/// units still waiting, the last frame or two of play.
/// </summary>
/// <remarks>
/// When the store below meets damage and begins anew (<see cref="IRenewingStore"/>), the writer puts
/// back, in one batch, the whole store as its units had left it, so the player's progress survives
/// the damage rather than a mix of old and new. A unit the store below refuses (a full disk) stops the writer: the failure is thrown again on
/// the game's thread by the next call, as the store below would have thrown it, and nothing after
/// it is written. <see cref="Dispose"/> waits for the units still waiting (and throws a failure no
/// call has thrown yet); the store below stays its owner's to close.
/// </remarks>
public sealed class OrderedStoreWriter : IKeyValueStore, IDisposable
{
    private static readonly object Deleted = new();

    private readonly IKeyValueStore inner;
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>The store below as the written units left it: the writer thread's own.</summary>
    private readonly Dictionary<string, object> written = new(StringComparer.Ordinal);
    private readonly Queue<List<Op>> units = new();
    private readonly Thread thread;

    /// <summary>The writes of each open batch, innermost last, and the values they replaced (for a dropped batch).</summary>
    private readonly List<(List<Op> Ops, List<(string Key, object? Before)> Undo)> batches = [];

    private ExceptionDispatchInfo? failure;
    private bool failureThrown;
    private bool closing;
    private bool disposed;

    private readonly record struct Op(string Key, object Value);

    public OrderedStoreWriter(IKeyValueStore inner)
    {
        this.inner = inner;
        foreach (var (key, value) in inner.Entries())
        {
            values[key] = value;
            written[key] = value;
        }

        thread = new Thread(WriteUnits) { IsBackground = true, Name = "store writer" };
        thread.Start();
    }

    public bool HasKey(string key) => Known(key) != null;

    public int GetInt(string key, int defaultValue) => Known(key) is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue) => Known(key) is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Write(key, value);

    public void SetString(string key, string value) => Write(key, value);

    public void Delete(string key) => Write(key, Deleted);

    public IReadOnlyList<KeyValuePair<string, object>> Entries()
    {
        ThrowIfFailed();
        var list = values.ToList();
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public void BeginBatch()
    {
        ThrowIfFailed();
        batches.Add(([], []));
    }

    public void EndBatch(bool keep)
    {
        var (ops, undo) = batches[^1];
        batches.RemoveAt(batches.Count - 1);
        if (!keep)
        {
            for (var i = undo.Count - 1; i >= 0; i--)
            {
                var (key, before) = undo[i];
                if (before == null)
                {
                    values.Remove(key);
                }
                else
                {
                    values[key] = before;
                }
            }

            return;
        }

        if (batches.Count > 0)
        {
            batches[^1].Ops.AddRange(ops);
            batches[^1].Undo.AddRange(undo);
        }
        else if (ops.Count > 0)
        {
            Enqueue(ops);
        }

        ThrowIfFailed();
    }

    /// <summary>Waits until every unit made so far is in the store below; throws the failure that stopped the writer, if one did.</summary>
    public void Flush()
    {
        lock (units)
        {
            while (units.Count > 0 && failure == null)
            {
                Monitor.Wait(units);
            }
        }

        ThrowIfFailed();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        lock (units)
        {
            closing = true;
            Monitor.PulseAll(units);
        }

        thread.Join();
        ThrowIfFailed();
    }

    private object? Known(string key)
    {
        ThrowIfFailed();
        return values.GetValueOrDefault(key);
    }

    private void Write(string key, object value)
    {
        ThrowIfFailed();
        if (batches.Count > 0)
        {
            var (ops, undo) = batches[^1];
            undo.Add((key, values.GetValueOrDefault(key)));
            ops.Add(new Op(key, value));
        }
        else
        {
            Enqueue([new Op(key, value)]);
        }

        if (value == Deleted)
        {
            values.Remove(key);
        }
        else
        {
            values[key] = value;
        }
    }

    private void Enqueue(List<Op> unit)
    {
        lock (units)
        {
            units.Enqueue(unit);
            Monitor.PulseAll(units);
        }
    }

    private void ThrowIfFailed()
    {
        if (Volatile.Read(ref failure) is { } f && !(disposed && failureThrown))
        {
            failureThrown = true;
            f.Throw();
        }
    }

    /// <summary>The writer's thread: each unit in turn, one statement alone or one batch, taken off the queue only once written.</summary>
    private void WriteUnits()
    {
        while (true)
        {
            List<Op> unit;
            lock (units)
            {
                while (units.Count == 0 && !closing)
                {
                    Monitor.Wait(units);
                }

                if (units.Count == 0)
                {
                    return;
                }

                unit = units.Peek();
            }

            try
            {
                WriteUnit(unit);
            }
            catch (Exception e)
            {
                lock (units)
                {
                    Volatile.Write(ref failure, ExceptionDispatchInfo.Capture(e));
                    Monitor.PulseAll(units);
                }

                return;
            }

            lock (units)
            {
                units.Dequeue();
                Monitor.PulseAll(units);
            }
        }
    }

    private void WriteUnit(List<Op> unit)
    {
        var renewals = Renewals;
        if (unit.Count == 1)
        {
            Apply(unit[0]);
        }
        else
        {
            inner.BeginBatch();
            var done = false;
            try
            {
                foreach (var op in unit)
                {
                    Apply(op);
                }

                done = true;
            }
            finally
            {
                inner.EndBatch(done);
            }
        }

        foreach (var op in unit)
        {
            if (op.Value == Deleted)
            {
                written.Remove(op.Key);
            }
            else
            {
                written[op.Key] = op.Value;
            }
        }

        if (Renewals != renewals)
        {
            PutBack();
        }
    }

    private int Renewals => inner is IRenewingStore renewing ? renewing.Renewals : 0;

    /// <summary>The new store below is given, in one batch, everything the units had written to the old one.</summary>
    private void PutBack()
    {
        inner.BeginBatch();
        var done = false;
        try
        {
            foreach (var (key, value) in written)
            {
                Apply(new Op(key, value));
            }

            done = true;
        }
        finally
        {
            inner.EndBatch(done);
        }
    }

    private void Apply(Op op)
    {
        switch (op.Value)
        {
            case int i:
                inner.SetInt(op.Key, i);
                break;
            case string s:
                inner.SetString(op.Key, s);
                break;
            default:
                inner.Delete(op.Key);
                break;
        }
    }
}
