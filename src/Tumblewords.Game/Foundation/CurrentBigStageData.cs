using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>One chapter, the whole content of a chapter file: its ten levels in play order.</summary>
public sealed class CurrentBigStageData
{
    [JsonPropertyName("level_1")]
    public StageBean level_1 { get; set; } = new();

    [JsonPropertyName("level_2")]
    public StageBean level_2 { get; set; } = new();

    [JsonPropertyName("level_3")]
    public StageBean level_3 { get; set; } = new();

    [JsonPropertyName("level_4")]
    public StageBean level_4 { get; set; } = new();

    [JsonPropertyName("level_5")]
    public StageBean level_5 { get; set; } = new();

    [JsonPropertyName("level_6")]
    public StageBean level_6 { get; set; } = new();

    [JsonPropertyName("level_7")]
    public StageBean level_7 { get; set; } = new();

    [JsonPropertyName("level_8")]
    public StageBean level_8 { get; set; } = new();

    [JsonPropertyName("level_9")]
    public StageBean level_9 { get; set; } = new();

    [JsonPropertyName("level_10")]
    public StageBean level_10 { get; set; } = new();

    /// <summary>The level numbered <paramref name="index"/> (1 to 10); level 1 for any other number.</summary>
    public StageBean GetStageBean(int index) => index switch
    {
        2 => level_2,
        3 => level_3,
        4 => level_4,
        5 => level_5,
        6 => level_6,
        7 => level_7,
        8 => level_8,
        9 => level_9,
        10 => level_10,
        _ => level_1,
    };

    /// <summary>The ten levels in order.</summary>
    public IReadOnlyList<StageBean> Levels => [level_1, level_2, level_3, level_4, level_5, level_6, level_7, level_8, level_9, level_10];
}
