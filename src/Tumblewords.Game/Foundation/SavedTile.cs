using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>One tile of a saved word. Note x comes before y in the constructor, y before x in the fields.</summary>
public sealed class SavedTile
{
    private string content = "";

    public SavedTile()
    {
    }

    public SavedTile(string content, int x, int y)
    {
        Content = content;
        X = x;
        Y = y;
    }

    [JsonPropertyName("content")]
    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    [JsonPropertyName("y")]
    public int Y { get; set; }

    [JsonPropertyName("x")]
    public int X { get; set; }

    /// <summary>Never set by this game; always written false.</summary>
    [JsonPropertyName("isHint")]
    public bool IsHint { get; set; }
}
