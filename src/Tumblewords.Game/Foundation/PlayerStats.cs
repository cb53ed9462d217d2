using System.Globalization;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The player's statistics, the gateway to their keys. Each count is written by the call that
/// counts it, inside the transaction of the player's action, so a kill keeps the figures and the
/// action together. Time in levels is gathered in memory each frame and written, in whole seconds,
/// with the next count or when a level is left.
/// </summary>
public sealed class PlayerStats
{
    private readonly IKeyValueStore store;
    private readonly ILog log;
    private readonly Func<DateTime> today;
    private long pendingMicros;

    public PlayerStats(IKeyValueStore store, ILog log, Func<DateTime> today)
    {
        this.store = store;
        this.log = log;
        this.today = today;
    }

    /// <summary>A target word found.</summary>
    public void CountWord() => Played(StatsKey.WORDS_FOUND);

    /// <summary>A bonus word found for the first time in its level.</summary>
    public void CountBonusWord() => Played(StatsKey.BONUS_WORDS);

    /// <summary>The overall number of the furthest level won; 0 when none was, or on a save from before it was kept.</summary>
    public int FurthestWon => Read(StatsKey.FURTHEST_WON);

    /// <summary>Level <paramref name="levelNumber"/> (overall) won: the count, the furthest level won, and the streak of days with a win.</summary>
    public void CountWin(int levelNumber)
    {
        Played(StatsKey.LEVELS_WON);
        if (levelNumber > FurthestWon)
        {
            store.SetInt(StatsKey.FURTHEST_WON, levelNumber);
        }

        var day = Today();
        var lastWin = ReadDay(StatsKey.LAST_WIN_DAY);
        var streak = DayStreak.AfterWin(Read(StatsKey.STREAK), lastWin, day);
        store.SetInt(StatsKey.STREAK, streak);
        if (streak > Read(StatsKey.BEST_STREAK))
        {
            store.SetInt(StatsKey.BEST_STREAK, streak);
        }

        if (day > lastWin)
        {
            store.SetInt(StatsKey.LAST_WIN_DAY, day);
        }
    }

    /// <summary>One use of a tool, with the gold paid for it (0 when it came from the stock).</summary>
    public void CountTool(Tool tool, int goldPaid)
    {
        Played(StatsKey.ToolsUsed(tool));
        if (goldPaid > 0)
        {
            Add(StatsKey.GoldSpent(tool), goldPaid);
        }
    }

    public void CountGold(GoldSource source, int amount)
    {
        if (amount > 0)
        {
            Add(StatsKey.GoldEarned(source), amount);
        }
    }

    /// <summary>Game time spent in a level this frame; kept in memory until the next write.</summary>
    public void AddPlayTime(long micros) => pendingMicros += Math.Max(0, micros);

    /// <summary>Writes the whole seconds gathered so far (a unit of its own outside an action); the rest waits.</summary>
    public void FlushPlayTime()
    {
        var seconds = pendingMicros / GameClock.MicrosPerSecond;
        if (seconds == 0)
        {
            return;
        }

        pendingMicros -= seconds * GameClock.MicrosPerSecond;
        Add(StatsKey.SECONDS_PLAYED, (int)Math.Min(seconds, int.MaxValue));
    }

    /// <summary>Every figure as the statistics screen shows it today.</summary>
    public StatsFigures Read()
    {
        var streak = DayStreak.Current(Read(StatsKey.STREAK), ReadDay(StatsKey.LAST_WIN_DAY), Today());
        return new StatsFigures
        {
            LevelsWon = Read(StatsKey.LEVELS_WON),
            WordsFound = Read(StatsKey.WORDS_FOUND),
            BonusWords = Read(StatsKey.BONUS_WORDS),
            RebuildsUsed = Read(StatsKey.TOOLS_REBUILD),
            IdeasUsed = Read(StatsKey.TOOLS_IDEA),
            SearchesUsed = Read(StatsKey.TOOLS_SEARCH),
            GoldFromGifts = Read(StatsKey.GOLD_GIFTS),
            GoldFromChapters = Read(StatsKey.GOLD_CHAPTERS),
            GoldFromBonusWords = Read(StatsKey.GOLD_BONUS),
            GoldFromVideos = Read(StatsKey.GOLD_VIDEOS),
            GoldOnRebuilds = Read(StatsKey.SPENT_REBUILD),
            GoldOnIdeas = Read(StatsKey.SPENT_IDEA),
            GoldOnSearches = Read(StatsKey.SPENT_SEARCH),
            DaysPlayed = Read(StatsKey.DAYS_PLAYED),
            CurrentStreak = streak,
            BestStreak = Math.Max(Read(StatsKey.BEST_STREAK), streak),
            SecondsPlayed = Read(StatsKey.SECONDS_PLAYED),
        };
    }

    /// <summary>A count made while playing: the day counts as played, and the time gathered is written with it.</summary>
    private void Played(string key)
    {
        Add(key, 1);
        var day = Today();
        if (DayStreak.IsNewDay(ReadDay(StatsKey.LAST_PLAY_DAY), day))
        {
            Add(StatsKey.DAYS_PLAYED, 1);
            store.SetInt(StatsKey.LAST_PLAY_DAY, day);
        }

        FlushPlayTime();
    }

    private int Today() => DateNumbers.DateNumber(today());

    /// <summary>A count plus a gain, held at the largest int rather than wrapping round.</summary>
    private void Add(string key, int amount) => store.SetInt(key, StoredCount.Saturated(Read(key), amount));

    private int Read(string key) => StoredCount.Read(store, log, key);

    /// <summary>A stored day; one that is no calendar date reads as none (0), and is logged.</summary>
    private int ReadDay(string key)
    {
        var value = store.GetInt(key, 0);
        if (value == 0 || DayStreak.NextDay(value) != 0)
        {
            return value;
        }

        log.Write($"stored {key} {value.ToString(CultureInfo.InvariantCulture)} is not a date, reading it as none");
        return 0;
    }
}
