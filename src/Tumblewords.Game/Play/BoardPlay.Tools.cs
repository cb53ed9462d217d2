using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Play;

public sealed partial class BoardPlay
{
    private WordView? searchWord;
    private int searchIndex;
    private List<string>? searchedWords;
    private bool hasBeforeAnimStarted;

    public WordView? SearchingWord => searchWord;
    public int SearchIndex => searchIndex;

    /// <summary>Lays the remaining words out anew (the rebuild tool, or a board with no word in line).</summary>
    public void Rebuild() => Storage.Transaction(ChargeAndRebuild);

    /// <summary>Opens the next letter of a target word in the panel; a board played without one has no letter to open.</summary>
    public void HaveAnIdea() => Storage.Transaction(() => AnswerPanel?.HaveAnIdea(WordsInLine));

    /// <summary>Marks the next tile of a word in line, one tile per use.</summary>
    public void SearchWord() => Storage.Transaction(MarkNextTile);

    /// <summary>The rebuild's charge and the new board's save are one action.</summary>
    private void ChargeAndRebuild()
    {
        // A won board waiting for its stage-over screen has nothing to lay out: the tool would be charged for nothing.
        if (WordViews is { Count: 0 })
        {
            return;
        }

        SoundPlayer.Play(Services, GameNumbers.STAGE_REBUILD);
        AnalyticsUtils.UseRebuild();
        Services.Get<Wallet>().Charge(Tool.Rebuild, GameNumbers.REBUILD_GOLD_CONSUME);
        RebuildCount++;
        if (Board == null)
        {
            return;
        }

        Board.Rebuild();
    }

    /// <summary>The magnifier's charge and its saved marks are one action.</summary>
    private void MarkNextTile()
    {
        // A word found on the board while under the magnifier leaves it: its tiles are gone.
        if (searchWord != null && !WordViews!.ContainsKey(searchWord.GetContent()))
        {
            searchWord = null;
        }

        // With no word under the magnifier (the first use, a resumed level, a found word) the next
        // word is chosen like any other, so a fully marked word is never charged for again.
        if (searchWord == null)
        {
            if (PickNextSearchWord())
            {
                SaveSearchWords();
            }

            return;
        }

        if (searchIndex + 1 < searchWord.GetLetters().Count)
        {
            AnalyticsUtils.UseMagnifier();
            SoundPlayer.Play(Services, GameNumbers.WORD_SEARCH);
            searchIndex++;
            searchWord.GetLetters()[searchIndex].MarkSearched();
            Services.Get<Wallet>().Charge(Tool.Search, GameNumbers.SEARCH_GOLD_CONSUME);
            SaveSearchWords();
            return;
        }

        searchedWords ??= [];
        if (!searchedWords.Contains(searchWord.GetContent()))
        {
            searchedWords.Add(searchWord.GetContent());
        }

        PickNextSearchWord();
        SaveSearchWords();
    }

    /// <summary>Moves the magnifier to the first word in line not yet fully marked, marking and charging its first tile.</summary>
    private bool PickNextSearchWord()
    {
        foreach (var (text, word) in WordsInLine)
        {
            if (searchedWords != null && searchedWords.Contains(text))
            {
                continue;
            }

            searchWord = word;
            searchIndex = 0;
            word.GetLetters()[0].MarkSearched();
            Services.Get<Wallet>().Charge(Tool.Search, GameNumbers.SEARCH_GOLD_CONSUME);
            return true;
        }

        return false;
    }

    private void SaveSearchWords()
    {
        if (!Storage.Level.IsAtFurthestLevel() || searchWord == null)
        {
            return;
        }

        Storage.Level.SaveSearchWords(new SavedMagnifierProgress(searchedWords?.ToArray(), searchWord.GetContent(), searchIndex));
    }

    private void SearchedWordsInit()
    {
        var record = Storage.Level.IsAtFurthestLevel() ? Storage.Level.GetSearchWords(LevelWords) : null;
        if (record != null)
        {
            searchedWords = [.. record.SearchedWords];
            searchIndex = record.SearchingIndex;
            if (WordViews!.TryGetValue(record.SearchingWord, out var word))
            {
                searchWord = word;
            }
        }
        else
        {
            // Nothing is stored while an earlier level is replayed: the words fully marked so far stay known through a rebuild.
            searchedWords ??= [];
        }

        foreach (var text in searchedWords)
        {
            if (WordViews!.TryGetValue(text, out var done))
            {
                done.MarkSearched();
            }
        }

        if (searchWord != null && searchIndex >= 0 && WordViews!.ContainsKey(searchWord.GetContent()))
        {
            var letters = searchWord.GetLetters();
            for (var i = 0; i <= searchIndex && i < letters.Count; i++)
            {
                letters[i].MarkSearched();
            }
        }
    }

    /// <summary>
    /// The level's words, found or not: the panel holds a slot for each. A tool that shows a board
    /// without a panel starts the level afresh, so its words are the ones on the board.
    /// </summary>
    private IReadOnlyCollection<string> LevelWords => (IReadOnlyCollection<string>?)AnswerPanel?.SlotsByWord.Keys ?? Remaining ?? [];

    /// <summary>The board's fly-in: columns arrive from the left, 0.05 s apart; the stage reveals itself after the tallest.</summary>
    private void AnimBeforeBegin()
    {
        var tallest = 0;

        // A resumed board may have a column emptied by play between others: the columns beyond it fly in too.
        var last = 0;
        foreach (var x in ColumnViews!.Keys)
        {
            last = Math.Max(last, x);
        }

        for (var c = 1; c <= last; c++)
        {
            if (!ColumnViews.TryGetValue(c, out var list))
            {
                continue;
            }

            foreach (var tile in list)
            {
                tile.PlaceAboveScreen();
                // Under reduced motion the columns arrive together, without the stagger.
                tile.StartRoutine(tile.FlyIn(Scene.ReducedMotion ? 0 : c * 0.05f));
            }

            tallest = Math.Max(tallest, list.Count);
        }

        Services.Get<ILog>().Write(LogLines.SETTING_ANIMATION);
        if (Progress != null)
        {
            StartRoutine(Progress.PlayOpening(tallest * 0.05f + 1.0f));
        }
    }
}
