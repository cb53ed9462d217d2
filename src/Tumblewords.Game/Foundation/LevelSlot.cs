namespace Tumblewords.Game.Foundation;

/// <summary>
/// Where the level in play keeps its unfinished state (the board, the idea's and the magnifier's
/// records, the bonus words found): the furthest chapter level's keys, or the daily puzzle's, which
/// the chapters never read. The daily puzzle is always saved; a chapter level only when it is the
/// furthest one reached.
/// </summary>
public sealed record LevelSlot(string Board, string Hints, string Searches, string BonusWords, bool AlwaysSaved)
{
    public static readonly LevelSlot Chapter = new(
        Storage.Key.STAGE_DATA, Storage.Key.HINT_DATA, Storage.Key.SEARCH_WORD, Storage.Key.BONUS_WORDS, AlwaysSaved: false);

    public static readonly LevelSlot Daily = new(
        DailyStore.BOARD, DailyStore.HINTS, DailyStore.SEARCHES, DailyStore.BONUS_WORDS, AlwaysSaved: true);

    public IEnumerable<string> Keys => [Board, Hints, Searches, BonusWords];
}
