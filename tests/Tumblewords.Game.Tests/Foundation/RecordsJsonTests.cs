/*
 * Pins the JSON text that saved records are written as, and how incomplete, null or unexpected
 * input reads back. Each test builds its own record or text and goes through Json.Write, Json.Read
 * or both, with no shared state.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Foundation;

public sealed class RecordsJsonTests
{
    [Fact]
    public void ASavedBoardWritesItsFieldsInOrderWithEmptyArrays()
    {
        // SavedTile takes x before y, while the expected text has y before x: SavedTile("C", 2, 1)
        // becomes "y":1,"x":2.
        var cat = new SavedWord("CAT", [new SavedTile("C", 2, 1), new SavedTile("A", 3, 1), new SavedTile("T", 4, 1)], 0, false);
        var board = new SavedBoard<SavedWord>([cat], 8, null, null, null);
        Assert.Equal(
            "{\"target\":[{\"letters\":[{\"content\":\"C\",\"y\":1,\"x\":2,\"isHint\":false},{\"content\":\"A\",\"y\":1,\"x\":3,\"isHint\":false}," +
            "{\"content\":\"T\",\"y\":1,\"x\":4,\"isHint\":false}],\"orientation\":0,\"content\":\"CAT\",\"isReverse\":false}]," +
            "\"column\":8,\"positionedX\":[],\"positionedY\":[],\"completedWords\":[]}",
            Json.Write(board));
    }

    [Fact]
    public void MissingAndNullKeysReadAsDefaultsAndUnknownKeysAreIgnored()
    {
        // Omits positionedX and completedWords, sets letters to null and adds an unknown key, so
        // one read covers all three cases.
        var board = Json.Read<SavedBoard<SavedWord>>("{\"target\":[{\"content\":\"CAT\",\"letters\":null}],\"column\":5,\"extra\":1}");
        Assert.Empty(board.PositionedX);
        Assert.Empty(board.CompletedWords);
        Assert.Empty(board.Target[0].Letters);
        var search = Json.Read<SavedMagnifierProgress>(Json.Write(new SavedMagnifierProgress(null, null, 2)));
        Assert.Equal("", search.SearchingWord);
        Assert.Empty(search.SearchedWords);
        Assert.Equal(2, search.SearchingIndex);
    }

    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "A")]
    [InlineData(10, "J")]
    [InlineData(11, "A")]
    [InlineData(-3, "A")]
    public void AChapterPicksItsLevelAndFallsBackToTheFirst(int index, string theme)
    {
        // Themes A to J mark level_1 to level_10, so index 10 gives 'A' + 9 = 'J'; 0, 11 and -3
        // match no key.
        var text = "{" + string.Join(",", Enumerable.Range(1, 10).Select(i => $"\"level_{i}\":{{\"content\":[\"CAT\"],\"theme\":\"{(char)('A' + i - 1)}\"}}")) + "}";
        Assert.Equal(theme, Json.Read<ChapterFile>(text).GetLevel(index).Theme);
    }
}
