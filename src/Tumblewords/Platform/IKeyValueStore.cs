namespace Tumblewords.Platform;

/// <summary>String keys to 32-bit ints or strings. Every write is durable when the call returns.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue);

    string GetString(string key, string defaultValue);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void Delete(string key);

    /// <summary>Every stored key with its value (an int or a string), sorted by key.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Entries();
}
