using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tumblewords.Cli;

/// <summary>The report's lines (one per level, one per chapter) and its JSON form.</summary>
public static class LevelReportText
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string LevelLine(LevelReport.Figures f) =>
        $"{f.Index} report: solvable={F(f.SolvableShare)} rebuilds={F(f.Rebuilds)} in-line={F(f.InLine)} traps={F(f.TrapShare)}"
        + $" difficulty={D(f.Difficulty)}";

    public static string ChapterLine(int chapter, IReadOnlyList<LevelReport.Figures> levels)
    {
        var hardest = levels.MaxBy(f => f.Difficulty)!;
        var leastSolvable = levels.MinBy(f => f.SolvableShare)!;
        return $"chapter {N(chapter)} report: solvable={F(levels.Average(f => f.SolvableShare))} (lowest {F(leastSolvable.SolvableShare)} in {leastSolvable.Index})"
            + $" rebuilds={F(levels.Average(f => f.Rebuilds))} in-line={F(levels.Average(f => f.InLine))} traps={F(levels.Average(f => f.TrapShare))}"
            + $" difficulty={D(levels.Min(f => f.Difficulty))}-{D(levels.Max(f => f.Difficulty))} (hardest {hardest.Index}),"
            + $" curve {string.Join(' ', levels.Select(f => D(f.Difficulty)))}";
    }

    /// <summary>A list of levels, each with its index, theme, layouts and the figures of its line (shares from 0 to 1).</summary>
    public static string Json(IReadOnlyList<LevelReport.Figures> levels)
    {
        // Built as nodes, which need no reflection, so a trimmed release writes the same text.
        var list = new JsonArray([.. levels.Select(f => (JsonNode)new JsonObject
        {
            ["index"] = f.Index,
            ["theme"] = f.Theme,
            ["layouts"] = f.Layouts,
            ["solvable"] = Math.Round(f.SolvableShare, 4),
            ["rebuilds"] = Math.Round(f.Rebuilds, 4),
            ["inLine"] = Math.Round(f.InLine, 4),
            ["traps"] = Math.Round(f.TrapShare, 4),
            ["difficulty"] = f.Difficulty,
            ["stuckSeed"] = f.StuckSeed,
        })]);
        return list.ToJsonString(Indented);
    }

    public static string F(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);

    public static string D(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    public static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
