using System.Text.Json;
using Tumblewords.Engine;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The one gateway to the key-value store. It keeps no state and no cache: every call reads or
/// writes the store at the moment it is made.
/// </summary>
public static partial class Storage
{
    public const string DEFAULT_STAGE_INDEX = "1-1";

    private static IKeyValueStore Store => PlatformServices.Store;

    /// <summary>
    /// Raised after every write of the gold balance, gains and deductions alike, with the new
    /// balance, so that a gold display outside the level (the menu bar) never lags behind.
    /// </summary>
    public static event Action<int>? GoldChanged;

    // Gold
    public static int GetGoldNum() => ReadCount(Key.GOLD_NUM);

    public static int AddGoldNum(int num)
    {
        var balance = Saturated(GetGoldNum(), num);
        Store.SetInt(Key.GOLD_NUM, balance);
        GoldChanged?.Invoke(balance);
        return balance;
    }

    public static int ReduceGoldNum(int num)
    {
        var balance = GetGoldNum();
        if (balance < num)
        {
            return -1;
        }

        Store.SetInt(Key.GOLD_NUM, balance - num);
        GoldChanged?.Invoke(balance - num);
        return balance - num;
    }

    // Tool counts
    public static int GetRebuildNum() => ReadCount(Key.REBUILD_NUM);

    public static void AddRebuildNum(int num) => Store.SetInt(Key.REBUILD_NUM, Saturated(GetRebuildNum(), num));

    public static int ReduceRebuildNum(int num) => ReduceTool(Key.REBUILD_NUM, num);

    public static int GetSearchNum() => ReadCount(Key.SEARCH_NUM);

    public static void AddSearchNum(int num) => Store.SetInt(Key.SEARCH_NUM, Saturated(GetSearchNum(), num));

    public static int ReduceSearchNum(int num) => ReduceTool(Key.SEARCH_NUM, num);

    public static int GetIdeaNum() => ReadCount(Key.IDEA_NUM);

    public static void AddIdeaNum(int num) => Store.SetInt(Key.IDEA_NUM, Saturated(GetIdeaNum(), num));

    public static int ReduceIdeaNum(int num) => ReduceTool(Key.IDEA_NUM, num);

    // Progress
    public static string GetStageIndex() => ReadStageIndex(Key.STAGE);

    public static void SetStageIndex(string stageIndex) => Store.SetString(Key.STAGE, stageIndex);

    public static string GetBestStageIndex() => ReadStageIndex(Key.BEST_STAGE);

    public static void SetBestStageIndex(string stageIndex) => Store.SetString(Key.BEST_STAGE, stageIndex);

    // Saved level state
    public static void SaveUncompletedStageData(UncompletedStageData<WordBean> stageBean) =>
        SaveRecord(Key.STAGE_DATA, "存储关卡数据：", stageBean);

    public static UncompletedStageData<WordBean>? GetUncompletedStageData() =>
        ReadRecord<UncompletedStageData<WordBean>>(Key.STAGE_DATA);

    public static void SaveHintData(HintedFinalPosition hintData) => SaveRecord(Key.HINT_DATA, "存储提示数据：", hintData);

    public static HintedFinalPosition? GetHintData() => ReadRecord<HintedFinalPosition>(Key.HINT_DATA);

    public static void SaveSearchWords(SearchWords stageBean) => SaveRecord(Key.SEARCH_WORD, "存储搜索单词：", stageBean);

    public static SearchWords? GetSearchWords() => ReadRecord<SearchWords>(Key.SEARCH_WORD);

    /// <summary>Drops the furthest level's saved state; counters, gold, tools and indices stay.</summary>
    public static void ClearStageData()
    {
        ClearSearchWords();
        ClearHintData();
        ClearUncompletedStageData();
        Store.Delete(Key.BONUS_WORDS);
    }

    // Bonus words
    public static int GetBonusWordNum() => ReadCount(Key.BONUS_WORD_COUNT);

    public static int AddBonusWordNum(int num)
    {
        var count = Saturated(GetBonusWordNum(), num);
        Store.SetInt(Key.BONUS_WORD_COUNT, count);
        return count;
    }

    public static void ClearBonusWordNum() => Store.SetInt(Key.BONUS_WORD_COUNT, 0);

    /// <summary>The comma-joined words found in this level, or null when none were ever stored.</summary>
    public static string? GetBonusWords() => Store.HasKey(Key.BONUS_WORDS) ? Store.GetString(Key.BONUS_WORDS, "") : null;

    public static string AddBonusWord(string content)
    {
        var list = GetBonusWords();
        var updated = string.IsNullOrEmpty(list) ? content : list + "," + content;
        Store.SetString(Key.BONUS_WORDS, updated);
        return updated;
    }

    // Other values
    public static string GetSocialUserId() => Store.GetString(Key.SOCIAL_USERID, "");

    public static void SetSocialUserId(string userid) => Store.SetString(Key.SOCIAL_USER_ID, userid);

    public static int GetNowDate() => Store.GetInt(Key.NOW_DATE, 0);

    public static void SetNowDate(int nowDate) => Store.SetInt(Key.NOW_DATE, nowDate);

    public static int IsBkgAudioPlay() => Store.GetInt(Key.PLAY_BKG_AUDIO, 1);

    public static void SetIsBkgAudioPlay(int value) => Store.SetInt(Key.PLAY_BKG_AUDIO, value);

    public static int IsEffectAudioPlay() => Store.GetInt(Key.PLAY_EFFECT_AUDIO, 1);

    public static void SetIsEffectAudioPlay(int value) => Store.SetInt(Key.PLAY_EFFECT_AUDIO, value);

    public static int GetIsNewUser() => Store.GetInt(Key.NEW_USER, 0);

    public static void SetIsNewUser(int value) => Store.SetInt(Key.NEW_USER, value);

    private static void ClearUncompletedStageData() => Store.Delete(Key.STAGE_DATA);

    private static void ClearHintData() => Store.Delete(Key.HINT_DATA);

    private static void ClearSearchWords() => Store.Delete(Key.SEARCH_WORD);

    private static int ReduceTool(string key, int num)
    {
        var count = ReadCount(key);
        if (count <= 0 || count < num)
        {
            return -1;
        }

        Store.SetInt(key, count - num);
        return count - num;
    }

    private static void SaveRecord<T>(string key, string logPrefix, T record)
    {
        var json = Json.Write(record);
        PlatformServices.Log.Write(logPrefix + json);
        Store.SetString(key, json);
    }

    /// <summary>Reads a stored record; a record that cannot be parsed is logged and reads as absent.</summary>
    private static T? ReadRecord<T>(string key)
        where T : class
    {
        var text = Store.GetString(key, "");
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException e)
        {
            PlatformServices.Log.Write($"stored {key} cannot be read, ignoring it: {e.Message}");
            return null;
        }
    }

    /// <summary>A stored index that is not chapter-level within the game's range reads as 1-1, and is logged.</summary>
    private static string ReadStageIndex(string key)
    {
        var value = Store.GetString(key, DEFAULT_STAGE_INDEX);
        if (StageIndex.TryParse(value, out _, out _))
        {
            return value;
        }

        PlatformServices.Log.Write($"stored {key} \"{value}\" is not a level index, reading it as {DEFAULT_STAGE_INDEX}");
        return DEFAULT_STAGE_INDEX;
    }
}
