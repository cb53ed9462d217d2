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
    private void ClearWord(string content, AnswerSlot slot)
    {
        if (board == null || generator == null || !board.Words.ContainsKey(content))
        {
            return;
        }

        var changes = board.Clear(content);
        wordsMap?.Remove(content);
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
                generator.ViewOf(change.Tile).GoHome(cells[k].GetPosition());
            }

            k++;
            LogRemoved(change.Tile);
        }

        StartRoutine(stageFinalPosition!.WordBeCompleted(slot));
        foreach (var change in changes)
        {
            if (change.What != TileChange.Kind.Cleared)
            {
                LogRemoved(change.Tile);
                generator.ViewOf(change.Tile).FollowMove();
            }
        }

        generator.BuildMap();
        stageCtrl?.SaveLevel(wordsMap!);
    }

    /// <summary>A tile leaves its cell: cleared, or on its way to another.</summary>
    private void LogRemoved(BoardTile tile) => Services.Get<ILog>().Write(LogLines.DELETING + tile.Letter);

    /// <summary>Finds the words in line, then ends the level, rebuilds a stuck board, or lets play go on.</summary>
    private void CheckGameAvailable()
    {
        FillAvailableWords();
        if (wordsMap == null || wordsMap.Count == 0)
        {
            if (stageCtrl != null)
            {
                stageCtrl.LevelWon();
                StartRoutine(stageCtrl.HandleLevelOver(2.0f));
            }

            return;
        }

        if (availableWords.Count == 0 && AutoRebuild)
        {
            var gold = Storage.GetGold();
            var stock = Storage.GetRebuildStock();
            Rebuild();
            StuckRebuilt?.Invoke(gold - Storage.GetGold(), stock - Storage.GetRebuildStock());
        }
    }
}
