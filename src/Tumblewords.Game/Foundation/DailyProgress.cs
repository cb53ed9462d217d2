using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>The day's puzzle while it is unsolved: which day it is, the seconds played and the tools used so far.</summary>
public sealed record DailyProgress(
    [property: JsonPropertyName("date")] int Date,
    [property: JsonPropertyName("seconds")] int Seconds,
    [property: JsonPropertyName("tools")] int Tools);
