/*
 * Checks the figures stored under the stats_ keys, from the moment they are counted to the streak
 * shown to the player. The tests on GameScene play a real level and then look at the store, while
 * the others call PlayerStats or DayStreak directly with chosen days. Days are whole numbers in
 * the form yyyyMMdd, and the current day is passed in, so results do not depend on the date of the
 * run. Elapsed time is measured on the scene's clock, not in real time.
 */
using System.Globalization;
using Tumblewords.Engine.Storage;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.Screens;

namespace Tumblewords.Game.Tests.Foundation;

/// <summary>The player's statistics counted through real play, and read from saves that never had them.</summary>
public sealed class PlayerStatsTests
{
    /// <summary>
    /// The day the game believes it is; it comes back as 20270102 in the stored figures.
    /// </summary>
    private static readonly DateTime Day = new(2027, 1, 2);

    /// <summary>A returning player two levels into chapter 2 with gold for a magnifier, one bonus word short of a reward.</summary>
    private static void ReturningPlayer(IKeyValueStore store)
    {
        store.SetInt(Storage.Key.NEW_USER, 1);
        store.SetString(Storage.Key.BEST_STAGE, "2-1");
        store.SetInt(Storage.Key.GOLD_NUM, 500);
        store.SetInt(Storage.Key.BONUS_WORD_COUNT, GameNumbers.MAX_BONUS_WORD_NUM - 1);
    }

    /// <summary>
    /// Seconds played are left out because they depend on how long the run took. The other keys are
    /// all kept, so a figure that moves unexpectedly makes the comparison fail.
    /// </summary>
    private static Dictionary<string, object> Stats(MemoryKeyValueStore store) =>
        store.Entries().Where(e => e.Key.StartsWith("stats_", StringComparison.Ordinal) && e.Key != StatsKey.SECONDS_PLAYED)
            .ToDictionary(e => e.Key, e => e.Value);

    /// <summary>
    /// Waits for the reveal, with up to 30 s of game time, so that callers get a level ready for
    /// play.
    /// </summary>
    private static LevelController Revealed(GameScene game)
    {
        game.StartLevel();
        var stage = game.StageObject!.Require<LevelController>();
        Assert.True(game.Host.RunUntil(() => stage.IsRevealed, 30));
        return stage;
    }

    private static void FindEveryWord(GameScene game, LevelController stage)
    {
        var handler = stage.Play;
        while (handler.RemainingWords > 0)
        {
            // The lookup gives null when no word is in line at the moment; the loop then only lets
            // time pass and looks again.
            if (handler.WordsInLine.Keys.FirstOrDefault() is { } word)
            {
                handler.WordCheck(word);
            }

            // Slightly longer than the one second a found word takes to turn into its badge.
            game.Host.RunFor(1.1);
        }
    }

    [Fact]
    public void ALevelWonWithAToolAndABonusWordMovesExactlyItsFigures()
    {
        using var game = new GameScene(ReturningPlayer, Day);
        var stage = Revealed(game);
        var words = stage.ReceivedLevel!.Content.Length;

        stage.Play.SearchWord();
        // CAT is accepted here as a bonus word, which requires that it is not among the level's
        // own words. The saved count stood one below the maximum, so this single word pays out the
        // reward.
        stage.Play.WordCheck("CAT");
        FindEveryWord(game, stage);

        // The whole set is compared, so a figure missing or added fails too. Level 2-1 counts as
        // 11, ten levels of chapter 1 and one more.
        Assert.Equal(new Dictionary<string, object>
        {
            [StatsKey.WORDS_FOUND] = words,
            [StatsKey.BONUS_WORDS] = 1,
            [StatsKey.TOOLS_SEARCH] = 1,
            [StatsKey.SPENT_SEARCH] = GameNumbers.SEARCH_GOLD_CONSUME,
            [StatsKey.GOLD_BONUS] = GameNumbers.MAX_BONUS_WORD_NUM,
            [StatsKey.LEVELS_WON] = 1,
            [StatsKey.DAYS_PLAYED] = 1,
            [StatsKey.LAST_PLAY_DAY] = 20270102,
            [StatsKey.STREAK] = 1,
            [StatsKey.BEST_STREAK] = 1,
            [StatsKey.LAST_WIN_DAY] = 20270102,
            [StatsKey.FURTHEST_WON] = 11,
        }, Stats(game.World.Store));
    }

    [Fact]
    public void ASaveFromBeforeTheStatisticsReadsZeroWithoutAFaultAndCountsOnFromThere()
    {
        using var game = new GameScene(ReturningPlayer, Day);
        var stats = game.World.Services.Get<PlayerStats>();

        // With nothing stored, the figures equal a fresh StatsFigures.
        Assert.Equal(new StatsFigures(), stats.Read());
        var stage = Revealed(game);
        FindEveryWord(game, stage);

        var figures = stats.Read();
        Assert.Equal((1, stage.ReceivedLevel!.Content.Length, 1, 1), (figures.LevelsWon, figures.WordsFound, figures.CurrentStreak, figures.DaysPlayed));
        // A missing figure is normal for an older save and must not be logged like a damaged one.
        Assert.DoesNotContain(game.World.Log.Lines, l => l.Contains("stats_", StringComparison.Ordinal));
    }

