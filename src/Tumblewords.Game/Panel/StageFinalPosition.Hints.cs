/*
 * Opens target words letter by letter for the idea tool, saves and restores that progress, and
 * swaps found words for their badges. A slot chosen for opening leaves waitOpenWords, stays in
 * openingWord while each call opens one more letter, and joins openWords when the index reaches
 * its last letter. Restoring first reads the saved record into these fields and then redraws the
 * cells from them. Timed completions go through pendingCompletions, so a slot whose wait was cut
 * off can still be finished on the next enable.
 */
using Tumblewords.Engine;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Panel;

public sealed partial class StageFinalPosition
{
    private AnalyticsUtils AnalyticsUtils => Services.Get<AnalyticsUtils>();

    private Storage Storage => Services.Get<Storage>();

    private Word2? openingWord;
    /// <summary>
    /// Index from 0 of the last letter opened in openingWord; it has no meaning while that is null.
    /// </summary>
    private int openingLetterIndex;
    private readonly List<Word2> pendingCompletions = [];

    public Word2? OpeningWord => openingWord;
    public int OpeningLetterIndex => openingLetterIndex;
    public IReadOnlyList<Word2> WaitOpenWords => waitOpenWords ?? [];
    public IReadOnlyList<Word2> OpenWords => openWords ?? [];

    /// <summary>Opens one more letter of a target word, charging the idea; nothing happens when no word can take one.</summary>
    public void HaveAnIdea(Dictionary<string, Word> availableWords)
    {
        // A word found on the board while the ideas were opening it is done: move on.
        if (openingWord is { IsFound: true })
        {
            openingWord = null;
        }

        // For a four-letter word the first call picks it and opens letter 0, the next three open
        // 1, 2 and 3, and at 3 (4 - 1) it joins openWords. A fifth call fails this test and picks
        // another word.
        if (openingWord != null && openingLetterIndex < openingWord.GetContentLength() - 1)
        {
            openingLetterIndex++;
            if (openingLetterIndex == openingWord.GetContentLength() - 1)
            {
                (openWords ??= []).Add(openingWord);
            }
        }
        else
        {
            openingWord = FindFirstAvailableWord(availableWords);
            openingLetterIndex = 0;
        }

        if (openingWord == null)
        {
            // Leaves before the charge, so an idea that finds no word costs nothing.
            return;
        }

        AnalyticsUtils.UseHint();
        AudioCtrl.Play(Services, Config.WORD_HINT);
        Services.Get<Wallet>().Charge(Tool.Idea, Config.OPEN_GOLD_CONSUME);

        openingWord.HintLetter(openingLetterIndex);
        SaveHintData();
    }

    /// <summary>The found word's slot turns into its badge once its tiles have flown in.</summary>
    public IEnumerator<object?> WordBeCompleted(Word2 word2)
    {
        // Set before the wait, so that HaveAnIdea stops opening this word at once and not a second
        // later.
        word2.IsFound = true;
        if (!pendingCompletions.Contains(word2))
        {
            pendingCompletions.Add(word2);
        }

        yield return Wait.Seconds(1.0);
        CompletePending(word2);
    }

    public void DataInit(HintedFinalPosition? record)
    {
        if (record == null)
        {
            return;
        }

        openingLetterIndex = record.OpeningIndex;
        if (word2sMap.TryGetValue(record.OpeningWord, out var opening))
        {
            openingWord = opening;
            // A slot the ideas already chose is no longer waiting to be chosen.
            waitOpenWords?.Remove(opening);
        }

        foreach (var text in record.OpenWords)
        {
            openWords ??= [];
            if (word2sMap.TryGetValue(text, out var open) && !openWords.Contains(open))
            {
                openWords.Add(open);
                waitOpenWords?.Remove(open);
            }
        }
    }

    public void WidgetInit()
    {
        foreach (var slot in OpenWords)
        {
            foreach (var cell in slot.GetLetter2s())
            {
                cell.Hint();
            }
        }

        if (openingWord != null)
        {
            var cells = openingWord.GetLetter2s();
            // The index is inclusive: a saved 2 opens cells 0, 1 and 2. The second bound ends the
            // loop at the row's end if the index lies beyond it.
            for (var i = 0; i <= openingLetterIndex && i < cells.Count; i++)
            {
                cells[i].Hint();
            }
        }
    }

    public void CompletedWordsInit(List<string> completedWords)
    {
        foreach (var text in completedWords)
        {
            if (word2sMap.TryGetValue(text, out var slot))
            {
                // Restored words get their badge directly, without the wait or an entry in
                // pendingCompletions.
                slot.IsFound = true;
                slot.CompleteWord();
            }
        }
    }

    partial void RestoreHints()
    {
        DataInit(Storage.GetHintData(word2sMap.Keys));
        WidgetInit();
    }

    partial void ShowCompletedWords(List<string> completedWords) => CompletedWordsInit(completedWords);

    /// <summary>At the end of the level the panel slides down out of the way.</summary>
    public void AnimStageOver() => Node.TweenPosition(Node.WorldPosition - new Vec2(0, 100), 0.5);

    public Word2? TransformWordToWord2(Word word) => GetWord2ByContent(word.GetContent());

    protected override void OnEnable()
    {
        // A completion stopped by hiding the stage finishes when the stage is shown again.
        foreach (var slot in pendingCompletions.ToArray())
        {
            StartRoutine(FinishLater(slot));
        }
    }

    private IEnumerator<object?> FinishLater(Word2 slot)
    {
        yield return Wait.Seconds(0.2);
        CompletePending(slot);
    }

    private void CompletePending(Word2 slot)
    {
        // Remove is true only for the first caller, so if WordBeCompleted and FinishLater both get
        // here for one slot, CompleteWord runs once.
        if (pendingCompletions.Remove(slot))
        {
            slot.CompleteWord();
        }
    }

    private Word2? FindFirstAvailableWord(Dictionary<string, Word> availableWords)
    {
        foreach (var slot in WaitOpenWords)
        {
            if (availableWords.ContainsKey(slot.GetContent()))
            {
                // Removing inside the loop works only because the method returns at once; another
                // step of the loop would throw.
                waitOpenWords!.Remove(slot);
                return slot;
            }
        }

        return null;
    }

    private void SaveHintData()
    {
        // Ideas used on any other level still open letters but leave the stored record as it was.
        if (!Storage.IsAtFurthestLevel())
        {
            return;
        }

        Storage.SaveHintData(new HintedFinalPosition([.. OpenWords.Select(w => w.GetContent())], openingWord?.GetContent(), openingLetterIndex));
    }
}
