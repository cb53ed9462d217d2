/*
 * Carries whole-number statistics as one value: a figure left out of the initializer stays 0, none
 * can be reassigned afterwards, and two instances with the same figures compare equal.
 */
namespace Tumblewords.Game.Foundation;

/// <summary>The player's statistics as read at one moment, for the statistics screen.</summary>
public sealed record StatsFigures
{
    public int LevelsWon { get; init; }
    public int WordsFound { get; init; }
    public int BonusWords { get; init; }
    public int RebuildsUsed { get; init; }
    public int IdeasUsed { get; init; }
    public int SearchesUsed { get; init; }
    public int GoldFromGifts { get; init; }
    public int GoldFromChapters { get; init; }
    public int GoldFromBonusWords { get; init; }
    public int GoldFromVideos { get; init; }
    public int GoldOnRebuilds { get; init; }
    public int GoldOnIdeas { get; init; }
    public int GoldOnSearches { get; init; }
    public int DaysPlayed { get; init; }
    public int CurrentStreak { get; init; }
    public int BestStreak { get; init; }
    /// <summary>
    /// As an int this holds up to 2,147,483,647 seconds, about 68 years.
    /// </summary>
    public int SecondsPlayed { get; init; }
}
