using Tumblewords.Engine;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

public sealed class RebuildTests : IDisposable
{
    private readonly BoardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private void LayTheExample()
    {
        fixture.Draws(BoardFixture.Script(BoardFixture.ExampleDraws));
        fixture.Generator.Init(BoardFixture.Level(BoardFixture.ExampleWords));
    }

    [Fact]
    public void ThreeWordsLeftAreLaidOnFourOrFiveColumnsCentredInTheFirstCellSize()
    {
        var widths = new HashSet<int>();
        for (var seed = 1; seed <= 40; seed++)
        {
            LayTheExample();
            fixture.Find("BREAD", "JAM");
            fixture.Draws(new SeededRandom(seed));

            fixture.Generator.Rebuild();

            var g = fixture.Generator;
            widths.Add(g.column);
            Assert.Null(BoardProperties.FindViolation(g));
            Assert.Equal(112.5f, fixture.World.Geometry.GetLetterWidth());
            Assert.Equal(112.5f * (8 - g.column) * 0.5f, fixture.World.Geometry.DeltaX, 3);
            Assert.Same(g.siteMap, fixture.Handler.siteMap);
            Assert.Equal(g.wordsMap.Keys.Where(w => g.wordsMap[w].IsInLine()), fixture.Handler.availableWords.Keys);
            foreach (var child in g.Node.Children.ToArray())
            {
                child.Destroy();
            }
        }

        Assert.Equal([4, 5], widths.Order());
    }

    [Fact]
    public void ARebuildKeepsEveryWordsTilesWithTheirMarksAndMeasure()
    {
        LayTheExample();
        fixture.Find("BREAD");
        var tiles = fixture.Generator.ALL_LETTERS.Where(t => t.GetWord() != "BREAD").ToHashSet();
        var widths = tiles.ToDictionary(t => t, t => t.MeasuredWidth);
        fixture.Word("MILK").BeSearched();
        fixture.Draws(new SeededRandom(7));

        fixture.Generator.Rebuild();

        Assert.Equal(tiles, fixture.Generator.ALL_LETTERS.ToHashSet());
        Assert.All(fixture.Word("MILK").GetLetters(), t =>
        {
            Assert.True(t.IsSearched);
            Assert.Equal(Palettes.Standard.Marked, t.image!.Color);
        });
        Assert.All(tiles, t => Assert.Equal(widths[t], t.MeasuredWidth));
        Assert.Equal(["TEA", "MILK", "JAM", "EGG"], fixture.Generator.wordsMap.Keys);
        Assert.Null(BoardProperties.FindViolation(fixture.Generator));
    }

    /// <summary>
    /// Eight 3-letter words give a 3-column board without a vertical frame, and four pair words
    /// would want a column each: the fourth lies inside the frame horizontally.
    /// </summary>
    [Fact]
    public void AVerticalPairWordThatFindsEveryColumnTakenLiesInsideTheFrame()
    {
        string[] words = ["CAT", "DOG", "PIG", "COW", "HEN", "RAT", "BEE", "ANT"];
        var random = BoardFixture.Script("0.3,0,0, 0,0.5,0,0,0, 0,0.5,0,0,0, 0,0.5,0,0,0, 0,0.5,0, 0,1,0,1,0,1,1");
        fixture.Draws(random);

        fixture.Generator.Init(BoardFixture.Level(words));

        Assert.Equal(0, random.Remaining);
        Assert.Equal(3, fixture.Generator.column);
        Assert.Equal("CAT:2 DOG:1 PIG:0 COW:1 HEN:0 RAT:1 BEE:0 ANT:0",
            string.Join(' ', fixture.Generator.wordsMap.Select(e => e.Key + ":" + e.Value.GetOrientation())));
        Assert.Contains("no free column for ANT, laid inside the frame horizontally, worldGroupIndex 4", fixture.World.Log.Lines);
        Assert.Null(BoardProperties.FindViolation(fixture.Generator));
    }

    [Fact]
    public void RebuildsOfManyShortWordsAlwaysCompleteTheLayout()
    {
        string[] words = ["CAT", "DOG", "PIG", "COW", "HEN", "RAT", "BEE", "ANT", "OWL"];
        var converted = 0;
        for (var seed = 1; seed <= 60; seed++)
        {
            fixture.Draws(new SeededRandom(seed));
            if (seed == 1)
            {
                fixture.Generator.Init(BoardFixture.Level(words));
            }
            else
            {
                fixture.Generator.Rebuild();
            }

            var g = fixture.Generator;
            Assert.Null(BoardProperties.FindViolation(g));
            Assert.True(g.wordsMap.Values.Count(w => Word.IsVertical(w.GetOrientation())) <= g.column);
            converted += fixture.World.Log.Lines.Count(l => l.StartsWith("no free column for", StringComparison.Ordinal));
            fixture.World.Log.Lines.Clear();
        }

        Assert.True(converted > 0);
    }

    public static TheoryData<bool> FirstLayoutOrRebuild => [false, true];

    [Theory]
    [MemberData(nameof(FirstLayoutOrRebuild))]
    public void ARejectedLayoutIsLaidAgainWithFreshDraws(bool rebuild)
    {
        fixture.Draws(new SeededRandom(3));
        var rejected = 0;
        if (rebuild)
        {
            fixture.Generator.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        }

        fixture.Generator.layoutAccepted = g => ++rejected > 2 && g.AnyWordInLine();
        var tiles = fixture.Generator.ALL_LETTERS.ToHashSet();
        if (rebuild)
        {
            fixture.Generator.Rebuild();
        }
        else
        {
            fixture.Generator.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        }

        Assert.Equal(3, fixture.Generator.LayoutAttempts);
        Assert.False(fixture.Generator.LayoutFellBack);
        Assert.Contains("no word in line, laying the board out again (attempt 2)", fixture.World.Log.Lines);
        Assert.Contains("no word in line, laying the board out again (attempt 3)", fixture.World.Log.Lines);
        Assert.Equal(5, fixture.Generator.wordsMap.Count);
        Assert.Equal(18, fixture.Generator.ALL_LETTERS.Count);
        if (rebuild)
        {
            Assert.Equal(tiles, fixture.Generator.ALL_LETTERS.ToHashSet());
        }

        Assert.Null(BoardProperties.FindViolation(fixture.Generator));
    }

    [Theory]
    [MemberData(nameof(FirstLayoutOrRebuild))]
    public void AfterTheLastTryTheBoardIsLaidFlatWithTheFrameWordWholeOnRowOne(bool rebuild)
    {
        fixture.Draws(new SeededRandom(11));
        if (rebuild)
        {
            fixture.Generator.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        }

        fixture.Generator.maxLayoutAttempts = 3;
        fixture.Generator.layoutAccepted = _ => false;
        if (rebuild)
        {
            fixture.Generator.Rebuild();
        }
        else
        {
            fixture.Generator.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        }

        var g = fixture.Generator;
        Assert.True(g.LayoutFellBack);
        Assert.Equal(4, g.LayoutAttempts);
        Assert.Contains("no word in line after 3 layouts, laying the board out flat", fixture.World.Log.Lines);
        Assert.Equal(5, g.column);
        Assert.DoesNotContain(g.wordsMap.Values, w => w.GetOrientation() is Const.Orientation.VERTICAL_FRAME or Const.Orientation.OUT_VERTICAL);
        Assert.Equal("(1,1) (2,1) (3,1) (4,1) (5,1)", fixture.Cells("BREAD"));
        Assert.Contains("BREAD", fixture.Handler.availableWords.Keys);
        Assert.Null(BoardProperties.FindViolation(g));
    }
}
