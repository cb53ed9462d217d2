using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The JSON serializer for records: fields by name in declaration order, unknown keys ignored,
/// missing keys left at their defaults. The serializers come from <see cref="RecordsJsonContext"/>.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = null,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = new RecordsJsonContext(),
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Info<T>());

    /// <summary>Parses a record; malformed text raises <see cref="JsonException"/>.</summary>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize(text, Info<T>()) ?? throw new JsonException("the text holds null, not a record");

    private static JsonTypeInfo<T> Info<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));
}
