/*
 * Checks how DailyStore reads damaged records and keeps good ones, by putting raw JSON under its
 * keys in a memory store and then reading through its methods. xUnit makes a new instance of the
 * class for each case, so the store and the log start empty every time. A test writes first, reads
 * second and looks at the log last, since the lines it expects come from the reading.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Daily;

/// <summary>The daily puzzle's stored records when they hold what the game never writes: logged, read round, and no history lost.</summary>
public sealed class DailyStoreTests
{
    private readonly MemoryKeyValueStore store = new();
    private readonly MemoryLog log = new();

    /// <summary>
    /// Each use builds a new DailyStore, so no instance field carries over between two calls: a
    /// result must go through the key-value store to be seen by the next read.
    /// </summary>
    private DailyStore Daily => new(store, log);

    public static TheoryData<string, string> DamagedDays => new()
    {
        { "[{\"date\":20270230,\"words\":5,\"tools\":0,\"seconds\":60}]", "a date off the calendar" },
        { "[{\"date\":20270101,\"words\":5,\"tools\":-1,\"seconds\":60}]", "a negative figure" },
        { "[null]", "a null" },
        { "[{\"date\":20270101,\"words\":5,\"tools\":0,\"seconds\":60},{\"date\":20270101,\"words\":6,\"tools\":2,\"seconds\":9}]", "a day twice" },
    };

    [Theory]
    [MemberData(nameof(DamagedDays))]
    public void AnEntryThatIsNoSolvedDayIsLoggedAndLeftOut(string json, string what)
    {
        store.SetString(DailyStore.RESULTS, json);

        var days = Daily.SolvedDays();

        // Assert.All passes on an empty list, which suits the entries that are dropped whole; the
        // day given twice may leave one, hence the count of at most 1.
        Assert.All(days, d => Assert.True(DailyStore.IsDate(d.Date) && d.Tools >= 0, what));
        Assert.True(days.Count <= 1, what);
        Assert.Contains(log.Lines, l => l.StartsWith($"stored {DailyStore.RESULTS} holds an entry that is not a solved day", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnreadableListIsSetAsideBeforeANewDayIsWritten()
    {
        // The text breaks off inside a number, so the whole list fails to parse, not just one
        // entry.
        store.SetString(DailyStore.RESULTS, "[{\"date\":2027");

        Assert.Empty(Daily.SolvedDays());
        Daily.AddResult(new DailyResult(20270102, 6, 0, 100));

        Assert.Equal("[{\"date\":2027", store.GetString(DailyStore.RESULTS_SET_ASIDE, ""));
        Assert.Equal([new DailyResult(20270102, 6, 0, 100)], Daily.SolvedDays());
    }

    [Fact]
    public void ADaySolvedTwiceKeepsItsFirstResultAndDaysComeInDateOrder()
    {
        Daily.AddResult(new DailyResult(20270103, 6, 0, 100));
        Daily.AddResult(new DailyResult(20261231, 4, 1, 50));
        // The same date again with 3 tools: the 0 read below shows that the first result stayed.
        Daily.AddResult(new DailyResult(20270103, 6, 3, 10));

        Assert.Equal([20261231, 20270103], Daily.SolvedDays().Select(d => d.Date));
        Assert.Equal(0, Daily.Result(20270103)!.Tools);
    }

    [Theory]
    [InlineData("{\"date\":20270102,\"seconds\":-5,\"tools\":0}")]
    [InlineData("{\"date\":0,\"seconds\":5,\"tools\":0}")]
    [InlineData("not json")]
    public void ADayInPlayThatCannotBeOneReadsAsNoneAndIsLogged(string json)
    {
        store.SetString(DailyStore.PROGRESS, json);

        Assert.Null(Daily.DayInPlay());
        Assert.Contains($"stored {DailyStore.PROGRESS} is not a day in play, ignoring it: {json}", log.Lines);
    }
}
