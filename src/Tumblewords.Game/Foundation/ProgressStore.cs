using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// Where the player has got to: the level in play and the furthest reached, the bonus words counted
/// toward their gift, the first start, the first level's lesson, the daily gift's day and the sign-in.
/// </summary>
public sealed class ProgressStore(IKeyValueStore store, ILog log)
{
    public const string DEFAULT_STAGE_INDEX = "1-1";

    public string GetLevelIndex() => ReadLevelIndex(Storage.Key.STAGE);

    public void SetLevelIndex(string stageIndex) => store.SetString(Storage.Key.STAGE, stageIndex);

    public string GetBestLevelIndex() => ReadLevelIndex(Storage.Key.BEST_STAGE);

    public void SetBestLevelIndex(string stageIndex) => store.SetString(Storage.Key.BEST_STAGE, stageIndex);

    public int GetBonusWordCount() => StoredCount.Read(store, log, Storage.Key.BONUS_WORD_COUNT);

    public int AddBonusWordCount(int num)
    {
        var count = StoredCount.Saturated(GetBonusWordCount(), num);
        store.SetInt(Storage.Key.BONUS_WORD_COUNT, count);
        return count;
    }

    public void ClearBonusWordCount() => store.SetInt(Storage.Key.BONUS_WORD_COUNT, 0);

    public string GetSocialUserId() => store.GetString(Storage.Key.SOCIAL_USERID, "");

    public void SetSocialUserId(string userid) => store.SetString(Storage.Key.SOCIAL_USERID, userid);

    /// <summary>The day (yyyyMMdd) the daily gift was last given, 0 before the first.</summary>
    public int GetNowDate() => store.GetInt(Storage.Key.NOW_DATE, 0);

    public void SetNowDate(int nowDate) => store.SetInt(Storage.Key.NOW_DATE, nowDate);

    public int GetIsNewUser() => store.GetInt(Storage.Key.NEW_USER, 0);

    public void SetIsNewUser(int value) => store.SetInt(Storage.Key.NEW_USER, value);

    /// <summary>
    /// Whether the first start has run, whatever the new-player flag reads: the game only ever
    /// writes it as 1, together with the first-run gift, so a flag stored in any form, or a gold
    /// balance stored without it, is a returning player's (a damaged or rewritten value, not a new player).
    /// </summary>
    public bool HasStartedBefore() => GetIsNewUser() != 0 || store.HasKey(Storage.Key.NEW_USER) || store.HasKey(Storage.Key.GOLD_NUM);

    /// <summary>True once the first level's lesson has been learnt: the player found a word while it showed.</summary>
    public bool IsTutorialDone() => store.HasKey(Storage.Key.TUTORIAL_DONE);

    public void SetTutorialDone() => store.SetInt(Storage.Key.TUTORIAL_DONE, 1);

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
