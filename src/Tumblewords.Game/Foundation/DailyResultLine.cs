using System.Globalization;

namespace Tumblewords.Game.Foundation;

/// <summary>The line a player copies to share a solved day: the date and the figures, never a word of the puzzle.</summary>
public static class DailyResultLine
{
    public static string Format(DailyResult result) =>
        string.Create(CultureInfo.InvariantCulture,
            $"Tumblewords {DailyStore.ToDay(result.Date):yyyy-MM-dd}: {Count(result.Words, "word")}, {Count(result.Tools, "tool")}, {Duration(result.Seconds)}");

    /// <summary>Minutes and seconds (1:42), with hours in front from the first hour on (1:02:03).</summary>
    public static string Duration(int seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        return t.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{t.Minutes}:{t.Seconds:00}");
    }

    private static string Count(int n, string noun) =>
        n.ToString(CultureInfo.InvariantCulture) + " " + (n == 1 ? noun : noun + "s");
}
