/*
 * Tests how the board lays its remaining words out again after some were found, and what happens
 * when a layout is refused. Most tests lay a five-word example or a list of short words, set new
 * draws and call Rebuild, then have BoardProperties look for any broken layout rule. The last two
 * replace the LayoutAccepted hook to force retries and the flat fallback, for a first layout as
 * well as for a rebuild. Draws are scripted or seeded, so each run repeats exactly.
 */
using Tumblewords.Engine;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

public sealed class RebuildTests : IDisposable
{
    private readonly BoardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Scripted draws make this the same board each time, whatever random source a test sets
    /// afterwards.
    /// </summary>
    private void LayTheExample()
    {
        fixture.Draws(BoardFixture.Script(BoardFixture.ExampleDraws));
        fixture.Board.Init(BoardFixture.Level(BoardFixture.ExampleWords));
    }

    /// <summary>
    /// TEA, MILK and EGG remain. MILK as the horizontal frame gives 4 columns, and a vertical frame
    /// beside it makes 5.
    /// </summary>
    [Fact]
    public void ThreeWordsLeftAreLaidOnFourOrFiveColumnsCentredInTheFirstCellSize()
    {
        var widths = new HashSet<int>();
        for (var seed = 1; seed <= 40; seed++)
        {
            LayTheExample();
            fixture.Find("BREAD", "JAM");
            fixture.Draws(new SeededRandom(seed));

            fixture.Board.Rebuild();

            var g = fixture.Board;
            widths.Add(g.Columns);
            Assert.Null(BoardProperties.FindViolation(g.Model));
            Assert.Equal(112.5f, fixture.World.Geometry.GetLetterWidth());
            // The board is centred within the eight columns of the first layout: 4 columns leave a
            // margin of 225, and 5 leave 168.75.
            Assert.Equal(112.5f * (8 - g.Columns) * 0.5f, fixture.World.Geometry.DeltaX, 3);
            // The play logic must hold the very map the rebuild filled, not an earlier one, or it
            // would look up tiles in cells they have left.
            Assert.Same(g.CellViews, fixture.Play.CellViews);
            Assert.Equal(g.WordViews.Keys.Where(w => g.WordViews[w].IsInLine()), fixture.Play.WordsInLine.Keys);
            foreach (var child in g.Node.Children.ToArray())
            {
                child.Destroy();
            }
        }

        // Both widths have to turn up within the 40 seeds, otherwise one kind of frame was never
        // tested.
        Assert.Equal([4, 5], widths.Order());
    }

    [Fact]
    public void ARebuildKeepsEveryWordsTilesWithTheirMarksAndMeasure()
    {
        LayTheExample();
        fixture.Find("BREAD");
        // Holds the tile objects themselves, so the comparison after the rebuild fails if tiles
        // were recreated with the same letters.
        var tiles = fixture.Board.TileViews.Where(t => t.GetWord() != "BREAD").ToHashSet();
        var widths = tiles.ToDictionary(t => t, t => t.MeasuredWidth);
        fixture.Word("MILK").MarkSearched();
        fixture.Draws(new SeededRandom(7));

        fixture.Board.Rebuild();

        Assert.Equal(tiles, fixture.Board.TileViews.ToHashSet());
        Assert.All(fixture.Word("MILK").GetLetters(), t =>
        {
            Assert.True(t.IsSearched);
            Assert.Equal(Palettes.Standard.Marked, t.Face!.Color);
        });
        Assert.All(tiles, t => Assert.Equal(widths[t], t.MeasuredWidth));
        Assert.Equal(["TEA", "MILK", "JAM", "EGG"], fixture.Board.WordViews.Keys);
        Assert.Null(BoardProperties.FindViolation(fixture.Board.Model));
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

        fixture.Board.Init(BoardFixture.Level(words));

        // No draw is left over, so the script matches the generator's draws one for one; a change
        // in how many it takes shows up here.
        Assert.Equal(0, random.Remaining);
        Assert.Equal(3, fixture.Board.Columns);
        // CAT is the frame (2). DOG, COW and RAT stand in the three columns (1) with PIG, HEN and
        // BEE lying as their partners (0); ANT, alone in the fourth group, finds no column and
        // lies down too.
        Assert.Equal("CAT:2 DOG:1 PIG:0 COW:1 HEN:0 RAT:1 BEE:0 ANT:0",
            string.Join(' ', fixture.Board.WordViews.Select(e => e.Key + ":" + (int)e.Value.GetOrientation())));
        Assert.Contains("no free column for ANT, laid inside the frame horizontally, worldGroupIndex 4", fixture.World.Log.Lines);
        Assert.Null(BoardProperties.FindViolation(fixture.Board.Model));
    }

