using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Play;

public sealed partial class StageHandler
{
    /// <summary>
    /// Clears a found word: it leaves the lists, its tiles fly to the slot's cells in reading order,
    /// the tiles above the gaps fall, a cleared tall frame closes the columns up, and the board is saved.
    /// </summary>
    private void ClearWord(string content, AnswerSlot slot)
    {
        if (wordsMap == null || !wordsMap.TryGetValue(content, out var word))
        {
            return;
        }

        ClearLetter(content);
        var letters = word.GetLetters();
        var n = letters.Count;
        var firstLetter = letters[0];
        var cells = slot.GetCells();
        var columns = new List<int>();
        for (var k = 0; k < n; k++)
        {
            var tile = word.IsWordReverse() ? letters[n - 1 - k] : letters[k];
            if (k < cells.Count)
            {
                tile.GoHome(cells[k].GetPosition());
            }

            DeleteLetterFromColumnSiteMap(tile);
            DeleteLetterFromSiteMap(tile);
        }

        foreach (var tile in letters)
        {
            var x = tile.GetGridPosition().X;
            if (!columns.Contains(x))
            {
                columns.Add(x);
            }
        }

        StartRoutine(stageFinalPosition!.WordBeCompleted(slot));
        foreach (var column in columns)
        {
            CloseColumnGaps(column);
        }

        var frameColumn = firstLetter.GetGridPosition().X;
        if (columnSiteMap!.TryGetValue(frameColumn, out var rest) && ColumnCollapse.ClosesColumns(word.GetOrientation(), rest.Count))
        {
            MoveRightBlockLeft(firstLetter);
        }

        stageCtrl?.SaveLevel(wordsMap);
    }

    private void ClearLetter(string content)
    {
        wordsMap?.Remove(content);
        sources?.Remove(content);
    }

    private void DeleteLetterFromSiteMap(Letter letter)
    {
        Services.Get<ILog>().Write("删除 " + letter.GetContent());
        if (siteMap != null && siteMap.TryGetValue(letter.GetGridPosition(), out var there) && there == letter)
        {
            siteMap.Remove(letter.GetGridPosition());
        }
    }

    private void DeleteLetterFromColumnSiteMap(Letter letter)
    {
        if (columnSiteMap != null && columnSiteMap.TryGetValue(letter.GetGridPosition().X, out var list))
        {
            list.Remove(letter);
        }
    }

    /// <summary>
    /// Lets the tiles of a column fall into the cells its cleared tiles left, bottom up, so the column
    /// is a gap-free stack from row 1 again. For a word whose tiles were in line this is exactly "the
    /// tiles above fall by the word's length" (vertical) or "by one" (horizontal); it also keeps the
    /// stack whole when a word was matched by a run elsewhere and its own tiles were scattered.
    /// </summary>
    private void CloseColumnGaps(int column)
    {
        if (columnSiteMap == null || !columnSiteMap.TryGetValue(column, out var list))
        {
            return;
        }

        ColumnCollapse.CloseGaps(list, tile => tile.GetGridPosition().Y, (tile, fall) =>
        {
            DeleteLetterFromSiteMap(tile);
            tile.AnimDownByPositionY(fall);
            siteMap![tile.GetGridPosition()] = tile;
        });
    }

    private void LetterPositionLeft(Letter letter, int deltaX)
    {
        DeleteLetterFromSiteMap(letter);
        DeleteLetterFromColumnSiteMap(letter);
        var p = letter.GetGridPosition();
        var moved = new GridPosition(p.X - deltaX, p.Y);
        letter.MoveTo(moved);
        siteMap![moved] = letter;
        if (columnSiteMap!.TryGetValue(moved.X, out var list))
        {
            list.Add(letter);
        }
    }

    /// <summary>Closes the columns right of a cleared tall frame, nearest column first.</summary>
    private void MoveRightBlockLeft(Letter firstLetter)
    {
        var x = firstLetter.GetGridPosition().X;
        var right = siteMap!.Values.Where(l => l.GetGridPosition().X > x).OrderBy(l => l.GetGridPosition().X).ToList();
        foreach (var tile in right)
        {
            LetterPositionLeft(tile, 1);
        }
    }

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
