using System.Globalization;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// Days by the player's calendar date, as date numbers (yyyyMMdd), under the daily gift's clock
/// rule: a day before the last one counted (the clock set back, or fast before) counts for nothing
/// and changes nothing, so moving the clock back and forth never counts a day twice.
/// </summary>
public static class DayStreak
{
    /// <summary>The streak after a win on <paramref name="today"/>, the last win having been on <paramref name="lastWin"/> (0: never).</summary>
    public static int AfterWin(int streak, int lastWin, int today)
    {
        if (lastWin != 0 && today <= lastWin)
        {
            // A second win the same day, or a clock behind the last win: the streak stands.
            return Math.Max(streak, 1);
        }

        return lastWin != 0 && today == NextDay(lastWin) ? streak + 1 : 1;
    }

    /// <summary>The streak as the player sees it today: it holds through the day after the last win, and is broken after.</summary>
    public static int Current(int streak, int lastWin, int today) =>
        lastWin != 0 && today <= NextDay(lastWin) ? streak : 0;

    /// <summary>Whether <paramref name="today"/> is a new day to count after <paramref name="last"/> (0: none yet).</summary>
    public static bool IsNewDay(int last, int today) => today > last;

    /// <summary>The date number of the day after; a number that is no date has none (0).</summary>
    public static int NextDay(int dateNumber) =>
        DateTime.TryParseExact(dateNumber.ToString("D8", CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var day) && day < DateTime.MaxValue.Date
            ? DateNumbers.DateNumber(day.AddDays(1))
            : 0;
}