    [Fact]
    public void RebuildsOfManyShortWordsAlwaysCompleteTheLayout()
    {
        // Nine words of three letters, none of them ever found, keep the columns scarce in each of
        // the 59 rebuilds that follow the first layout.
        string[] words = ["CAT", "DOG", "PIG", "COW", "HEN", "RAT", "BEE", "ANT", "OWL"];
        var converted = 0;
        for (var seed = 1; seed <= 60; seed++)
        {
            fixture.Draws(new SeededRandom(seed));
            if (seed == 1)
            {
                fixture.Board.Init(BoardFixture.Level(words));
            }
            else
            {
                fixture.Board.Rebuild();
            }

            var g = fixture.Board;
            Assert.Null(BoardProperties.FindViolation(g.Model));
            // A vertical word needs a column to itself, so there can be no more of them than
            // columns.
            Assert.True(g.WordViews.Values.Count(w => w.GetOrientation().IsVertical()) <= g.Columns);
            converted += fixture.World.Log.Lines.Count(l => l.StartsWith("no free column for", StringComparison.Ordinal));
            // Cleared each round so that a conversion is counted once.
            fixture.World.Log.Lines.Clear();
        }

        // Guards the test itself: without a single conversion the loop would not have touched the
        // crowded case.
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
            fixture.Board.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        }

        // Counts calls, not only refusals: the first two are refused and the third passes if a
        // word is in line. The hook is set after the opening Init, so a rebuild starts counting
        // from zero.
        fixture.Board.LayoutAccepted = g => ++rejected > 2 && g.AnyWordInLine();
        var tiles = fixture.Board.TileViews.ToHashSet();
        if (rebuild)
        {
            fixture.Board.Rebuild();
        }
        else
        {
            fixture.Board.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        }

        Assert.Equal(3, fixture.Board.LayoutAttempts);
        Assert.False(fixture.Board.LayoutFellBack);
        Assert.Contains("no word in line, laying the board out again (attempt 2)", fixture.World.Log.Lines);
        Assert.Contains("no word in line, laying the board out again (attempt 3)", fixture.World.Log.Lines);
        Assert.Equal(5, fixture.Board.WordViews.Count);
        // 5 + 4 + 3 + 3 + 3 letters: the refused tries leave no extra tiles behind.
        Assert.Equal(18, fixture.Board.TileViews.Count);
        if (rebuild)
        {
            // Only a rebuild has earlier tiles to carry through the retries.
            Assert.Equal(tiles, fixture.Board.TileViews.ToHashSet());
        }

        Assert.Null(BoardProperties.FindViolation(fixture.Board.Model));
    }

    [Theory]
    [MemberData(nameof(FirstLayoutOrRebuild))]
    public void AfterTheLastTryTheBoardIsLaidFlatWithTheFrameWordWholeOnRowOne(bool rebuild)
    {
        fixture.Draws(new SeededRandom(11));
        if (rebuild)
        {
            fixture.Board.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        }

        fixture.Board.MaxLayoutAttempts = 3;
        // Refuses everything, so the flat board is kept without the hook's consent.
        fixture.Board.LayoutAccepted = _ => false;
        if (rebuild)
        {
            fixture.Board.Rebuild();
        }
        else
        {
            fixture.Board.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        }

        var g = fixture.Board;
        Assert.True(g.LayoutFellBack);
        // Three refused tries plus the flat layout.
        Assert.Equal(4, g.LayoutAttempts);
        Assert.Contains("no word in line after 3 layouts, laying the board out flat", fixture.World.Log.Lines);
        Assert.Equal(5, g.Columns);
        // A vertical frame would add a sixth column, and an outside vertical word would lift a
        // frame tile off row one; without them BREAD stays in line.
        Assert.DoesNotContain(g.WordViews.Values, w => w.GetOrientation() is WordPlacement.VerticalFrame or WordPlacement.OutsideVertical);
        Assert.Equal("(1,1) (2,1) (3,1) (4,1) (5,1)", fixture.Cells("BREAD"));
        Assert.Contains("BREAD", fixture.Play.WordsInLine.Keys);
        Assert.Null(BoardProperties.FindViolation(g.Model));
    }
}
