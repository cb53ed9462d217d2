/*
 * Turns a chapter's levels into the JSON text that ChapterBuilder writes to disk. Text numbers the
 * levels by their place in the list, so the caller must pass them in playing order.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tumblewords.Game.Foundation;

namespace LevelMaker;

/// <summary>Writes a chapter in the shipped files' form: "level_1" to "level_10", each with its words and theme, indented by two spaces.</summary>
public static class ChapterFile
{
    public static string Text(IReadOnlyList<LevelData> levels)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            for (var l = 0; l < levels.Count; l++)
            {
                json.WriteStartObject("level_" + (l + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
                json.WriteStartArray("content");
                foreach (var word in levels[l].Content)
                {
                    json.WriteStringValue(word);
                }

                json.WriteEndArray();
                json.WriteString("theme", levels[l].Theme);
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        // Fixed line ends give the same text on each platform.
        return Encoding.UTF8.GetString(stream.ToArray()).ReplaceLineEndings("\n") + "\n";
    }
}
