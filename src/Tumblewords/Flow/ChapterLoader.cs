/*
 * Turns a chapter's JSON into level data, and reports an unreadable file, broken JSON, a missing
 * level or a level that LevelRules refuses as a ChapterDataException. Load fetches the text and
 * passes it to Parse, which also accepts text that came from elsewhere. Parse looks for the level
 * keys before it deserialises, and checks the words of each level afterwards.
 */
using System.Globalization;
using System.Text.Json;
using Tumblewords.Foundation;
using Tumblewords.Platform;

namespace Tumblewords.Flow;

/// <summary>Loads a chapter file ("Datas/data-N") and rejects level data the board cannot lay out.</summary>
public static class ChapterLoader
{
    public const int MIN_WORD_LENGTH = 3;
    public const int MAX_WORD_LENGTH = 16;

    public static string AssetPath(int chapter) => "Datas/data-" + chapter.ToString(CultureInfo.InvariantCulture);

    public static CurrentBigStageData Load(int chapter)
    {
        var path = AssetPath(chapter);
        string text;
        try
        {
            text = PlatformServices.Assets.ReadText(path);
        }
        catch (IOException e)
        {
            throw new ChapterDataException($"chapter file {path}.json cannot be read: {e.Message}");
        }

        return Parse(chapter, text);
    }

    public static CurrentBigStageData Parse(int chapter, string text)
    {
        var name = AssetPath(chapter) + ".json";
        CurrentBigStageData data;
        try
        {
            using (var doc = JsonDocument.Parse(text))
            {
                for (var level = 1; level <= Config.SMALL_STAGE_NUM; level++)
                {
                    // The kind is tested first because TryGetProperty throws
                    // InvalidOperationException on an array or plain value, and the catch below
                    // takes only JsonException.
                    if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("level_" + level, out _))
                    {
                        throw new ChapterDataException($"chapter file {name} has no level_{level}");
                    }
                }
            }

            data = Json.Read<CurrentBigStageData>(text);
        }
        catch (JsonException e)
        {
            throw new ChapterDataException($"chapter file {name} is not valid JSON: {e.Message}");
        }

        for (var level = 1; level <= Config.SMALL_STAGE_NUM; level++)
        {
            // The first problem ends the check, so a file with bad levels 2 and 5 reports only
            // level 2.
            var problem = LevelRules.Check(data.GetStageBean(level));
            if (problem != null)
            {
                throw new ChapterDataException($"chapter {chapter}, level {level} ({name}): {problem}");
            }
        }

        return data;
    }
}
