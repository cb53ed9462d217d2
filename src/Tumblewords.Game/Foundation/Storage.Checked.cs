using System.Globalization;

namespace Tumblewords.Game.Foundation;

/// <summary>Reading stored values the play code can rely on: records of the level, counts in range.</summary>
public sealed partial class Storage
{
    /// <summary>The idea tool's record when it fits a level of <paramref name="levelWords"/>; any other is logged and reads as absent.</summary>
    public SavedIdeaProgress? GetHintData(IReadOnlyCollection<string> levelWords)
    {
        var record = GetHintData();
        return Fitting(Slot.Hints, record, record?.FindProblem(levelWords));
    }

    /// <summary>The magnifier's record when it fits a level of <paramref name="levelWords"/>; any other is logged and reads as absent.</summary>
    public SavedMagnifierProgress? GetSearchWords(IReadOnlyCollection<string> levelWords)
    {
        var record = GetSearchWords();
        return Fitting(Slot.Searches, record, record?.FindProblem(levelWords));
    }

    /// <summary>The record, or null when <paramref name="problem"/> says why it does not fit (which is logged).</summary>
    private T? Fitting<T>(string key, T? record, string? problem)
        where T : class
    {
        if (problem == null)
        {
            return record;
        }

        log.Write($"stored {key} does not fit the level, ignoring it: {problem}");
        return null;
    }

    /// <summary>A stored count: the game never writes a negative one, so one found reads as 0, and is logged.</summary>
    private int ReadCount(string key)
    {
        var value = store.GetInt(key, 0);
        if (value >= 0)
        {
            return value;
        }

        log.Write($"stored {key} {value.ToString(CultureInfo.InvariantCulture)} is negative, reading it as 0");
        return 0;
    }

    /// <summary>A count plus a gain, held at the largest int rather than wrapping round to a negative number.</summary>
    private static int Saturated(int count, int num) => (int)Math.Clamp((long)count + num, 0, int.MaxValue);
}
