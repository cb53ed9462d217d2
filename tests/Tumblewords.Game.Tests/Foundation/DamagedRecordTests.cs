/*
 * Puts saved progress of the two tools into the store, lays a level over it and checks what was
 * taken up. The record has to be stored before LayLevel, because that is when it is read and
 * compared with the level's words. SearchWord progress shows as searched tiles on the board,
 * HaveAnIdea progress as opened cells in the panel. A record that does not fit leaves a log line
 * and no marks; one that fits is restored.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.Play;

namespace Tumblewords.Game.Tests.Foundation;

/// <summary>
/// Stored tool records that parse but hold what the game never writes. Each is logged with its
/// reason and read as absent: the level resumes without it and both tools work afresh.
/// </summary>
public sealed class DamagedRecordTests : IDisposable
{
    /// <summary>CAT on row 1 and BEAR in column 4, both in line, in a level that also had DOG, already found.</summary>
    private static readonly string[] Level = ["CAT", "BEAR", "DOG"];

    /// <summary>
    /// DOG is left out because it is already found, yet it remains a word of the level and may
    /// stand in a record.
    /// </summary>
    private static readonly string[] Board = ["CAT 0 (1,1) (2,1) (3,1)", "BEAR 4 (4,1) (4,2) (4,3) (4,4)"];

    private readonly PlayedLevel stage = new();

    private Storage Storage => stage.World.Storage;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Each row holds the key, the stored text and the reason expected in the log. Indexes count
    /// from 0, so BEAR allows 0 to 3 and 4 is the first one out of range. Words are compared by
    /// case: "cat" is not CAT.
    /// </summary>
    public static TheoryData<string, string, string> Records => new()
    {
        { Storage.Key.HINT_DATA, "{\"openWords\":[null]}", "openWords holds a null" },
        { Storage.Key.HINT_DATA, "{\"openWords\":[\"CAT\",\"OWL\"]}", "openWords holds \"OWL\", not a word of the level" },
        { Storage.Key.HINT_DATA, "{\"openingWord\":\"cat\",\"openingIndex\":0}", "openingWord \"cat\" is not a word of the level" },
        { Storage.Key.HINT_DATA, "{\"openingWord\":\"CAT\",\"openingIndex\":-1}", "openingIndex -1 is not a letter of \"CAT\"" },
        { Storage.Key.HINT_DATA, "{\"openingWord\":\"BEAR\",\"openingIndex\":4}", "openingIndex 4 is not a letter of \"BEAR\"" },
        { Storage.Key.SEARCH_WORD, "{\"searchedWords\":[null]}", "searchedWords holds a null" },
        { Storage.Key.SEARCH_WORD, "{\"searchedWords\":[\"\\ud83c\\udf89\"]}", "searchedWords holds \"🎉\", not a word of the level" },
        { Storage.Key.SEARCH_WORD, "{\"searchingWord\":\"CAT\",\"searchingIndex\":-3}", "searchingIndex -3 is not a letter of \"CAT\"" },
        { Storage.Key.SEARCH_WORD, "{\"searchingWord\":\"CAT\",\"searchingIndex\":2147483647}", "searchingIndex 2147483647 is not a letter of \"CAT\"" },
        { Storage.Key.SEARCH_WORD, "{\"searchingWord\":\"EMU\",\"searchingIndex\":0}", "searchingWord \"EMU\" is not a word of the level" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void ARecordThatDoesNotFitTheLevelIsLoggedAndDropped(string key, string json, string reason)
    {
        // Written as raw text, since the typed save methods take a record and not arbitrary JSON.
        stage.World.Store.SetString(key, json);
        stage.LayLevel(Level, 4, Board);

        Assert.Contains($"stored {key} does not fit the level, ignoring it: {reason}", stage.World.Log.Lines);
        // The record is dropped whole: with CAT and OWL listed, the valid CAT is not applied
        // either.
        Assert.DoesNotContain(stage.Generator.CellViews.Values, t => t.IsSearched);
        Assert.All(stage.Panel.SlotsByWord.Values.SelectMany(s => s.GetCells()), c => Assert.False(c.IsOpened));

        // The tools are paid for in gold, so the purse is filled before they are used.
        Storage.Purse.AddGold(500);
        stage.Handler.SearchWord();
        stage.Handler.SearchWord();
        stage.Handler.HaveAnIdea();

        // Two uses mark C and A, and one idea opens C. Both tools start at the first letter, so
        // nothing of the bad index has survived.
        Assert.Equal([true, true, false], stage.Word("CAT").GetLetters().Select(t => t.IsSearched));
        Assert.Equal("C..", string.Concat(stage.Slot("CAT").GetCells().Select(c => c.IsOpened ? c.GetContent() : ".")));
    }

    [Fact]
    public void RecordsOfTheLevelResumeIncludingItsFoundWords()
    {
        // The index is that of the last letter already opened, so 3 means all four letters of
        // BEAR; in the next record 2 means all three of CAT.
        Storage.Level.SaveHintData(new SavedIdeaProgress(["DOG"], "BEAR", 3));
        Storage.Level.SaveSearchWords(new SavedMagnifierProgress(["DOG"], "CAT", 2));
        stage.LayLevel(Level, 4, Board);

        Assert.DoesNotContain(stage.World.Log.Lines, l => l.Contains("does not fit the level", StringComparison.Ordinal));
        Assert.All(stage.Word("CAT").GetLetters(), t => Assert.True(t.IsSearched));
        Assert.All(stage.Slot("BEAR").GetCells(), c => Assert.True(c.IsOpened));
    }
}
