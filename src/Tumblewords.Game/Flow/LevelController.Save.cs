using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Flow;

public sealed partial class LevelController
{
    /// <summary>Stores the board of the furthest level: every remaining word with its tiles' cells.</summary>
    public void SaveLevel(OrderedDictionary<string, WordView> wordMap)
    {
        if (wordMap.Count == 0 || !Storage.Level.IsAtFurthestLevel())
        {
            return;
        }

        var beans = new List<SavedWord>();
        foreach (var (content, word) in wordMap)
        {
            var letters = word.GetLetters()
                .Select(l => new SavedTile(l.GetContent(), l.GetGridPosition().X, l.GetGridPosition().Y))
                .ToArray();
            beans.Add(new SavedWord(content, letters, (int)word.GetOrientation(), word.IsWordReverse()));
        }

        // The daily puzzle's time and tools go with its board: both or neither.
        Storage.Transaction(() =>
        {
            Storage.Level.SaveUnfinishedBoard(new SavedBoard<SavedWord>(beans, Board.GetColumn(), null, null, null));
            Daily?.SaveProgress();
        });
    }
}
