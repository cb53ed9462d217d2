using System.Text.Json.Serialization;

namespace Tumblewords.Game.Bonus;

/// <summary>One explanation of a dictionary word; only the text is shown, the rest is carried along.</summary>
public sealed class DictionarySense
{
    private string txt = "";
    private string pos = "";
    private string src = "";

    public DictionarySense()
    {
    }

    public DictionarySense(string txt, string pos, string src)
    {
        Txt = txt;
        Pos = pos;
        Src = src;
    }

    [JsonPropertyName("txt")]
    public string Txt
    {
        get => txt;
        set => txt = value ?? "";
    }

    [JsonPropertyName("pos")]
    public string Pos
    {
        get => pos;
        set => pos = value ?? "";
    }

    [JsonPropertyName("src")]
    public string Src
    {
        get => src;
        set => src = value ?? "";
    }
}
