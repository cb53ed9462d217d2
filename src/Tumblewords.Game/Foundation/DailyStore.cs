using System.Globalization;
using System.Text.Json;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The daily puzzle's own keys: the days solved with their results, the day in play, the latest day
/// opened. Nothing here is a chapter's; the chapters' keys are never written from here.
/// </summary>
public sealed class DailyStore(IKeyValueStore store, ILog log)
{
    public const string RESULTS = "daily_results";
    public const string PROGRESS = "daily_progress";
    public const string LAST_DAY = "daily_last_day";
    public const string BOARD = "daily_stage_data";
    public const string HINTS = "daily_hint_data";
    public const string SEARCHES = "daily_search_word";
    public const string BONUS_WORDS = "daily_bonus_words";

    /// <summary>Where an unreadable list of results is kept before a new one is written, so no history is overwritten unseen.</summary>
    public const string RESULTS_SET_ASIDE = "daily_results_unreadable";

    /// <summary>The solved days, oldest first, one a date; entries that cannot be a solved day are logged and left out.</summary>
    public IReadOnlyList<DailyResult> SolvedDays() => ReadResults(out _);

    public DailyResult? Result(int date) => SolvedDays().FirstOrDefault(r => r.Date == date);

    /// <summary>Adds a solved day; a day already solved keeps its first result.</summary>
    public void AddResult(DailyResult result)
    {
        var list = ReadResults(out var unreadable).ToList();
        if (unreadable != null)
        {
            store.SetString(RESULTS_SET_ASIDE, unreadable);
            log.Write($"stored {RESULTS} cannot be read: kept as {RESULTS_SET_ASIDE}, a new list begins");
        }

        if (list.Any(r => r.Date == result.Date))
        {
            return;
        }

        list.Add(result);
        list.Sort((a, b) => a.Date.CompareTo(b.Date));
        store.SetString(RESULTS, JsonSerializer.Serialize(list.ToArray(), DailyJsonContext.Default.DailyResultArray));
    }

    /// <summary>The day in play, or null when none is (or its record is unreadable, which is logged).</summary>
    public DailyProgress? DayInPlay()
    {
        var text = store.GetString(PROGRESS, "");
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            var progress = JsonSerializer.Deserialize(text, DailyJsonContext.Default.DailyProgress);
            if (progress != null && IsDate(progress.Date) && progress.Seconds >= 0 && progress.Tools >= 0)
            {
                return progress;
            }
        }
        catch (JsonException)
        {
        }

        log.Write($"stored {PROGRESS} is not a day in play, ignoring it: {text}");
        return null;
    }

    public void SaveProgress(DailyProgress progress) =>
        store.SetString(PROGRESS, JsonSerializer.Serialize(progress, DailyJsonContext.Default.DailyProgress));

    /// <summary>Drops the day in play: its progress and its unfinished board with the tools' records.</summary>
    public void ClearPlay()
    {
        store.Delete(PROGRESS);
        foreach (var key in LevelSlot.Daily.Keys)
        {
            store.Delete(key);
        }
    }

    /// <summary>The latest day the puzzle was opened (yyyyMMdd), 0 before the first.</summary>
    public int LastDay
    {
        get => store.GetInt(LAST_DAY, 0);
        set => store.SetInt(LAST_DAY, value);
    }

    /// <summary>Whether <paramref name="date"/> (yyyyMMdd) is a day of the calendar.</summary>
    public static bool IsDate(int date) =>
        DateOnly.TryParseExact(date.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    public static DateOnly ToDay(int date) =>
        DateOnly.ParseExact(date.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture);

    private List<DailyResult> ReadResults(out string? unreadable)
    {
        unreadable = null;
        var text = store.GetString(RESULTS, "");
        if (text.Length == 0)
        {
            return [];
        }

        DailyResult[]? read;
        try
        {
            read = JsonSerializer.Deserialize(text, DailyJsonContext.Default.DailyResultArray);
        }
        catch (JsonException e)
        {
            log.Write($"stored {RESULTS} cannot be read, showing no solved days: {e.Message}");
            unreadable = text;
            return [];
        }

        var results = new List<DailyResult>();
        foreach (var r in read ?? [])
        {
            if (r == null || !IsDate(r.Date) || r.Words < 0 || r.Tools < 0 || r.Seconds < 0 || results.Any(x => x.Date == r.Date))
            {
                log.Write($"stored {RESULTS} holds an entry that is not a solved day, leaving it out: {r}");
                continue;
            }

            results.Add(r);
        }

        results.Sort((a, b) => a.Date.CompareTo(b.Date));
        return results;
    }
}
