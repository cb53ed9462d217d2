using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>The serializers of the daily puzzle's records, made at build time like the level's.</summary>
[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(DailyResult[]))]
[JsonSerializable(typeof(DailyProgress))]
internal sealed partial class DailyJsonContext : JsonSerializerContext;
