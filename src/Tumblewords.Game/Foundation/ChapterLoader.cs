using System.Globalization;
using System.Text.Json;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// Loads a chapter file ("Datas/data-N"): ten levels, each with a theme and words that keep
/// <see cref="LevelRules"/>. The first broken rule is reported naming the file, level and word.
/// </summary>
public static class ChapterLoader
{
    public const int MIN_WORD_LENGTH = 3;
    public const int MAX_WORD_LENGTH = 16;

    /// <summary>The chapters the stage list shows; the shipped files fill them from the first.</summary>
    public const int MAX_CHAPTERS = 400;

    /// <summary>
    /// Has no extension, so messages add ".json" themselves; chapter 2 gives "Datas/data-2".
    /// </summary>
    public static string AssetPath(int chapter) => "Datas/data-" + chapter.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// How many chapters ship: the files data-1, data-2, … up to the first one missing (at most
    /// <see cref="MAX_CHAPTERS"/>), found by whether each file is there, without reading any. Play
    /// goes on to the next chapter up to this one and wraps after it.
    /// </summary>
    public static int CountShipped(IAssets assets)
    {
        var count = 0;
        while (count < MAX_CHAPTERS && assets.Exists(AssetPath(count + 1) + ".json"))
        {
            count++;
        }

        return count;
    }

    /// <summary>The shipped count of the scene's assets, counted once a scene (the stage list asks for every row).</summary>
    public static int ShippedCount(ServiceRegistry services) =>
        (services.TryGet<ShippedChapters>() ?? services.Add(new ShippedChapters(CountShipped(services.Get<IAssets>())))).Count;

    public static ChapterFile Load(IAssets assets, int chapter)
    {
        var path = AssetPath(chapter);
        string text;
        try
        {
            text = assets.ReadText(path);
        }
        catch (IOException e)
        {
            throw new ChapterDataException($"chapter file {path}.json cannot be read: {e.Message}");
        }

        return Parse(chapter, text);
    }

    public static ChapterFile Parse(int chapter, string text)
    {
        var name = AssetPath(chapter) + ".json";
        ChapterFile data;
        try
        {
            using (var doc = JsonDocument.Parse(text))
            {
                for (var level = 1; level <= GameNumbers.SMALL_STAGE_NUM; level++)
                {
                    if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("level_" + level, out _))
                    {
                        throw new ChapterDataException($"chapter file {name} has no level_{level}");
                    }
                }

                for (var level = 1; level <= GameNumbers.SMALL_STAGE_NUM; level++)
                {
                    var bean = doc.RootElement.GetProperty("level_" + level);
                    if (bean.ValueKind == JsonValueKind.Null)
                    {
                        throw new ChapterDataException($"chapter {chapter}, level {level} ({name}): the level is null");
                    }

                    // The theme names the level on screen; a level without one is a broken file, not an empty name.
                    if (bean.ValueKind == JsonValueKind.Object
                        && (!bean.TryGetProperty("theme", out var theme) || theme.ValueKind != JsonValueKind.String))
                    {
                        throw new ChapterDataException($"chapter {chapter}, level {level} ({name}): the level has no theme");
                    }
                }
            }

            data = Json.Read<ChapterFile>(text);
        }
        catch (JsonException e)
        {
            throw new ChapterDataException($"chapter file {name} is not valid JSON: {e.Message}");
        }

        for (var level = 1; level <= GameNumbers.SMALL_STAGE_NUM; level++)
        {
            var problem = LevelRules.Check(data.GetLevel(level));
            if (problem != null)
            {
                throw new ChapterDataException($"chapter {chapter}, level {level} ({name}): {problem}");
            }
        }

        return data;
    }
}
