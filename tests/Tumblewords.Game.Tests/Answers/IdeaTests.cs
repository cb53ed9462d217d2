/*
 * Lays small boards on a played level, uses the idea tool through the stage's handler and checks
 * what it leaves behind: opened cells, the panel's word lists, the saved hint record, the wallet,
 * sounds and analytics. Each test first lays the level and fills the purse, then calls Ideas.
 * Opened and SavedHints turn the slots and the stored record into short strings, so that one
 * assertion covers a whole state. Tests of a resume store the record before laying the level,
 * because laying restores it.
 */
using Tumblewords.Game.Answers;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.Play;

namespace Tumblewords.Game.Tests.Answers;

/// <summary>The idea tool: one letter per use, word after word in the panel's reading order (shortest words first).</summary>
public sealed class IdeaTests : IDisposable
{
    /// <summary>CAT on row 1 and BEAR in column 4, both in line.</summary>
    private static readonly string[] CatBear = ["CAT 0 (1,1) (2,1) (3,1)", "BEAR 4 (4,1) (4,2) (4,3) (4,4)"];

    /// <summary>OWL and DEER are broken up; only GOOSE, in column 4, lies in line.</summary>
    private static readonly string[] OnlyGooseInLine =
        ["OWL 0 (1,1) (2,2) (3,1)", "DEER 1 (2,1) (2,3) (2,4) (2,5)", "GOOSE 4 (4,1) (4,2) (4,3) (4,4) (4,5)"];

    private readonly PlayedLevel stage = new();

    private Storage Storage => stage.World.Storage;

    public void Dispose() => stage.Dispose();

    private void Ideas(int times)
    {
        for (var i = 0; i < times; i++)
        {
            stage.Handler.HaveAnIdea();
        }
    }

    /// <summary>The slot's letters as an idea has opened them, a dot for each cell still blank.</summary>
    private string Opened(string word) => string.Concat(stage.Slot(word).GetCells().Select(c => c.IsOpened ? c.GetContent() : "."));

    /// <summary>
    /// Reads as finished words, then the word being opened, then the zero-based index of its last
    /// opened letter; "ART,TEA/GOOSE/0" means ART and TEA are done and GOOSE shows its G. Null when
    /// nothing is stored.
    /// </summary>
    private string? SavedHints() => Storage.Level.GetHintData() is { } r
        ? string.Join(',', r.OpenWords) + "/" + r.OpeningWord + "/" + r.OpeningIndex
        : null;

    [Fact]
    public void IdeasOpenAWordLetterByLetterThenTheNextWordInReadingOrder()
    {
        stage.Lay(4, CatBear);
        Storage.Purse.AddGold(500);

        Ideas(3);
        Assert.Equal("CAT", Opened("CAT"));
        Assert.Equal(["CAT"], stage.Panel.OpenWords.Select(w => w.GetContent()));
        // A word just finished remains the opening word, with its last index, until the next idea
        // picks another; hence CAT stands on both sides.
        Assert.Equal("CAT/CAT/2", SavedHints());

        Ideas(1);
        Assert.Equal("B...", Opened("BEAR"));
        Assert.Equal("CAT/BEAR/0", SavedHints());
        Assert.Equal(500 - 4 * GameNumbers.OPEN_GOLD_CONSUME, Storage.Purse.GetGold());
        Assert.Equal(Enumerable.Repeat(GameNumbers.WORD_HINT, 4), stage.Sounds);
        Assert.Equal(4, stage.Analytics.Count(a => a.EndsWith("use:bulb", StringComparison.Ordinal)));
    }

    [Fact]
    public void AWordNotInLineIsSkippedAndStaysWaiting()
    {
        stage.Lay(5, OnlyGooseInLine);
        Storage.Purse.AddGold(1000);

        // OWL and DEER come first by length, but their tiles are not in line, so the idea passes
        // over them to GOOSE and leaves both in the waiting list.
        Ideas(1);

        Assert.Equal("G....", Opened("GOOSE"));
        Assert.Equal(["OWL", "DEER"], stage.Panel.WaitOpenWords.Select(w => w.GetContent()));
    }

