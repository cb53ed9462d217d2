using System.Text.Json.Serialization;

namespace Tumblewords.Game.Bonus;

/// <summary>One dictionary entry as stored in the Content column: the word and its explanations.</summary>
public sealed class DictionaryEntry
{
    private string word = "";
    private List<DictionarySense> detail = [];

    public DictionaryEntry()
    {
    }

    public DictionaryEntry(string word, List<DictionarySense> detail)
    {
        Word = word;
        Detail = detail;
    }

    [JsonPropertyName("word")]
    public string Word
    {
        get => word;
        set => word = value ?? "";
    }

    /// <summary>The explanations; the first is the one shown. Empty when the entry has none.</summary>
    [JsonPropertyName("detail")]
    public List<DictionarySense> Detail
    {
        get => detail;
        set => detail = value ?? [];
    }
}
