using System.Text.Json.Serialization;
using Tumblewords.Game.Tools;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The serializers for every record the game reads or writes, made at build time so a trimmed
/// release keeps them. A record type not listed here cannot be read or written.
/// </summary>
[JsonSerializable(typeof(UncompletedStageData<WordBean>))]
[JsonSerializable(typeof(HintedFinalPosition))]
[JsonSerializable(typeof(SearchWords))]
[JsonSerializable(typeof(CurrentBigStageData))]
[JsonSerializable(typeof(BonusWordBean))]
internal sealed partial class RecordsJsonContext : JsonSerializerContext;
