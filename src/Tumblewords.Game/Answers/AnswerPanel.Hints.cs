/*
 * Opens target words letter by letter as ideas are used, and turns found words into badges.
 * HaveAnIdea takes a slot from the waiting list, opens its letters over successive calls and saves
 * the progress; DataInit and WidgetInit read that progress back and show it, so the slots must be
 * built first. WordBeCompleted queues a found slot, and CompletePending takes it off the queue,
 * whether its own routine or one started by OnEnable gets there first.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Answers;

public sealed partial class AnswerPanel
{
    private AnalyticsReporter Analytics => Services.Get<AnalyticsReporter>();

    private Storage Storage => Services.Get<Storage>();

    /// <summary>
    /// Null before the first idea and after a search that finds no word; it stays set after its
    /// last letter opens, until the next idea replaces it.
    /// </summary>
    private AnswerSlot? openingWord;
    /// <summary>
    /// Zero-based index of the last letter opened in the opening word: at 2, three cells are
    /// readable.
    /// </summary>
    private int openingLetterIndex;
    private readonly List<AnswerSlot> pendingCompletions = [];

    public AnswerSlot? OpeningWord => openingWord;
    public int OpeningLetterIndex => openingLetterIndex;
    public IReadOnlyList<AnswerSlot> WaitOpenWords => waitOpenWords ?? [];
    public IReadOnlyList<AnswerSlot> OpenWords => openWords ?? [];

    /// <summary>Opens one more letter of a target word, charging the idea; nothing happens when no word can take one.</summary>
    public void HaveAnIdea(Dictionary<string, WordView> availableWords)
    {
        // A word found on the board while the ideas were opening it is done: move on.
        if (openingWord is { IsFound: true })
        {
            openingWord = null;
        }

        // A four-letter word takes four ideas: the first picks it at index 0, the next three move
        // to 1, 2 and 3, and at 3 it joins the open words. The idea after that fails this test and
        // picks another word.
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

        // Leaving before the charge keeps an idea that opens nothing free.
        if (openingWord == null)
        {
            return;
        }

        Analytics.UseHint();
        SoundPlayer.Play(Services, GameNumbers.WORD_HINT);
        Services.Get<Wallet>().Charge(Tool.Idea, GameNumbers.OPEN_GOLD_CONSUME);

        openingWord.HintLetter(openingLetterIndex);
        SaveHintData();
    }

    /// <summary>The found word's slot turns into its badge once its tiles have flown in.</summary>
    public IEnumerator<object?> WordBeCompleted(AnswerSlot slot)
    {
        // Set before the wait, so an idea used during that second already moves on from this word.
        slot.IsFound = true;
        if (!pendingCompletions.Contains(slot))
        {
            pendingCompletions.Add(slot);
        }

        yield return Wait.Seconds(1.0);
        CompletePending(slot);
    }

    public void DataInit(SavedIdeaProgress? record)
    {
        if (record == null)
        {
            return;
        }

        openingLetterIndex = record.OpeningIndex;
        if (SlotsByWord.TryGetValue(record.OpeningWord, out var opening))
        {
            openingWord = opening;
            // A slot the ideas already chose is no longer waiting to be chosen.
            waitOpenWords?.Remove(opening);
        }

        foreach (var text in record.OpenWords)
        {
            openWords ??= [];
            // Saved words without a slot in this panel are skipped.
            if (SlotsByWord.TryGetValue(text, out var open) && !openWords.Contains(open))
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
            foreach (var cell in slot.GetCells())
            {
                cell.Hint();
            }
        }

        if (openingWord != null)
        {
            var cells = openingWord.GetCells();
            // The second bound covers a saved index beyond the word's last cell.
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
            if (SlotsByWord.TryGetValue(text, out var slot))
            {
                // Also makes the next idea drop this word if the restored progress was still
                // opening it.
                slot.IsFound = true;
                slot.CompleteWord();
            }
        }
    }

    partial void RestoreHints()
    {
        DataInit(Storage.Level.GetHintData(SlotsByWord.Keys));
        WidgetInit();
    }

    partial void ShowCompletedWords(List<string> completedWords) => CompletedWordsInit(completedWords);

    /// <summary>At the end of the level the panel slides down out of the way.</summary>
    public void AnimateLevelOver() => Node.TweenPosition(Node.WorldPosition - new Vec2(0, 100), 0.5);

    public AnswerSlot? SlotOf(WordView word) => GetSlot(word.GetContent());

    protected override void OnEnable()
    {
        // A completion stopped by hiding the stage finishes when the stage is shown again.
        foreach (var slot in pendingCompletions.ToArray())
        {
            StartRoutine(FinishLater(slot));
        }
    }

    private IEnumerator<object?> FinishLater(AnswerSlot slot)
    {
        yield return Wait.Seconds(0.2);
        CompletePending(slot);
    }

    private void CompletePending(AnswerSlot slot)
    {
        // Remove succeeds only for the first caller, so two routines waiting on one slot pop the
        // badge in once.
        if (pendingCompletions.Remove(slot))
        {
            slot.CompleteWord();
        }
    }

    /// <summary>
    /// Takes the first waiting slot, in the order the slots were made, whose word is available;
    /// slots passed over keep waiting for a later idea.
    /// </summary>
    private AnswerSlot? FindFirstAvailableWord(Dictionary<string, WordView> availableWords)
    {
        foreach (var slot in WaitOpenWords)
        {
            if (availableWords.ContainsKey(slot.GetContent()))
            {
                // Changing the list inside its own loop works only because the method returns at
                // once.
                waitOpenWords!.Remove(slot);
                return slot;
            }
        }

        return null;
    }

    private void SaveHintData()
    {
        // On any other level nothing is written, so the stored progress stays as it was.
        if (!Storage.Level.IsAtFurthestLevel())
        {
            return;
        }

        Storage.Level.SaveHintData(new SavedIdeaProgress([.. OpenWords.Select(w => w.GetContent())], openingWord?.GetContent(), openingLetterIndex));
    }
}
