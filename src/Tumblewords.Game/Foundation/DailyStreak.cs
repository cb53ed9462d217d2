namespace Tumblewords.Game.Foundation;

/// <summary>Runs of days in a row with the puzzle solved.</summary>
public static class DailyStreak
{
    /// <summary>
    /// The run that is still alive on <paramref name="today"/>: it ends today, or yesterday while
    /// today's puzzle is still open. Days after today (a clock that was ahead) do not count.
    /// </summary>
    public static int Current(IEnumerable<DateOnly> solved, DateOnly today)
    {
        var days = solved.Where(d => d <= today).ToHashSet();
        var day = days.Contains(today) ? today : today.AddDays(-1);
        var run = 0;
        while (days.Contains(day))
        {
            run++;
            day = day.AddDays(-1);
        }

        return run;
    }

    /// <summary>The longest run of consecutive solved days ever.</summary>
    public static int Best(IEnumerable<DateOnly> solved)
    {
        var best = 0;
        var run = 0;
        DateOnly? previous = null;
        foreach (var day in solved.Distinct().Order())
        {
            run = previous is { } p && p.AddDays(1) == day ? run + 1 : 1;
            best = Math.Max(best, run);
            previous = day;
        }

        return best;
    }
}
