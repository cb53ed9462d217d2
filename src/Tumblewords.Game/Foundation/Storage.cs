using System.Text.Json;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The one gateway to the key-value store of a session. It keeps no cache: every call reads or
/// writes the store at the moment it is made; it holds only whose unfinished level is in play
/// (<see cref="Slot"/>). Components reach it through their scene's services.
/// </summary>
public sealed partial class Storage
{
    public const string DEFAULT_STAGE_INDEX = "1-1";

    private readonly IKeyValueStore store;
    private readonly ILog log;

    /// <summary>Whose unfinished state the level in play keeps: the furthest chapter level's (the default) or the daily puzzle's.</summary>
    public LevelSlot Slot { get; set; } = LevelSlot.Chapter;

    public Storage(IKeyValueStore store, ILog log)
    {
        this.store = store;
        this.log = log;
    }

    // Gold
    public int GetGold() => ReadCount(Key.GOLD_NUM);

    public int AddGold(int num)
    {
        var balance = Saturated(GetGold(), num);
        store.SetInt(Key.GOLD_NUM, balance);
        return balance;
    }

    public int ReduceGold(int num)
    {
        var balance = GetGold();
        if (balance < num)
        {
            return -1;
        }

        store.SetInt(Key.GOLD_NUM, balance - num);
        return balance - num;
    }

    // Tool counts
    public int GetRebuildStock() => ReadCount(Key.REBUILD_NUM);

    public void AddRebuildStock(int num) => store.SetInt(Key.REBUILD_NUM, Saturated(GetRebuildStock(), num));

    public int ReduceRebuildStock(int num) => ReduceTool(Key.REBUILD_NUM, num);

    public int GetMagnifierStock() => ReadCount(Key.SEARCH_NUM);

    public void AddMagnifierStock(int num) => store.SetInt(Key.SEARCH_NUM, Saturated(GetMagnifierStock(), num));

    public int ReduceMagnifierStock(int num) => ReduceTool(Key.SEARCH_NUM, num);

    public int GetIdeaStock() => ReadCount(Key.IDEA_NUM);

    public void AddIdeaStock(int num) => store.SetInt(Key.IDEA_NUM, Saturated(GetIdeaStock(), num));

    public int ReduceIdeaStock(int num) => ReduceTool(Key.IDEA_NUM, num);

    // Progress
    public string GetLevelIndex() => ReadLevelIndex(Key.STAGE);

    public void SetLevelIndex(string stageIndex) => store.SetString(Key.STAGE, stageIndex);

    public string GetBestLevelIndex() => ReadLevelIndex(Key.BEST_STAGE);

    public void SetBestLevelIndex(string stageIndex) => store.SetString(Key.BEST_STAGE, stageIndex);

    /// <summary>The level in play is the furthest one reached: only its board, hints and searches are kept.</summary>
    public bool IsAtFurthestLevel() => Slot.AlwaysSaved || GetBestLevelIndex() == GetLevelIndex();

    // Saved level state
    public void SaveUnfinishedBoard(SavedBoard<SavedWord> board) =>
        SaveRecord(Slot.Board, LogLines.SAVING_BOARD, board);

    public SavedBoard<SavedWord>? GetUnfinishedBoard() =>
        ReadRecord<SavedBoard<SavedWord>>(Slot.Board);

    public void SaveHintData(SavedIdeaProgress hintData) => SaveRecord(Slot.Hints, LogLines.SAVING_IDEA_PROGRESS, hintData);

    public SavedIdeaProgress? GetHintData() => ReadRecord<SavedIdeaProgress>(Slot.Hints);

    public void SaveSearchWords(SavedMagnifierProgress progress) => SaveRecord(Slot.Searches, LogLines.SAVING_MAGNIFIER_PROGRESS, progress);

    public SavedMagnifierProgress? GetSearchWords() => ReadRecord<SavedMagnifierProgress>(Slot.Searches);

