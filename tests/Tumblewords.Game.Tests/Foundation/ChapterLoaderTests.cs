/*
 * Checks how chapter JSON turns into levels and how bad data is reported. Most tests hand text
 * straight to ChapterLoader.Parse, where the chapter number serves to name the file in the error,
 * and expect a ChapterDataException that points to the exact spot. The Chapter helper supplies ten
 * levels of which only the first varies, so a failure can be traced to the words passed in. The
 * last tests go through an asset folder instead, to load chapters or count them.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Foundation;

public sealed class ChapterLoaderTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Takes the words already quoted and separated by commas, as they stand inside the JSON array.
    /// Levels 2 to 10 get CAT and DOG, and level i gets the theme "T" plus its number.
    /// </summary>
    private static string Chapter(string level1Words) =>
        "{" + string.Join(",", Enumerable.Range(1, 10).Select(i =>
            $"\"level_{i}\":{{\"content\":[{(i == 1 ? level1Words : "\"CAT\",\"DOG\"")}],\"theme\":\"T{i}\"}}")) + "}";

    /// <summary>
    /// Missing levels are reported before the contents of those present: an empty level_1 still
    /// leads to "has no level_2". The last case therefore lists all ten levels, so that the null
    /// one is reached.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("{\"level_1\":{}}", "has no level_2")]
    [InlineData("[]", "has no level_1")]
    [InlineData("{\"level_1\":null,\"level_2\":{},\"level_3\":{},\"level_4\":{},\"level_5\":{},\"level_6\":{},\"level_7\":{},\"level_8\":{},\"level_9\":{},\"level_10\":{}}",
        "level 1 (Datas/data-2.json): the level is null")]
    public void AMalformedChapterFileNamesTheFileAndTheProblem(string text, string problem)
    {
        var e = Assert.Throws<ChapterDataException>(() => ChapterLoader.Parse(2, text));
        Assert.Contains("Datas/data-2.json", e.Message);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// Words must have 3 to 16 letters, so 2 and 17 are the nearest failures. Positions in messages
    /// count from 1, and a control character is shown in its escaped form.
    /// </summary>
    [Theory]
    [InlineData("\"AT\",\"DOG\"", "\"AT\" has 2 letters")]
    [InlineData("\"ABCDEFGHIJKLMNOPQ\"", "has 17 letters")]
    [InlineData("\"CAT\",\"CAT\"", "\"CAT\" is listed twice")]
    [InlineData("", "no words")]
    [InlineData("null,\"CAKE\"", "word 1 is null")]
    [InlineData("\"CAKE\",null", "word 2 is null")]
    [InlineData("\"🎉🎉🎉\",\"CAKE\"", "word \"🎉🎉🎉\" is not written in the capital letters A to Z only")]
    [InlineData("\"\\u0007AB\",\"CAKE\"", "word \"\\u0007AB\" is not written in the capital letters A to Z only")]
    [InlineData("\"cake\",\"PIE\"", "word \"cake\" is not written")]
    [InlineData("\"B4K\",\"PIE\"", "word \"B4K\" is not written")]
    [InlineData("\"ICE CREAM\",\"PIE\"", "word \"ICE CREAM\" is not written")]
    [InlineData("\"CRÊPE\",\"PIE\"", "word \"CRÊPE\" is not written")]
    [InlineData("\"\",\"PIE\"", "word \"\" has 0 letters")]
    public void LevelDataBeyondTheBoardLimitsIsRejectedNamingChapterLevelAndWord(string words, string problem)
    {
        var e = Assert.Throws<ChapterDataException>(() => ChapterLoader.Parse(3, Chapter(words)));
        Assert.Contains("chapter 3, level 1", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Theory]
    [InlineData("\"content\":[\"CAT\",\"DOG\"]")]
    [InlineData("\"content\":[\"CAT\",\"DOG\"],\"theme\":null")]
    [InlineData("\"content\":[\"CAT\",\"DOG\"],\"theme\":[\"Pets\"]")]
    public void ALevelWithoutAThemeStringIsRejected(string level)
    {
        // The replacement must match the helper's output character for character. If that format
        // changes, nothing is replaced, the chapter stays valid and the expected exception does
        // not come.
        var text = Chapter("\"CAT\"").Replace("\"level_4\":{\"content\":[\"CAT\",\"DOG\"],\"theme\":\"T4\"}", "\"level_4\":{" + level + "}");

        var e = Assert.Throws<ChapterDataException>(() => ChapterLoader.Parse(1, text));

        Assert.Equal("chapter 1, level 4 (Datas/data-1.json): the level has no theme", e.Message);
    }

    /// <summary>The loader takes what a panel row can show; the shipped levels' shorter limit is the level check's.</summary>
    [Fact]
    public void WordsAsLongAsAPanelRowLoad()
    {
        // A to P is 16 letters, the longest word accepted; one more letter is rejected above.
        var data = ChapterLoader.Parse(1, Chapter("\"ABCDEFGHIJKLMNOP\",\"CAT\""));

        Assert.Equal(["ABCDEFGHIJKLMNOP", "CAT"], data.Level1.Content);
    }

    [Fact]
    public void TheShippedChaptersLoad()
    {
        for (var c = 1; c <= 3; c++)
        {
            Assert.Equal(10, ChapterLoader.Load(world.Assets, c).Levels.Count);
        }
    }

    /// <summary>The chapters that ship are the files from data-1 up to the first gap, found without reading any.</summary>
    [Theory]
    [InlineData(new[] { 1, 2, 4 }, 2)]
    [InlineData(new[] { 2, 3 }, 0)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 5)]
    public void TheShippedChaptersAreTheFilesUpToTheFirstGap(int[] files, int shipped)
    {
        // The folder name carries the case's numbers, such as assets-1-2-4, and sits in the test
        // world's own data directory.
        var root = Path.Combine(world.DataDirectory, "assets-" + string.Join('-', files));
        Directory.CreateDirectory(Path.Combine(root, "Datas"));
        foreach (var c in files)
        {
            // The content is not JSON, so a count that parsed the files would fail.
            File.WriteAllText(Path.Combine(root, "Datas", $"data-{c}.json"), "not read");
        }

        // With files 1, 2 and 4 the count stops at the missing 3 and gives 2; without data-1 it is
        // 0, whatever follows.
        Assert.Equal(shipped, ChapterLoader.CountShipped(new Tumblewords.Engine.Hosting.FolderAssets(root, world.DataDirectory)));
    }

    /// <summary>
    /// One past the highest chapter number, which is 400, hence data-401 in the message.
    /// </summary>
    [Fact]
    public void AMissingChapterFileIsAClearError() =>
        Assert.Contains("Datas/data-401", Assert.Throws<ChapterDataException>(() => ChapterLoader.Load(world.Assets, ChapterLoader.MAX_CHAPTERS + 1)).Message);
}
