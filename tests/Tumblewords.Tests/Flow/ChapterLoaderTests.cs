/*
 * Checks that the chapter loader turns bad level data into a ChapterDataException that names the
 * place and the problem, and that the shipped chapters load. Malformed text goes straight to
 * Parse, while word faults are put into an otherwise complete chapter built by a helper.
 */
using Tumblewords.Flow;

namespace Tumblewords.Tests.Flow;

public sealed class ChapterLoaderTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds ten levels, of which only the first takes the given words, so a reported fault can
    /// only come from level 1. An empty argument gives it an empty word list.
    /// </summary>
    private static string Chapter(string level1Words) =>
        "{" + string.Join(",", Enumerable.Range(1, 10).Select(i =>
            $"\"level_{i}\":{{\"content\":[{(i == 1 ? level1Words : "\"CAT\",\"DOG\"")}],\"theme\":\"T{i}\"}}")) + "}";

    /// <summary>
    /// In the second row level_1 is empty, yet the missing level_2 is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("{\"level_1\":{}}", "has no level_2")]
    [InlineData("[]", "has no level_1")]
    public void A_malformed_chapter_file_names_the_file_and_the_problem(string text, string problem)
    {
        var e = Assert.Throws<ChapterDataException>(() => ChapterLoader.Parse(2, text));
        Assert.Contains("Datas/data-2.json", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Theory]
    [InlineData("\"AT\",\"DOG\"", "\"AT\" has 2 letters")]
    [InlineData("\"ABCDEFGHIJKLMNOPQ\"", "has 17 letters")]
    [InlineData("\"CAT\",\"CAT\"", "\"CAT\" is listed twice")]
    [InlineData("", "no words")]
    public void Level_data_beyond_the_board_limits_is_rejected_naming_chapter_level_and_word(string words, string problem)
    {
        var e = Assert.Throws<ChapterDataException>(() => ChapterLoader.Parse(3, Chapter(words)));
        Assert.Contains("chapter 3, level 1", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void The_shipped_chapters_load()
    {
        for (var c = 1; c <= 3; c++)
        {
            Assert.Equal(10, ChapterLoader.Load(c).Levels.Count);
        }
    }

    [Fact]
    public void A_missing_chapter_file_is_a_clear_error() =>
        Assert.Contains("Datas/data-9", Assert.Throws<ChapterDataException>(() => ChapterLoader.Load(9)).Message);
}