    [Fact]
    public void WithNoWaitingWordInLineAnIdeaDoesNothing()
    {
        stage.Lay(5, OnlyGooseInLine);
        Storage.Purse.AddGold(1000);
        // Five ideas spell out all of GOOSE. At 75 gold each they leave 625 of 1000, so the sixth
        // idea does nothing for want of a word, not for want of gold.
        Ideas(5);
        var gold = Storage.Purse.GetGold();
        var sounds = stage.Sounds.Count;

        Ideas(1);

        Assert.Equal((gold, sounds), (Storage.Purse.GetGold(), stage.Sounds.Count));
        Assert.Equal("...", Opened("OWL"));
        Assert.Equal("GOOSE/GOOSE/4", SavedHints());
    }

    [Theory]
    [InlineData(2, 500, 1, 500)]
    [InlineData(0, 500, 0, 425)]
    public void AnIdeaToolInStockIsUsedBeforeGold(int stock, int gold, int stockAfter, int goldAfter)
    {
        stage.Lay(4, CatBear);
        Storage.Purse.AddIdeaStock(stock);
        Storage.Purse.AddGold(gold);
        // Recording starts after the purse is filled, so the only change it may hold is the idea's
        // own: a stock change, or 75 gold when the stock is zero.
        var changes = stage.World.RecordWallet();

        Ideas(1);

        Assert.Equal((stockAfter, goldAfter), (Storage.Purse.GetIdeaStock(), Storage.Purse.GetGold()));
        Assert.Equal(stock > 0 ? "stocks" : "gold -75", Assert.Single(changes));
    }

    [Fact]
    public void AnOpeningWordFoundOnTheBoardIsLeftAndNeverChargedAgain()
    {
        stage.Lay(4, CatBear);
        Storage.Purse.AddGold(500);
        Ideas(1);
        // CAT has only its C open when it is found on the board. The next idea must drop it and
        // start BEAR, and CAT never joins OpenWords because ideas did not finish it.
        stage.Handler.WordCheck("CAT");

        Ideas(1);

        Assert.Same(stage.Slot("BEAR"), stage.Panel.OpeningWord);
        Assert.Equal("B...", Opened("BEAR"));
        Assert.Empty(stage.Panel.OpenWords);
        Assert.Equal(500 - 2 * GameNumbers.OPEN_GOLD_CONSUME, Storage.Purse.GetGold());
    }

    [Fact]
    public void AResumedHintRecordShowsItsLettersAndFoundWordsBecomeBadges()
    {
        // Index 1 means two letters of TEA are open. CAT is a word of the level and of the record
        // but has no tiles on the board, which marks it as already found: its slot shows the full
        // word and hides its cells.
        Storage.Level.SaveHintData(new SavedIdeaProgress(["ART", "CAT"], "TEA", 1));
        stage.LayLevel(["TEA", "ART", "CAT", "GOOSE"], 5,
            "TEA 0 (1,1) (2,1) (3,1)", "ART 4 (4,1) (4,2) (4,3)", "GOOSE 4 (5,1) (5,2) (5,3) (5,4) (5,5)");

        Assert.Equal("ART", Opened("ART"));
        Assert.Equal("TE.", Opened("TEA"));
        Assert.Equal(".....", Opened("GOOSE"));
        AnswerSlot cat = stage.Slot("CAT");
        Assert.True(cat.IsCompleted);
        Assert.True(cat.FullWord.ActiveSelf);
        Assert.All(cat.GetCells(), c => Assert.False(c.Node.ActiveSelf));
    }

    [Fact]
    public void AfterAResumeTheRestoredSlotsAreNotChosenAgain()
    {
        Storage.Level.SaveHintData(new SavedIdeaProgress(["ART"], "TEA", 1));
        stage.Lay(5, "TEA 0 (1,1) (2,1) (3,1)", "ART 4 (4,1) (4,2) (4,3)", "GOOSE 4 (5,1) (5,2) (5,3) (5,4) (5,5)");
        Storage.Purse.AddGold(500);

        // The first idea goes on from the restored index and opens the last letter of TEA; the
        // second passes over ART, already open from the record, and starts GOOSE. Only these two
        // are paid for.
        Ideas(2);

        Assert.Equal("TEA", Opened("TEA"));
        Assert.Equal("G....", Opened("GOOSE"));
        Assert.Equal(["ART", "TEA"], stage.Panel.OpenWords.Select(w => w.GetContent()));
        Assert.Equal(500 - 2 * GameNumbers.OPEN_GOLD_CONSUME, Storage.Purse.GetGold());
        Assert.Equal("ART,TEA/GOOSE/0", SavedHints());
    }
}
