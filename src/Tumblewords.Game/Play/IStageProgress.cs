using Tumblewords.Game.Board;

namespace Tumblewords.Game.Play;

/// <summary>
/// The stage controller as the play logic reaches it: the board is saved after each change, the
/// reveal runs when the first board is laid and the won level ends after a delay. The controller
/// sits above play and implements this.
/// </summary>
public interface IStageProgress
{
    void SaveStage(OrderedDictionary<string, Word> wordMap);

    /// <summary>True once the board's level is revealed: from then on the keys play on it.</summary>
    bool IsRevealed { get; }

    /// <summary>The reveal of a new level's board, run as a routine on the play logic.</summary>
    IEnumerator<object?> AnimAtBegin(float delay);

    /// <summary>The end of a won level, run as a routine on the play logic.</summary>
    IEnumerator<object?> HandleStageOver(float delay);
}
