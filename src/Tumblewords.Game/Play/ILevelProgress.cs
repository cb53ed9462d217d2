using Tumblewords.Game.Board;

namespace Tumblewords.Game.Play;

/// <summary>
/// The stage controller as the play logic reaches it: the board is saved after each change, the
/// reveal runs when the first board is laid, the win is stored with the last word and the won
/// level's screen follows after a delay. The controller sits above play and implements this.
/// </summary>
public interface ILevelProgress
{
    void SaveLevel(OrderedDictionary<string, WordView> wordMap);

    /// <summary>True once the board's level is revealed: from then on the keys play on it.</summary>
    bool IsRevealed { get; }

    /// <summary>The reveal of a new level's board, run as a routine on the play logic.</summary>
    IEnumerator<object?> PlayOpening(float delay);

    /// <summary>The level's last word is found: the win is stored now, in that word's action.</summary>
    void LevelWon();

    /// <summary>The end of a won level, run as a routine on the play logic: what the player is shown of the win.</summary>
    IEnumerator<object?> HandleLevelOver(float delay);
}
