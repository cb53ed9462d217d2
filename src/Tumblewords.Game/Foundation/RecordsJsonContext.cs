using System.Text.Json.Serialization;
using Tumblewords.Game.Bonus;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The serializers for every record the game reads or writes, made at build time so a trimmed
/// release keeps them. A record type not listed here cannot be read or written.
/// </summary>
[JsonSerializable(typeof(SavedBoard<SavedWord>))]
[JsonSerializable(typeof(SavedIdeaProgress))]
[JsonSerializable(typeof(SavedMagnifierProgress))]
[JsonSerializable(typeof(ChapterFile))]
[JsonSerializable(typeof(DictionaryEntry))]
internal sealed partial class RecordsJsonContext : JsonSerializerContext;
