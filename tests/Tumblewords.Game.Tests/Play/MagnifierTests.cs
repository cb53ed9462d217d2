/*
 * Drives the magnifier through BoardPlay.SearchWord on a headless stage and checks what a use
 * marks, what it takes from the purse and what it stores. A test lays a board, presses the tool a
 * number of times, then compares the marked cells and the saved progress, both flattened to short
 * strings. The resume tests work the other way round: they store progress first and then lay the
 * board, because the marks are put back while the level starts.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>
/// The magnifier on the example board, whose words in line are MILK (column 6, rows 2 to 5),
/// JAM (row 2, columns 2 to 4) and EGG (column 1, rows 2 to 4), in that order.
/// </summary>
public sealed class MagnifierTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no purse, saved progress or mark carries over.
    /// </summary>
    private readonly PlayedLevel stage = new();

    private Storage Storage => stage.World.Storage;

    public void Dispose() => stage.Dispose();

    /// <summary>The example board as a resumed level that also had BUN, already found.</summary>
    private void Lay(int stock, int gold)
    {
        // BUN is in the level's word list but not on the board, which is what makes it count as
        // found.
        stage.LayLevel(["TEA", "BREAD", "MILK", "JAM", "EGG", "BUN"], 6, PlayedLevel.Example);
        Storage.Purse.AddMagnifierStock(stock);
        Storage.Purse.AddGold(gold);
    }

    private void Use(int times)
    {
        for (var i = 0; i < times; i++)
        {
            stage.Handler.SearchWord();
        }
    }

    /// <summary>
    /// Lists by column, then row, so it tells which cells are marked but not in what order. Tiles
    /// of a found word have left the cell map and no longer show here.
    /// </summary>
    private string Marked() => string.Join(' ', stage.Generator.CellViews.Where(e => e.Value.IsSearched)
        .OrderBy(e => e.Key.X).ThenBy(e => e.Key.Y).Select(e => e.Key.ToString()));

    /// <summary>
    /// Reads as fully marked words, word under the magnifier, zero-based index of its last marked
    /// tile: "MILK/JAM/0" means MILK is done and JAM has its first tile marked.
    /// </summary>
    private string? SavedSearch() => Storage.Level.GetSearchWords() is { } r
        ? string.Join(',', r.SearchedWords) + "/" + r.SearchingWord + "/" + r.SearchingIndex
        : null;

    private int MagnifierReports => stage.Analytics.Count(a => a.EndsWith("use:magnifier", StringComparison.Ordinal));

    [Fact]
    public void TheFirstUseMarksTheBottomTileOfTheFirstWordInLineAndChargesWithoutSound()
    {
        // With no stock the use is paid in gold, 500 - 100 = 400.
        Lay(stock: 0, gold: 500);
        Use(1);

        Assert.Equal("(6,2)", Marked());
        Assert.Equal(Palettes.Standard.Marked, stage.Tile(6, 2).Face!.Color);
        Assert.Equal(400, Storage.Purse.GetGold());
        Assert.DoesNotContain(GameNumbers.WORD_SEARCH, stage.Sounds);
        Assert.Equal(0, MagnifierReports);
        Assert.Equal("/MILK/0", SavedSearch());
    }

    [Fact]
    public void TheSecondUseMarksTheNextTileUpwardWithSoundAndAReport()
    {
        Lay(stock: 3, gold: 500);
        Use(2);

        Assert.Equal("(6,2) (6,3)", Marked());
        // Stock is spent before gold: two uses take it from 3 to 1 and leave the 500 gold alone.
        Assert.Equal((1, 500), (Storage.Purse.GetMagnifierStock(), Storage.Purse.GetGold()));
        Assert.Equal([GameNumbers.WORD_SEARCH], stage.Sounds);
        Assert.Equal(1, MagnifierReports);
        Assert.Equal("/MILK/1", SavedSearch());
    }

    [Fact]
    public void AfterAFullyMarkedWordTheNextWordInLineIsTaken()
    {
        Lay(stock: 10, gold: 0);
        // Four uses mark MILK's four tiles; the fifth goes to JAM's first tile at (2,2).
        Use(5);

        Assert.Equal("(2,2) (6,2) (6,3) (6,4) (6,5)", Marked());
        Assert.Equal(5, Storage.Purse.GetMagnifierStock());
        Assert.Equal("MILK/JAM/0", SavedSearch());

        // A marked tile keeps its colour through a selection.
        stage.Select(6, 2, DragDirection.Left, 0);
        Assert.Equal(Palettes.Standard.Marked, stage.Tile(6, 2).Face!.Color);
    }

    [Fact]
    public void WithNoWordInLineLeftToMarkAUseCostsNothing()
    {
        stage.Lay(3, "CAT 0 (1,1) (2,1) (3,1)");
        Storage.Purse.AddMagnifierStock(5);
        Use(4);

        Assert.Equal("(1,1) (2,1) (3,1)", Marked());
        // Three tiles cost three uses, 5 - 3 = 2; the fourth finds nothing to mark and is free.
        Assert.Equal(2, Storage.Purse.GetMagnifierStock());
        Assert.Equal("CAT/CAT/2", SavedSearch());
    }

    [Fact]
    public void AWordFoundWhileUnderTheMagnifierIsDroppedAndTheNextWordInLineTaken()
    {
        Lay(stock: 10, gold: 0);
        Use(2);
        // Taken before the check, since a found word leaves the word map while its tile objects
        // keep their flags.
        var milk = stage.Word("MILK").GetLetters().ToList();
        stage.Handler.WordCheck("MILK");

        Use(1);

        Assert.Equal([true, true, false, false], milk.Select(t => t.IsSearched));
        Assert.Equal("(2,2)", Marked());
        Assert.Same(stage.Word("JAM"), stage.Handler.SearchingWord);
        Assert.Equal(7, Storage.Purse.GetMagnifierStock());
        // MILK was found with only two tiles marked, so it does not enter the list of fully marked
        // words.
        Assert.Equal("/JAM/0", SavedSearch());
    }

    [Fact]
    public void WhenTheLastWordWasUnderTheMagnifierALaterUseCostsNothing()
    {
        stage.Lay(3, "CAT 0 (1,1) (2,1) (3,1)");
        Storage.Purse.AddMagnifierStock(5);
        Use(1);
        var cat = stage.Word("CAT").GetLetters().ToList();
        stage.Handler.WordCheck("CAT");

        Use(2);

        Assert.Equal([true, false, false], cat.Select(t => t.IsSearched));
        Assert.Equal(4, Storage.Purse.GetMagnifierStock());
    }

    [Fact]
    public void AResumedLevelComesBackWithItsMarks()
    {
        // Index 1 stands for two marked tiles, (6,2) and (6,3). BUN has no tiles here to mark, yet
        // stays in the list when the next use saves.
        Storage.Level.SaveSearchWords(new SavedMagnifierProgress(["EGG", "BUN"], "MILK", 1));
        Lay(stock: 1, gold: 0);

        Assert.Equal("(1,2) (1,3) (1,4) (6,2) (6,3)", Marked());
        Use(1);
        Assert.Equal("EGG,BUN/MILK/2", SavedSearch());
    }

    [Fact]
    public void AfterAResumeWithNoWordUnderTheMagnifierAFullyMarkedWordIsPassedOver()
    {
        // MILK was fully marked; the word under the magnifier then was found.
        Storage.Level.SaveSearchWords(new SavedMagnifierProgress(["MILK"], "BUN", 0));
        Lay(stock: 5, gold: 0);

        // JAM is taken, not MILK, and only this one use is charged: 5 - 1 = 4.
        Use(1);

        Assert.Same(stage.Word("JAM"), stage.Handler.SearchingWord);
        Assert.Equal("(2,2) (6,2) (6,3) (6,4) (6,5)", Marked());
        Assert.Equal(4, Storage.Purse.GetMagnifierStock());
        Assert.Equal("MILK/JAM/0", SavedSearch());
    }

    [Fact]
    public void ASavedWordNoLongerOnTheBoardIsNotResumed()
    {
        Storage.Level.SaveSearchWords(new SavedMagnifierProgress([], "BUN", 2));
        Lay(stock: 1, gold: 0);

        Assert.Equal("", Marked());
        Assert.Null(stage.Handler.SearchingWord);
    }
}
