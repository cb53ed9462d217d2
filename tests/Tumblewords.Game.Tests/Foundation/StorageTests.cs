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
        Assert.Equal("1-1", Storage.GetLevelIndex());
        Assert.Equal("1-1", Storage.GetBestLevelIndex());
        Assert.Equal(0, Storage.GetGold());
        Assert.Equal(1, Storage.IsMusicOn());
        Assert.Equal(1, Storage.IsEffectAudioPlay());
        Assert.Null(Storage.GetBonusWords());
        Assert.Equal("", Storage.GetSocialUserId());
        Assert.Null(Storage.GetUnfinishedBoard());
    }

    [Theory]
    [InlineData(74, 75, -1, 74)]
    [InlineData(75, 75, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(200, 50, 150, 150)]
    public void GoldReductionsRefuseOnlyWhenTheBalanceIsShort(int balance, int take, int result, int after)
    {
        Storage.AddGold(balance);
        Assert.Equal(result, Storage.ReduceGold(take));
        Assert.Equal(after, Storage.GetGold());
    }

    [Theory]
    [InlineData(0, 0, -1, 0)]
    [InlineData(2, 1, 1, 1)]
    [InlineData(1, 2, -1, 1)]
    [InlineData(3, 3, 0, 0)]
    public void ToolReductionsAlsoRefuseAnEmptyStock(int stock, int take, int result, int after)
    {
        var tools = new (Action<int> Add, Func<int, int> Reduce, Func<int> Get)[]
        {
            (Storage.AddIdeaStock, Storage.ReduceIdeaStock, Storage.GetIdeaStock),
            (Storage.AddMagnifierStock, Storage.ReduceMagnifierStock, Storage.GetMagnifierStock),
            (Storage.AddRebuildStock, Storage.ReduceRebuildStock, Storage.GetRebuildStock),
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
        (Storage.Key.GOLD_NUM, Storage.AddGold, Storage.GetGold),
        (Storage.Key.IDEA_NUM, n => { Storage.AddIdeaStock(n); return Storage.GetIdeaStock(); }, Storage.GetIdeaStock),
        (Storage.Key.SEARCH_NUM, n => { Storage.AddMagnifierStock(n); return Storage.GetMagnifierStock(); }, Storage.GetMagnifierStock),
        (Storage.Key.REBUILD_NUM, n => { Storage.AddRebuildStock(n); return Storage.GetRebuildStock(); }, Storage.GetRebuildStock),
        (Storage.Key.BONUS_WORD_COUNT, Storage.AddBonusWordCount, Storage.GetBonusWordCount),
    ];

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
            world.Store.SetInt(key, stored);
            Assert.Equal(Math.Max(stored, 0), get());
            Assert.Equal(after, add(gain));
            Assert.Equal(after, world.Store.GetInt(key, 0));
        }

        Assert.Equal(stored < 0 ? 2 * Counts.Length : 0, world.Log.Lines.Count(l => l.Contains(" is negative, reading it as 0", StringComparison.Ordinal)));
    }

    [Fact]
    public void ANegativeStoredBalancePaysForNothing()
    {
        world.Store.SetInt(Storage.Key.GOLD_NUM, -50);
        world.Store.SetInt(Storage.Key.IDEA_NUM, -1);

        Assert.Equal(-1, Storage.ReduceGold(10));
        Assert.Equal(-1, Storage.ReduceIdeaStock(1));
        Assert.Equal(0, Storage.ReduceGold(0));
        Assert.Equal(0, world.Store.GetInt(Storage.Key.GOLD_NUM, 0));
    }

    [Fact]
    public void BonusWordsJoinWithCommasAndTheCounterResetsToAPresentZero()
    {
        Assert.Equal("ART", Storage.AddBonusWord("ART"));
        Assert.Equal("ART,TEA", Storage.AddBonusWord("TEA"));
        Assert.Equal(3, Storage.AddBonusWordCount(3));
        Storage.ClearBonusWordCount();
        Assert.Equal(0, Storage.GetBonusWordCount());
        Assert.True(world.Store.HasKey(Storage.Key.BONUS_WORD_COUNT));
    }

    [Fact]
    public void ClearStageDataDropsTheLevelStateButKeepsCountersGoldAndIndices()
    {
        Storage.SaveUnfinishedBoard(new SavedBoard<SavedWord>([], 6, null, null, null));
        Storage.SaveHintData(new SavedIdeaProgress(["ART"], "TEA", 1));
        Storage.SaveSearchWords(new SavedMagnifierProgress([], "TEA", 0));
        Storage.AddBonusWord("ART");
        Storage.AddBonusWordCount(4);
        Storage.AddGold(10);
        Storage.SetBestLevelIndex("2-3");
        Storage.ClearLevelProgress();
        Assert.Null(Storage.GetUnfinishedBoard());
        Assert.Null(Storage.GetHintData());
        Assert.Null(Storage.GetSearchWords());
        Assert.Null(Storage.GetBonusWords());
        Assert.Equal(4, Storage.GetBonusWordCount());
        Assert.Equal(10, Storage.GetGold());
        Assert.Equal("2-3", Storage.GetBestLevelIndex());
    }

    [Fact]
    public void SavingARecordLogsItWithTheFullWidthColon()
    {
        Storage.SaveHintData(new SavedIdeaProgress([], null, 0));
        Assert.Equal("存储提示数据：{\"openWords\":[],\"openingWord\":\"\",\"openingIndex\":0}", world.Log.Lines[^1]);
    }

    [Theory]
    [InlineData(Storage.Key.STAGE_DATA, "")]
    [InlineData(Storage.Key.STAGE_DATA, "{not json")]
    [InlineData(Storage.Key.STAGE_DATA, "[1,2]")]
    [InlineData(Storage.Key.HINT_DATA, "null")]
    public void AnEmptyOrUnreadableRecordReadsAsAbsent(string key, string stored)
    {
        world.Store.SetString(key, stored);
        Assert.Null(key == Storage.Key.STAGE_DATA ? Storage.GetUnfinishedBoard() : Storage.GetHintData());
    }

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
        Assert.Equal(read, Storage.GetBestLevelIndex());
    }

    [Fact]
    public void TheTwoSocialIdNamesAddressOneValue()
    {
        Storage.SetSocialUserId("u42");
        Assert.Equal("u42", world.Store.GetString(Storage.Key.SOCIAL_USERID, ""));
    }

    [Fact]
    public void DateNumbersOrderLikeTheCalendar()
    {
        Assert.True(DateNumbers.DateNumber(new DateTime(2024, 12, 31)) < DateNumbers.DateNumber(new DateTime(2025, 1, 1)));
        world.Today = new DateTime(2026, 3, 9);
        Assert.Equal(20260309, DateNumbers.GetTimeNow(world.Device));
    }
}
