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

    private int ReadCount(string key) => StoredCount.Read(store, log, key);

    private static int Saturated(int count, int num) => StoredCount.Saturated(count, num);
}
