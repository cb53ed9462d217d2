using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>A solved day: its date (yyyyMMdd), the words of its puzzle, the tools used and the seconds it took.</summary>
public sealed record DailyResult(
    [property: JsonPropertyName("date")] int Date,
    [property: JsonPropertyName("words")] int Words,
    [property: JsonPropertyName("tools")] int Tools,
    [property: JsonPropertyName("seconds")] int Seconds);
