using System.Text.Json;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The unfinished level in play, kept so that it resumes where it was left: its board, the idea's
/// and the magnifier's records, and the bonus words found in it. <see cref="Slot"/> says whose keys
/// they are: the furthest chapter level's or the daily puzzle's.
/// </summary>
public sealed class LevelStateStore(IKeyValueStore store, ILog log, ProgressStore progress)
{
    /// <summary>Whose unfinished state the level in play keeps: the furthest chapter level's (the default) or the daily puzzle's.</summary>
    public LevelSlot Slot { get; set; } = LevelSlot.Chapter;

    /// <summary>The level in play is the furthest one reached: only its board, hints and searches are kept.</summary>
    public bool IsAtFurthestLevel() => Slot.AlwaysSaved || progress.GetBestLevelIndex() == progress.GetLevelIndex();

    public void SaveUnfinishedBoard(SavedBoard<SavedWord> board) =>
        SaveRecord(Slot.Board, LogLines.SAVING_BOARD, board);

    public SavedBoard<SavedWord>? GetUnfinishedBoard() =>
        ReadRecord<SavedBoard<SavedWord>>(Slot.Board);

    public void SaveHintData(SavedIdeaProgress hintData) => SaveRecord(Slot.Hints, LogLines.SAVING_IDEA_PROGRESS, hintData);

    public SavedIdeaProgress? GetHintData() => ReadRecord<SavedIdeaProgress>(Slot.Hints);

    /// <summary>The idea tool's record when it fits a level of <paramref name="levelWords"/>; any other is logged and reads as absent.</summary>
    public SavedIdeaProgress? GetHintData(IReadOnlyCollection<string> levelWords)
    {
        var record = GetHintData();
        return Fitting(Slot.Hints, record, record?.FindProblem(levelWords));
    }

    public void SaveSearchWords(SavedMagnifierProgress progress) => SaveRecord(Slot.Searches, LogLines.SAVING_MAGNIFIER_PROGRESS, progress);

    public SavedMagnifierProgress? GetSearchWords() => ReadRecord<SavedMagnifierProgress>(Slot.Searches);

    /// <summary>The magnifier's record when it fits a level of <paramref name="levelWords"/>; any other is logged and reads as absent.</summary>
    public SavedMagnifierProgress? GetSearchWords(IReadOnlyCollection<string> levelWords)
    {
        var record = GetSearchWords();
        return Fitting(Slot.Searches, record, record?.FindProblem(levelWords));
    }

    /// <summary>The comma-joined words found in this level, or null when none were ever stored.</summary>
    public string? GetBonusWords() => store.HasKey(Slot.BonusWords) ? store.GetString(Slot.BonusWords, "") : null;

    public string AddBonusWord(string content)
    {
        var list = GetBonusWords();
        var updated = string.IsNullOrEmpty(list) ? content : list + "," + content;
        store.SetString(Slot.BonusWords, updated);
        return updated;
    }

    /// <summary>Drops the level's saved state; counters, gold, tools and indices stay.</summary>
    public void ClearLevelProgress()
    {
        foreach (var key in new[] { Slot.Searches, Slot.Hints, Slot.Board, Slot.BonusWords })
        {
            store.Delete(key);
        }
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

    /// <summary>The record, or null when <paramref name="problem"/> says why it does not fit (which is logged).</summary>
    private T? Fitting<T>(string key, T? record, string? problem)
        where T : class
    {
        if (problem == null)
        {
            return record;
        }

        log.Write($"stored {key} does not fit the level, ignoring it: {problem}");
        return null;
    }
}
