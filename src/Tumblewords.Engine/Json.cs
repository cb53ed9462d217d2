using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tumblewords.Engine;

/// <summary>
/// The JSON serializer for records: fields by name in declaration order, unknown keys ignored,
/// missing keys left at their defaults.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = null,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Parses a record; malformed text raises <see cref="JsonException"/>.</summary>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("the text holds null, not a record");
}
