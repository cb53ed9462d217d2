using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Play;

public sealed partial class BoardPlay
{
    /// <summary>
    /// Clears a found word on the board's model, then shows it: its tiles fly to the slot's cells in
    /// reading order, the tiles above the gaps fall, a cleared tall frame closes the columns up, and
    /// the board is saved.
    /// </summary>
    private void ClearWord(string content, AnswerPanel panel, AnswerSlot slot)
    {
        if (model == null || Board == null || !model.Words.ContainsKey(content))
        {
            return;
        }

        var changes = model.Clear(content);
        WordViews?.Remove(content);
        var cells = slot.GetCells();
        var k = 0;
        foreach (var change in changes)
        {
            if (change.What != TileChange.Kind.Cleared)
            {
                continue;
            }

            if (k < cells.Count)
            {
                Board.ViewOf(change.Tile).FlyHome(cells[k].GetPosition());
            }

            k++;
            LogRemoved(change.Tile);
        }

        StartRoutine(panel.WordBeCompleted(slot));
        foreach (var change in changes)
        {
            if (change.What != TileChange.Kind.Cleared)
            {
                LogRemoved(change.Tile);
                Board.ViewOf(change.Tile).FollowMove();
            }
        }

        Board.BuildMap();
        // Saved, as in Init, only when a level's controller plays the board.
        Progress?.SaveLevel(WordViews!);
    }

    /// <summary>A tile leaves its cell: cleared, or on its way to another.</summary>
    private void LogRemoved(BoardTile tile) => Services.Get<ILog>().Write(LogLines.DELETING + tile.Letter);

    /// <summary>Finds the words in line, then ends the level, rebuilds a stuck board, or lets play go on.</summary>
    private void CheckGameAvailable()
    {
        FillAvailableWords();
        if (WordViews == null || WordViews.Count == 0)
        {
            if (Progress != null)
            {
                Progress.LevelWon();
                StartRoutine(Progress.HandleLevelOver(2.0f));
            }

            return;
        }

        if (WordsInLine.Count == 0 && AutoRebuild)
        {
            var gold = Storage.Purse.GetGold();
            var stock = Storage.Purse.GetRebuildStock();
            Rebuild();
            StuckRebuilt?.Invoke(gold - Storage.Purse.GetGold(), stock - Storage.Purse.GetRebuildStock());
        }
    }
}
