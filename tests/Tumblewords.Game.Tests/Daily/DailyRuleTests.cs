using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Daily;

/// <summary>The pure rules of the daily puzzle: which level a date plays, the streaks, the line a player shares.</summary>
public sealed class DailyRuleTests
{
    private static readonly DateOnly Day = new(2027, 1, 2);

    /// <summary>
    /// Days already played must keep their boards in every later build: these are the puzzles the
    /// rule gave when it shipped, and a change to it shows here first.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 1, 46, 2)]
    [InlineData(2027, 1, 2, 149, 9)]
    [InlineData(2026, 12, 31, 122, 5)]
    [InlineData(2031, 12, 6, 46, 2)] // 1800 days on: the pool begins again
    public void APlayedDayKeepsItsLevel(int year, int month, int day, int chapter, int level)
    {
        var puzzle = DailyPuzzle.For(new DateOnly(year, month, day), DailyPuzzle.LAST_CHAPTER);

        Assert.Equal((chapter, level), (puzzle.Chapter, puzzle.Level));
    }

    /// <summary>
    /// The pool's levels as they shipped with the daily puzzle. A played day's board comes from them,
    /// so remaking these chapter files would change days already played and compared: words for new
    /// days belong in a new pool that starts at a later date.
    /// </summary>
    [Fact]
    public void ThePoolsLevelsAreTheOnesTheDailyShippedWith()
    {
        using var world = new TestWorld();
        var text = new System.Text.StringBuilder();
        for (var c = DailyPuzzle.FIRST_CHAPTER; c <= DailyPuzzle.LAST_CHAPTER; c++)
        {
            var chapter = ChapterLoader.Load(world.Assets, c);
            for (var l = 1; l <= GameNumbers.SMALL_STAGE_NUM; l++)
            {
                text.Append(CultureInfo.InvariantCulture, $"{c}-{l}:{string.Join(',', chapter.GetLevel(l).Content)}\n");
            }
        }

        var digest = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text.ToString())));
        Assert.Equal("29c62b3f412d079e2dd92bd463d7cd94eb2930c46ff8a8aa081d0406acb6828e", digest);
    }

    [Fact]
    public void MoreChaptersShippedLaterChangeNoDay()
    {
        for (var d = -400; d < 2000; d += 7)
        {
            var day = DailyPuzzle.Epoch.AddDays(d);
            Assert.Equal(DailyPuzzle.For(day, DailyPuzzle.LAST_CHAPTER), DailyPuzzle.For(day, ChapterLoader.MAX_CHAPTERS));
        }
    }

    [Fact]
    public void EveryLevelOfThePoolComesOnceBeforeAnyComesAgain()
    {
        var levels = Enumerable.Range(0, 1800).Select(d => DailyPuzzle.For(Day.AddDays(d), DailyPuzzle.LAST_CHAPTER).LevelIndex).ToList();

        Assert.Equal(levels.Count, levels.Distinct().Count());
        Assert.All(levels, i => Assert.InRange(LevelIndex.Split(i).Chapter, DailyPuzzle.FIRST_CHAPTER, DailyPuzzle.LAST_CHAPTER));
    }

    [Fact]
    public void NeighbouringDaysHaveOtherLevelsAndSeeds()
    {
        var days = Enumerable.Range(0, 60).Select(d => DailyPuzzle.For(Day.AddDays(d), DailyPuzzle.LAST_CHAPTER)).ToList();

        Assert.Equal(days.Count, days.Select(p => p.Seed).Distinct().Count());
        Assert.All(days, p => Assert.True(p.Seed >= 0));
        Assert.All(days.Zip(days.Skip(1)), pair => Assert.NotEqual(pair.First.LevelIndex, pair.Second.LevelIndex));
    }

    /// <summary>A build with fewer chapters than the pool plays what it has beyond the first three, or those three when that is all.</summary>
    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(12, 4, 12)]
    public void ASmallerBuildStaysWithinItsChapters(int shipped, int first, int last)
    {
        for (var d = 0; d < 200; d++)
        {
            Assert.InRange(DailyPuzzle.For(Day.AddDays(d), shipped).Chapter, first, last);
        }
    }

    public static TheoryData<string, string, int, int> Streaks => new()
    {
        { "", "2027-01-10", 0, 0 },
        { "2027-01-10", "2027-01-10", 1, 1 },
        { "2027-01-08 2027-01-09", "2027-01-10", 2, 2 },
        { "2027-01-07 2027-01-09 2027-01-10", "2027-01-10", 2, 2 },
        { "2027-01-01 2027-01-02 2027-01-03 2027-01-09", "2027-01-11", 0, 3 },
        { "2027-12-31 2028-01-01", "2028-01-01", 2, 2 },
        { "2027-01-09 2027-01-10 2027-01-11", "2027-01-10", 2, 3 },
    };

    /// <summary>The current run ends today or, while today is open, yesterday; days after today (a clock set back) are not in it.</summary>
    [Theory]
    [MemberData(nameof(Streaks))]
    public void StreaksCountDaysInARow(string solved, string today, int current, int best)
    {
        var days = solved.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();

        Assert.Equal(current, DailyStreak.Current(days, Parse(today)));
        Assert.Equal(best, DailyStreak.Best(days));
    }

    [Theory]
    [InlineData(20270102, 6, 0, 102, "Tumblewords 2027-01-02: 6 words, 0 tools, 1:42")]
    [InlineData(20271231, 1, 1, 5, "Tumblewords 2027-12-31: 1 word, 1 tool, 0:05")]
    [InlineData(20270102, 9, 3, 3723, "Tumblewords 2027-01-02: 9 words, 3 tools, 1:02:03")]
    public void TheResultLineHoldsTheDayAndTheFigures(int date, int words, int tools, int seconds, string line) =>
        Assert.Equal(line, DailyResultLine.Format(new DailyResult(date, words, tools, seconds)));

    private static DateOnly Parse(string day) => DateOnly.Parse(day, CultureInfo.InvariantCulture);
}
