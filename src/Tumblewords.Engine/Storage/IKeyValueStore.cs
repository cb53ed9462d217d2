namespace Tumblewords.Engine.Storage;

/// <summary>
/// String keys to 32-bit ints or strings. A write outside a batch is one unit, and the writes of a
/// batch become one unit when the outermost batch ends. The file store makes a unit durable before
/// the call returns; the ordered writer over it does so shortly after, in order, each unit whole.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue);

    string GetString(string key, string defaultValue);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void Delete(string key);

    /// <summary>
    /// Starts a batch: the writes until the matching <see cref="EndBatch"/> are kept or dropped
    /// together. Batches nest; reads inside a batch see its writes.
    /// </summary>
    void BeginBatch();

    /// <summary>
    /// Ends the innermost batch. Kept, its writes join the enclosing batch, or are committed at once
    /// when it is the outermost; dropped, they are undone and the store is as it was at its start.
    /// </summary>
    void EndBatch(bool keep);

    /// <summary>Every stored key with its value (an int or a string), sorted by key.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Entries();
}
