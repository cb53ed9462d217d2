using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>One level: its target words in chapter-file order and its theme.</summary>
public sealed class LevelData
{
    private string[] content = [];
    private string theme = "";

    [JsonPropertyName("content")]
    public string[] Content
    {
        get => content;
        set => content = value ?? [];
    }

    [JsonPropertyName("theme")]
    public string Theme
    {
        get => theme;
        set => theme = value ?? "";
    }
}
