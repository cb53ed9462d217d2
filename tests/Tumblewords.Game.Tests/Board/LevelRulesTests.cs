/*
 * Checks the rule that rejects levels the board cannot lay out, first alone, then against real
 * layouts, then through the chapter loader. The two short-word lists sit on either side of the
 * column limit, with seven words fitting and eight not. The second test keeps the rule and the
 * generator in step, so a change to how words are paired or columns counted has to be made in
 * both.
 */
using System.Text.Json.Nodes;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

public sealed class LevelRulesTests : IDisposable
{
    private const string SEVEN_SHORT = "CAT,DOG,PIG,COW,HEN,RAT,BEE";
    private const string EIGHT_SHORT = "CAT,DOG,PIG,COW,HEN,RAT,BEE,ANT";

    private readonly BoardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// With CAT as the horizontal frame, seven other words form three pairs and a single, each
    /// wanting one vertical column: 4 against 3. A vertical frame adds one to both sides, hence 5
    /// against 4 in the ELEPHANT case.
    /// </summary>
    [Theory]
    [InlineData("BREAD,CAKE,PIE,BUN", null)]
    [InlineData(SEVEN_SHORT, null)]
    [InlineData("TEA", null)]
    [InlineData("AB,CAT", "word \"AB\" has 2 letters")]
    [InlineData("ABCDEFGHIJKLMNOPQ,CAT", "word \"ABCDEFGHIJKLMNOPQ\" has 17 letters")]
    [InlineData("CAT,DOG,CAT", "word \"CAT\" is listed twice")]
    [InlineData(EIGHT_SHORT, "word \"CAT\" as the horizontal frame gives 3 columns, but the first layout can lay 4 vertical words")]
    [InlineData("ELEPHANT,CAT,DOG,PIG,COW,HEN,RAT,BEE,ANT",
        "word \"CAT\" as the horizontal frame gives 4 columns, but the first layout can lay 5 vertical words")]
    public void ALevelTheBoardCannotLayOutIsRejectedNamingTheWord(string words, string? problem)
    {
        var found = LevelRules.Check(BoardFixture.Level(words.Split(',')));
        if (problem == null)
        {
            Assert.Null(found);
        }
        else
        {
            // Only the start is compared, so the message may go on with further detail.
            Assert.StartsWith(problem, found);
        }
    }

    /// <summary>The rule is the generator's limit: a level it accepts never runs out of columns in a first layout.</summary>
    [Theory]
    [InlineData(SEVEN_SHORT, false)]
    [InlineData(EIGHT_SHORT, true)]
    public void TheRuleMatchesWhatFirstLayoutsDo(string words, bool runsOutOfColumns)
    {
        var level = BoardFixture.Level(words.Split(','));
        var ranOut = false;
        // Stops at the first seed that runs out; the accepted list has to get through all 300
        // without one.
        for (var seed = 1; seed <= 300 && !ranOut; seed++)
        {
            fixture.Draws(new SeededRandom(seed));
            fixture.Board.Init(level);
            ranOut = fixture.World.Log.Lines.Any(l => l.StartsWith("no free column for", StringComparison.Ordinal));
            // The same board is laid again for the next seed, so the old nodes go first; the array
            // copy keeps the loop independent of the changing child list.
            foreach (var child in fixture.Board.Node.Children.ToArray())
            {
                child.Destroy();
            }
        }

        Assert.Equal(runsOutOfColumns, ranOut);
        Assert.Equal(runsOutOfColumns, LevelRules.Check(level) != null);
    }

    [Fact]
    public void AChapterFileWithSuchALevelIsRejectedNamingChapterLevelAndWord()
    {
        // Starts from a real chapter and swaps the words of one level, so that the rest of the
        // file still parses and the rule is what rejects it.
        var text = fixture.World.Assets.ReadText("Datas/data-2");
        var chapter = JsonNode.Parse(text)!;
        chapter["level_3"]!["content"] = new JsonArray([.. EIGHT_SHORT.Split(',').Select(w => JsonValue.Create(w))]);

        var e = Assert.Throws<ChapterDataException>(() => ChapterLoader.Parse(2, chapter.ToJsonString()));

        Assert.StartsWith("chapter 2, level 3 (Datas/data-2.json): word \"CAT\" as the horizontal frame gives 3 columns", e.Message);
    }
}
