/*
 * Reads the JSON theme catalogue into a list of themes, kept in file order. Load reads the file
 * and passes its text to Parse, which checks the themes one after another and stops at the first
 * broken rule; Strings fetches one list field of a theme for it. Nothing is returned from a
 * catalogue that breaks a rule, so callers get the whole list or an exception.
 */
using System.Text.Json;

namespace LevelMaker;

/// <summary>The theme catalogue kept in the repository (themes.json); a malformed file names the theme and the field.</summary>
public static class Catalogue
{
    public static IReadOnlyList<Theme> Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or CatalogueException)
        {
            // Syntax errors and broken rules leave as one exception type with the path in front,
            // which Program.Main prints before returning 1.
            throw new CatalogueException($"{path}: {e.Message}");
        }
    }

    public static IReadOnlyList<Theme> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (!doc.RootElement.TryGetProperty("themes", out var themes) || themes.ValueKind != JsonValueKind.Array)
        {
            throw new CatalogueException("the catalogue has no \"themes\" list");
        }

        var list = new List<Theme>();
        // Shared by the whole catalogue and blind to case: "Birds" in one theme and "birds" in a
        // later one clash.
        var titles = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var t in themes.EnumerateArray())
        {
            // A theme is added only once it has passed and a failure throws, so the count plus one
            // is its position, from 1.
            var where = $"theme {list.Count + 1}";
            var theme = new Theme(Strings(t, "titles", where), Strings(t, "from", where), Strings(t, "words", where), Strings(t, "drop", where),
                t.TryGetProperty("maxRank", out var rank) && rank.TryGetInt32(out var r) ? r : Theme.DefaultMaxRank);
            if (theme.Titles.Length == 0 || theme.Titles.Any(string.IsNullOrWhiteSpace))
            {
                throw new CatalogueException($"{where} has no title");
            }

            // The filter itself records each title as it goes; the body runs only for a title that
            // was already in the set.
            foreach (var title in theme.Titles.Where(title => !titles.Add(title)))
            {
                throw new CatalogueException($"{where}: the title \"{title}\" is already another theme's");
            }

            if (theme.From.Length == 0 && theme.Words.Length == 0)
            {
                throw new CatalogueException($"{where} (\"{theme.Titles[0]}\") takes its words from nowhere");
            }

            list.Add(theme);
        }

        return list;
    }

    /// <summary>
    /// An absent field gives an empty list, while a null or a single text is refused. Texts are
    /// trimmed, so a title of blanks arrives empty and fails Parse's title check.
    /// </summary>
    private static string[] Strings(JsonElement theme, string field, string where)
    {
        if (!theme.TryGetProperty(field, out var value))
        {
            return [];
        }

        if (value.ValueKind != JsonValueKind.Array || value.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.String))
        {
            throw new CatalogueException($"{where}: \"{field}\" is not a list of texts");
        }

        return [.. value.EnumerateArray().Select(v => v.GetString()!.Trim())];
    }
}
