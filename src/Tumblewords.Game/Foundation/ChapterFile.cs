using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>One chapter, the whole content of a chapter file: its ten levels in play order.</summary>
public sealed class ChapterFile
{
    [JsonPropertyName("level_1")]
    public LevelData Level1 { get; set; } = new();

    [JsonPropertyName("level_2")]
    public LevelData Level2 { get; set; } = new();

    [JsonPropertyName("level_3")]
    public LevelData Level3 { get; set; } = new();

    [JsonPropertyName("level_4")]
    public LevelData Level4 { get; set; } = new();

    [JsonPropertyName("level_5")]
    public LevelData Level5 { get; set; } = new();

    [JsonPropertyName("level_6")]
    public LevelData Level6 { get; set; } = new();

    [JsonPropertyName("level_7")]
    public LevelData Level7 { get; set; } = new();

    [JsonPropertyName("level_8")]
    public LevelData Level8 { get; set; } = new();

    [JsonPropertyName("level_9")]
    public LevelData Level9 { get; set; } = new();

    [JsonPropertyName("level_10")]
    public LevelData Level10 { get; set; } = new();

    /// <summary>The level numbered <paramref name="index"/> (1 to 10); level 1 for any other number.</summary>
    public LevelData GetLevel(int index) => index switch
    {
        2 => Level2,
        3 => Level3,
        4 => Level4,
        5 => Level5,
        6 => Level6,
        7 => Level7,
        8 => Level8,
        9 => Level9,
        10 => Level10,
        _ => Level1,
    };

    /// <summary>The ten levels in order.</summary>
    public IReadOnlyList<LevelData> Levels => [Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9, Level10];
}
