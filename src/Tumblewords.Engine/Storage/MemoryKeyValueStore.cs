/*
 * Keeps the entries in one dictionary and stacks a full copy of it at each batch start, which a
 * dropped batch puts back.
 */
namespace Tumblewords.Engine.Storage;

/// <summary>A store that lives in memory only, for tests.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Stack<Dictionary<string, object>> batchStarts = new();
    private Dictionary<string, object> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A key that holds a string gives the default, just as a missing key does.
    /// </summary>
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    public void Delete(string key) => values.Remove(key);

    public void BeginBatch() => batchStarts.Push(new Dictionary<string, object>(values, StringComparer.Ordinal));

    public void EndBatch(bool keep)
    {
        // Throws when no batch is open. A kept batch only discards its copy, as its writes are
        // already in values; dropping an enclosing batch later still undoes them.
        var start = batchStarts.Pop();
        if (!keep)
        {
            values = start;
        }
    }

    public IReadOnlyList<KeyValuePair<string, object>> Entries() =>
        [.. values.OrderBy(p => p.Key, StringComparer.Ordinal)];
}
