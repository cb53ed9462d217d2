using System.Text.Json.Serialization;

namespace Tumblewords.Game.Tools;

/// <summary>One dictionary entry as stored in the Content column: the word and its explanations.</summary>
public sealed class BonusWordBean
{
    private string word = "";
    private List<BonusWordDetailBean> detail = [];

    public BonusWordBean()
    {
    }

    public BonusWordBean(string word, List<BonusWordDetailBean> detail)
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
    public List<BonusWordDetailBean> Detail
    {
        get => detail;
        set => detail = value ?? [];
    }
}