    /// <summary>
    /// A negative count reads as 0, and 20271345 is refused because there is no month 13 or day 45.
    /// </summary>
    [Theory]
    [InlineData(StatsKey.LEVELS_WON, -4, "stored stats_levels_won -4 is negative, reading it as 0")]
    [InlineData(StatsKey.LAST_WIN_DAY, 20271345, "stored stats_last_win_day 20271345 is not a date, reading it as none")]
    public void ADamagedFigureReadsAsNoneAndIsNamed(string key, int value, string line)
    {
        using var world = new TestWorld(today: Day);
        world.Store.SetInt(key, value);
        world.Store.SetInt(StatsKey.STREAK, 6);

        var figures = world.Services.Get<PlayerStats>().Read();

        Assert.Equal(0, figures.LevelsWon);
        Assert.Contains(line, world.Log.Lines);
    }

    [Fact]
    public void OnlyTheGameTimeOfALevelOnScreenCountsAsTimePlayed()
    {
        using var game = new GameScene(ReturningPlayer, Day);
        var clock = game.Host.Scene.Clock;
        var start = clock.NowMicros;
        Revealed(game);
        game.Host.RunFor(10.5);

        // An advert stops the game's time: none of it is play.
        game.Host.Scene.TimeScale = 0;
        // With the time scale at 0 these 30 s do not move the scene's clock. Had they counted, the
        // 10.5 s of play would bring the total to at least 40.5, over the limit of 40 below.
        game.Host.RunFor(30);
        game.Host.Scene.TimeScale = 1;
        game.Back();
        // Measured before the next 20 s, which pass outside the level and must not be added to the
        // stored time.
        var inLevel = (clock.NowMicros - start) / GameClock.MicrosPerSecond;
        game.Host.RunFor(20);

        Assert.InRange(inLevel, 11, 40);
        // The stored figure may be up to one second short of the measured span, but not above it.
        Assert.InRange(game.World.Store.GetInt(StatsKey.SECONDS_PLAYED, 0), inLevel - 1, inLevel);
    }

    /// <summary>
    /// The streak follows the calendar over the year's end and over February, with 29 days in 2024
    /// and 28 in 2027. In the fifth row three days in a row give a best of 3; the gap before 10
    /// March starts again, and 11 March makes the streak 2, with 5 days played.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20270102 }, 1, 1, 1, 20270102)]
    [InlineData(new[] { 20270102, 20270102 }, 1, 1, 1, 20270102)]
    [InlineData(new[] { 20261231, 20270101, 20270102 }, 3, 3, 3, 20270102)]
    [InlineData(new[] { 20270101, 20270103 }, 1, 1, 2, 20270103)]
    [InlineData(new[] { 20270227, 20270228, 20270301, 20270310, 20270311 }, 2, 3, 5, 20270311)]
    [InlineData(new[] { 20270105, 20270102, 20270103 }, 1, 1, 1, 20270105)] // the clock set back: nothing counts until it passes the last day
    [InlineData(new[] { 20240228, 20240229, 20240301 }, 3, 3, 3, 20240301)]
    public void WinsOnCalendarDaysMakeTheStreakAndTheDaysPlayed(int[] winDays, int streak, int best, int days, int lastWin)
    {
        var today = Day;
        using var world = new TestWorld();
        // The lambda reads the variable at each call, so assigning today in the loop moves the day
        // for the same PlayerStats.
        var stats = new PlayerStats(world.Store, world.Log, () => today);
        foreach (var d in winDays)
        {
            today = DateTime.ParseExact(d.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture);
            stats.CountWin(1);
        }

        int Stored(string key) => world.Store.GetInt(key, 0);
        // Levels won equals the number of wins in every row: a second win on one day, or one with
        // the clock set back, still counts as a level though not as a day.
        Assert.Equal((streak, best, days, lastWin, winDays.Length),
            (Stored(StatsKey.STREAK), Stored(StatsKey.BEST_STREAK), Stored(StatsKey.DAYS_PLAYED), Stored(StatsKey.LAST_WIN_DAY), Stored(StatsKey.LEVELS_WON)));
    }

    /// <summary>
    /// The stored streak is 4 throughout. After a win on 10 March it still shows on the 11th, as
    /// that day can yet be won, and drops to 0 on the 12th. A last win of 0 shows no streak at all.
    /// </summary>
    [Theory]
    [InlineData(20270310, 20270310, 4)]
    [InlineData(20270310, 20270311, 4)] // the day after a win the streak still stands
    [InlineData(20270310, 20270312, 0)]
    [InlineData(20270310, 20270301, 4)] // a clock behind the last win breaks nothing
    [InlineData(0, 20270301, 0)]
    public void TheStreakShownHoldsUntilADayIsMissed(int lastWin, int today, int shown) =>
        Assert.Equal(shown, DayStreak.Current(4, lastWin, today));
}
