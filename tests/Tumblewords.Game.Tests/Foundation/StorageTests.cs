/*
 * Checks what Storage keeps for the player: gold and tool stocks, progress indices and counters,
 * and the records of the level in play. Tests act through Storage.Purse, Storage.Progress and
 * Storage.Level, or put raw values into world.Store under a Storage.Key to imitate old or damaged
 * data, then read the result back by either route. xUnit makes a new instance for each case, so
 * every case starts from its own TestWorld and disposes it afterwards.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Foundation;

public sealed class StorageTests : IDisposable
{
    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFreshInstallReadsTheDefaults()
    {
        // Nothing has been written yet, so the getters give their defaults. Absent bonus words and
        // an absent board are null, while an absent social id is an empty string.
        Assert.Equal("1-1", Storage.Progress.GetLevelIndex());
        Assert.Equal("1-1", Storage.Progress.GetBestLevelIndex());
        Assert.Equal(0, Storage.Purse.GetGold());
        Assert.Equal(1, Storage.Settings.IsMusicOn());
        Assert.Equal(1, Storage.Settings.IsEffectAudioPlay());
        Assert.Null(Storage.Level.GetBonusWords());
        Assert.Equal("", Storage.Progress.GetSocialUserId());
        Assert.Null(Storage.Level.GetUnfinishedBoard());
    }

    /// <summary>
    /// The result is the balance left, or -1 for a refusal that leaves the gold alone. Taking 75
    /// from 75 gives 0, so 0 means paid, and callers must test for a negative result.
    /// </summary>
    [Theory]
    [InlineData(74, 75, -1, 74)]
    [InlineData(75, 75, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(200, 50, 150, 150)]
    public void GoldReductionsRefuseOnlyWhenTheBalanceIsShort(int balance, int take, int result, int after)
    {
        Storage.Purse.AddGold(balance);
        Assert.Equal(result, Storage.Purse.ReduceGold(take));
        Assert.Equal(after, Storage.Purse.GetGold());
    }

    /// <summary>
    /// The first row is where tools differ from gold: taking 0 from an empty stock is refused with
    /// -1, while taking 0 gold from 0 succeeds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, 0)]
    [InlineData(2, 1, 1, 1)]
    [InlineData(1, 2, -1, 1)]
    [InlineData(3, 3, 0, 0)]
    public void ToolReductionsAlsoRefuseAnEmptyStock(int stock, int take, int result, int after)
    {
        // Pairs each tool's three methods so that one row runs against all of them. The stocks
        // have separate keys, so each tool still starts from nothing when its turn comes.
        var tools = new (Action<int> Add, Func<int, int> Reduce, Func<int> Get)[]
        {
            (Storage.Purse.AddIdeaStock, Storage.Purse.ReduceIdeaStock, Storage.Purse.GetIdeaStock),
            (Storage.Purse.AddMagnifierStock, Storage.Purse.ReduceMagnifierStock, Storage.Purse.GetMagnifierStock),
            (Storage.Purse.AddRebuildStock, Storage.Purse.ReduceRebuildStock, Storage.Purse.GetRebuildStock),
        };
        foreach (var (add, reduce, get) in tools)
        {
            add(stock);
            Assert.Equal(result, reduce(take));
            Assert.Equal(after, get());
        }
    }

    /// <summary>Every count the game adds to: gold, the three tools and the bonus words.</summary>
    private (string Key, Func<int, int> Add, Func<int> Get)[] Counts =>
    [
        (Storage.Key.GOLD_NUM, Storage.Purse.AddGold, Storage.Purse.GetGold),
        (Storage.Key.IDEA_NUM, n => { Storage.Purse.AddIdeaStock(n); return Storage.Purse.GetIdeaStock(); }, Storage.Purse.GetIdeaStock),
        (Storage.Key.SEARCH_NUM, n => { Storage.Purse.AddMagnifierStock(n); return Storage.Purse.GetMagnifierStock(); }, Storage.Purse.GetMagnifierStock),
        (Storage.Key.REBUILD_NUM, n => { Storage.Purse.AddRebuildStock(n); return Storage.Purse.GetRebuildStock(); }, Storage.Purse.GetRebuildStock),
        (Storage.Key.BONUS_WORD_COUNT, Storage.Progress.AddBonusWordCount, Storage.Progress.GetBonusWordCount),
    ];

    /// <summary>
    /// Sums stop at int.MaxValue: MaxValue - 10 plus 25 would overflow and is capped, while
    /// MaxValue - 25 plus 25 just fits. A negative stored count is taken as 0 before the gain, so
    /// -5 plus 25 gives 25, not 20.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 25, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 25, int.MaxValue)]
    [InlineData(int.MaxValue - 25, 25, int.MaxValue)]
    [InlineData(100, int.MaxValue, int.MaxValue)]
    [InlineData(-5, 25, 25)]
    [InlineData(int.MinValue, 200, 200)]
    public void AStoredCountNeverWrapsRoundNorReadsNegative(int stored, int gain, int after)
    {
        foreach (var (key, add, get) in Counts)
        {
            // Writes straight to the store, because the case needs a starting value that no
            // earlier addition has capped or corrected.
            world.Store.SetInt(key, stored);
            Assert.Equal(Math.Max(stored, 0), get());
            Assert.Equal(after, add(gain));
            Assert.Equal(after, world.Store.GetInt(key, 0));
        }

        // A negative count is reported twice, once by the get and once by the read inside the add.
        // The add then stores a proper value, so later reads are silent: five counts give ten
        // lines.
        Assert.Equal(stored < 0 ? 2 * Counts.Length : 0, world.Log.Lines.Count(l => l.Contains(" is negative, reading it as 0", StringComparison.Ordinal)));
    }

    [Fact]
    public void ANegativeStoredBalancePaysForNothing()
    {
        world.Store.SetInt(Storage.Key.GOLD_NUM, -50);
        world.Store.SetInt(Storage.Key.IDEA_NUM, -1);

        Assert.Equal(-1, Storage.Purse.ReduceGold(10));
        Assert.Equal(-1, Storage.Purse.ReduceIdeaStock(1));
        // Taking nothing still succeeds, since -50 is read as 0 and 0 covers 0. It also repairs
        // the store, which the next line reads directly to show that -50 is gone.
        Assert.Equal(0, Storage.Purse.ReduceGold(0));
        Assert.Equal(0, world.Store.GetInt(Storage.Key.GOLD_NUM, 0));
    }

    [Fact]
    public void BonusWordsJoinWithCommasAndTheCounterResetsToAPresentZero()
    {
        Assert.Equal("ART", Storage.Level.AddBonusWord("ART"));
        Assert.Equal("ART,TEA", Storage.Level.AddBonusWord("TEA"));
        Assert.Equal(3, Storage.Progress.AddBonusWordCount(3));
        Storage.Progress.ClearBonusWordCount();
        Assert.Equal(0, Storage.Progress.GetBonusWordCount());
        // A count of 0 could also come from a removed key, so this check proves that the reset
        // writes a zero.
        Assert.True(world.Store.HasKey(Storage.Key.BONUS_WORD_COUNT));
    }

    [Fact]
    public void ClearStageDataDropsTheLevelStateButKeepsCountersGoldAndIndices()
    {
        Storage.Level.SaveUnfinishedBoard(new SavedBoard<SavedWord>([], 6, null, null, null));
        Storage.Level.SaveHintData(new SavedIdeaProgress(["ART"], "TEA", 1));
        Storage.Level.SaveSearchWords(new SavedMagnifierProgress([], "TEA", 0));
        Storage.Level.AddBonusWord("ART");
        Storage.Progress.AddBonusWordCount(4);
        Storage.Purse.AddGold(10);
        Storage.Progress.SetBestLevelIndex("2-3");
        // The bonus word list goes with the level, but its counter stays at 4 because it runs on
        // across levels. Gold and the best index must survive as well.
        Storage.Level.ClearLevelProgress();
        Assert.Null(Storage.Level.GetUnfinishedBoard());
        Assert.Null(Storage.Level.GetHintData());
        Assert.Null(Storage.Level.GetSearchWords());
        Assert.Null(Storage.Level.GetBonusWords());
        Assert.Equal(4, Storage.Progress.GetBonusWordCount());
        Assert.Equal(10, Storage.Purse.GetGold());
        Assert.Equal("2-3", Storage.Progress.GetBestLevelIndex());
    }

    [Fact]
    public void SavingARecordLogsItWithTheFullWidthColon()
    {
        // The null opening word is written as an empty string, and the log line carries the same
        // JSON after its label.
        Storage.Level.SaveHintData(new SavedIdeaProgress([], null, 0));
        Assert.Equal("存储提示数据：{\"openWords\":[],\"openingWord\":\"\",\"openingIndex\":0}", world.Log.Lines[^1]);
    }

    /// <summary>
    /// Covers empty text, broken JSON, valid JSON of the wrong shape and a literal null. All must
    /// read as no record instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(Storage.Key.STAGE_DATA, "")]
    [InlineData(Storage.Key.STAGE_DATA, "{not json")]
    [InlineData(Storage.Key.STAGE_DATA, "[1,2]")]
    [InlineData(Storage.Key.HINT_DATA, "null")]
    public void AnEmptyOrUnreadableRecordReadsAsAbsent(string key, string stored)
    {
        world.Store.SetString(key, stored);
        // Any key other than STAGE_DATA is read as hint data here, so a row for a third record
        // needs its own branch.
        Assert.Null(key == Storage.Key.STAGE_DATA ? Storage.Level.GetUnfinishedBoard() : Storage.Level.GetHintData());
    }

    /// <summary>
    /// Both numbers have limits: 3-10 is accepted but 1-11 is not, and 57-3 is accepted but 401-1
    /// is not. A leading zero also fails, so 01-2 falls back to 1-1.
    /// </summary>
    [Theory]
    [InlineData("2-7", "2-7")]
    [InlineData("3-10", "3-10")]
    [InlineData("garbage", "1-1")]
    [InlineData("57-3", "57-3")]
    [InlineData("401-1", "1-1")]
    [InlineData("1-11", "1-1")]
    [InlineData("01-2", "1-1")]
    public void AStoredIndexOutOfFormReadsAsTheFirstLevel(string stored, string read)
    {
        world.Store.SetString(Storage.Key.BEST_STAGE, stored);
        Assert.Equal(read, Storage.Progress.GetBestLevelIndex());
    }

    [Fact]
    public void TheTwoSocialIdNamesAddressOneValue()
    {
        Storage.Progress.SetSocialUserId("u42");
        // Reads by the raw key what Progress wrote, so moving the setter to another key fails
        // here.
        Assert.Equal("u42", world.Store.GetString(Storage.Key.SOCIAL_USERID, ""));
    }

    [Fact]
    public void DateNumbersOrderLikeTheCalendar()
    {
        // The year must weigh more than month and day for the last day of 2024 to sort before the
        // first of 2025. Month and day are padded to two digits, so 9 March 2026 becomes 20260309.
        Assert.True(DateNumbers.DateNumber(new DateTime(2024, 12, 31)) < DateNumbers.DateNumber(new DateTime(2025, 1, 1)));
        world.Today = new DateTime(2026, 3, 9);
        Assert.Equal(20260309, DateNumbers.GetTimeNow(world.Device));
    }
}
