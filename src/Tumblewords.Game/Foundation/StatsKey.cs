namespace Tumblewords.Game.Foundation;

/// <summary>The key strings of the player's statistics; every one holds a whole number, absent reading as 0.</summary>
public static class StatsKey
{
    public const string LEVELS_WON = "stats_levels_won";
    public const string WORDS_FOUND = "stats_words_found";
    public const string BONUS_WORDS = "stats_bonus_words";
    public const string TOOLS_REBUILD = "stats_tools_rebuild";
    public const string TOOLS_IDEA = "stats_tools_idea";
    public const string TOOLS_SEARCH = "stats_tools_search";
    public const string GOLD_GIFTS = "stats_gold_gifts";
    public const string GOLD_CHAPTERS = "stats_gold_chapters";
    public const string GOLD_BONUS = "stats_gold_bonus";
    public const string GOLD_VIDEOS = "stats_gold_videos";
    public const string SPENT_REBUILD = "stats_spent_rebuild";
    public const string SPENT_IDEA = "stats_spent_idea";
    public const string SPENT_SEARCH = "stats_spent_search";
    public const string DAYS_PLAYED = "stats_days_played";

    /// <summary>The date number (yyyyMMdd) of the last day counted as played.</summary>
    public const string LAST_PLAY_DAY = "stats_last_play_day";
    public const string STREAK = "stats_streak";
    public const string BEST_STREAK = "stats_best_streak";

    /// <summary>The date number (yyyyMMdd) of the last day with a won level.</summary>
    public const string LAST_WIN_DAY = "stats_last_win_day";
    public const string SECONDS_PLAYED = "stats_seconds_played";

    /// <summary>The overall number of the furthest level won, which marks it finished even after play goes round to 1-1.</summary>
    public const string FURTHEST_WON = "stats_furthest_won";

    public static readonly IReadOnlyList<string> All =
    [
        LEVELS_WON, WORDS_FOUND, BONUS_WORDS, TOOLS_REBUILD, TOOLS_IDEA, TOOLS_SEARCH, GOLD_GIFTS, GOLD_CHAPTERS, GOLD_BONUS,
        GOLD_VIDEOS, SPENT_REBUILD, SPENT_IDEA, SPENT_SEARCH, DAYS_PLAYED, LAST_PLAY_DAY, STREAK, BEST_STREAK, LAST_WIN_DAY,
        SECONDS_PLAYED, FURTHEST_WON,
    ];

    public static string ToolsUsed(Tool tool) => tool switch
    {
        Tool.Rebuild => TOOLS_REBUILD,
        Tool.Idea => TOOLS_IDEA,
        Tool.Search => TOOLS_SEARCH,
        _ => throw new ArgumentOutOfRangeException(nameof(tool), tool, null),
    };

    public static string GoldSpent(Tool tool) => tool switch
    {
        Tool.Rebuild => SPENT_REBUILD,
        Tool.Idea => SPENT_IDEA,
        Tool.Search => SPENT_SEARCH,
        _ => throw new ArgumentOutOfRangeException(nameof(tool), tool, null),
    };

    public static string GoldEarned(GoldSource source) => source switch
    {
        GoldSource.Gift => GOLD_GIFTS,
        GoldSource.Chapter => GOLD_CHAPTERS,
        GoldSource.BonusWords => GOLD_BONUS,
        GoldSource.Video => GOLD_VIDEOS,
        _ => throw new ArgumentOutOfRangeException(nameof(source), source, null),
    };
}