    /// <summary>Drops the furthest level's saved state; counters, gold, tools and indices stay.</summary>
    public void ClearLevelProgress()
    {
        ClearSearchWords();
        ClearHintData();
        ClearUnfinishedBoard();
        store.Delete(Slot.BonusWords);
    }

    // Bonus words
    public int GetBonusWordCount() => ReadCount(Key.BONUS_WORD_COUNT);

    public int AddBonusWordCount(int num)
    {
        var count = Saturated(GetBonusWordCount(), num);
        store.SetInt(Key.BONUS_WORD_COUNT, count);
        return count;
    }

    public void ClearBonusWordCount() => store.SetInt(Key.BONUS_WORD_COUNT, 0);

    /// <summary>The comma-joined words found in this level, or null when none were ever stored.</summary>
    public string? GetBonusWords() => store.HasKey(Slot.BonusWords) ? store.GetString(Slot.BonusWords, "") : null;

    public string AddBonusWord(string content)
    {
        var list = GetBonusWords();
        var updated = string.IsNullOrEmpty(list) ? content : list + "," + content;
        store.SetString(Slot.BonusWords, updated);
        return updated;
    }

    // Other values
    public string GetSocialUserId() => store.GetString(Key.SOCIAL_USERID, "");

    public void SetSocialUserId(string userid) => store.SetString(Key.SOCIAL_USERID, userid);

    public int GetNowDate() => store.GetInt(Key.NOW_DATE, 0);

    public void SetNowDate(int nowDate) => store.SetInt(Key.NOW_DATE, nowDate);

    public int IsMusicOn() => store.GetInt(Key.PLAY_BKG_AUDIO, 1);

    public void SetMusicOn(int value) => store.SetInt(Key.PLAY_BKG_AUDIO, value);

    public int IsEffectAudioPlay() => store.GetInt(Key.PLAY_EFFECT_AUDIO, 1);

    public void SetIsEffectAudioPlay(int value) => store.SetInt(Key.PLAY_EFFECT_AUDIO, value);

    public int GetIsNewUser() => store.GetInt(Key.NEW_USER, 0);

    public void SetIsNewUser(int value) => store.SetInt(Key.NEW_USER, value);

    /// <summary>
    /// Whether the first start has run, whatever the new-player flag reads: the game only ever
    /// writes it as 1, together with the first-run gift, so a flag stored in any form, or a gold
    /// balance stored without it, is a returning player's (a damaged or rewritten value, not a new player).
    /// </summary>
    public bool HasStartedBefore() => GetIsNewUser() != 0 || store.HasKey(Key.NEW_USER) || store.HasKey(Key.GOLD_NUM);

    private void ClearUnfinishedBoard() => store.Delete(Slot.Board);

    private void ClearHintData() => store.Delete(Slot.Hints);

    private void ClearSearchWords() => store.Delete(Slot.Searches);

    private int ReduceTool(string key, int num)
    {
        var count = ReadCount(key);
        if (count <= 0 || count < num)
        {
            return -1;
        }

        store.SetInt(key, count - num);
        return count - num;
    }

    private void SaveRecord<T>(string key, string logPrefix, T record)
    {
        var json = Json.Write(record);
        log.Write(logPrefix + json);
        store.SetString(key, json);
    }

    /// <summary>Reads a stored record; a record that cannot be parsed is logged and reads as absent.</summary>
    private T? ReadRecord<T>(string key)
        where T : class
    {
        var text = store.GetString(key, "");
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
            log.Write($"stored {key} cannot be read, ignoring it: {e.Message}");
            return null;
        }
    }

    /// <summary>A stored index that is not chapter-level within the game's range reads as 1-1, and is logged.</summary>
    private string ReadLevelIndex(string key)
    {
        var value = store.GetString(key, DEFAULT_STAGE_INDEX);
        if (LevelIndex.TryParse(value, out _, out _))
        {
            return value;
        }

        log.Write($"stored {key} \"{value}\" is not a level index, reading it as {DEFAULT_STAGE_INDEX}");
        return DEFAULT_STAGE_INDEX;
    }
}
