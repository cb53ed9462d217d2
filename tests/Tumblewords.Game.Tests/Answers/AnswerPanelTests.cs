/*
 * Checks how the answer panel lays words out in rows of letter cells on a 1080-wide stage. The
 * constructor builds an empty panel, and each test calls Init with its words and then reads the
 * slots, cells and measures. Init draws random numbers for the margin and for the order of equally
 * short words, so the tests either accept any such order or supply the draws themselves. The plan
 * and the unseen panel are compared with the shown one, because all three must use the same draws
 * in the same way.
 */
using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Tests.Board;

namespace Tumblewords.Game.Tests.Answers;

public sealed class AnswerPanelTests : IDisposable
{
    private const float TOP = 1700;

    private readonly TestWorld world = new(new SeededRandom(4));
    private readonly AnswerPanel panel;

    public AnswerPanelTests()
    {
        var stage = world.Node("stage");
        stage.Size = new Vec2(1080, 1920);
        panel = PanelLayout.Build(stage, new Vec2(0, TOP));
    }

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// Rebuilds the rows from the slots' own Row and RowIndex, so the result does not depend on the
    /// order of the list.
    /// </summary>
    private List<List<string>> Rows() =>
        [.. panel.WaitOpenWords.GroupBy(w => w.Row).OrderBy(g => g.Key).Select(g => g.OrderBy(w => w.RowIndex).Select(w => w.Content).ToList())];

    [Fact]
    public void WordsFillRowsShortestFirstAndTheWidestRowSetsTheCellWidth()
    {
        panel.Init(["ELEPHANT", "HORSE", "CAT", "SHEEP", "BIRD", "DOG"]);

        var rows = Rows();
        Assert.Equal(2, rows.Count);
        // Sorted before comparing, since CAT and DOG tie in length and a draw settles which comes
        // first.
        Assert.Equal(["BIRD", "CAT", "DOG"], rows[0].Take(3).Order());
        // A draw also decides which five-letter word ends row 1, so the first word of row 2 is
        // added to make the set certain.
        Assert.Equal(["BIRD", "CAT", "DOG", "HORSE", "SHEEP"], rows[0].Concat(rows[1].Take(1)).Order());
        Assert.Equal("ELEPHANT", rows[1][1]);
        // 3 + 3 + 4 + 5 = 15 letters in row 1; another 5 would make 20, over the 16 a row takes.
        // Row 2 has only 13.
        Assert.Equal((15, 4), (panel.MaxColumn, panel.MaxWordsInWidestRow));
        Assert.InRange(panel.MarginRight, 20f, 40f);
        // Four words leave three gaps of 20, hence the 60.
        Assert.Equal((1080 - 2 * panel.MarginRight - 60) / 15, panel.CellWidth, 3);
    }

    public static TheoryData<string, string> Plans => new()
    {
        // words, the fractions the draws take in turn (ties among the shortest words drawn differently)
        { "ELEPHANT,HORSE,CAT,SHEEP,BIRD,DOG", "0.9,0.1,0.5" },
        { "DINOSAUR,BEAR,LION,ELEPHANT,WOLF,DEER", "0.3,0.7" },
        { "TOMATO,PEA,BEAN,CARROT,CABBAGE,ONION,LEEK,KALE,CORN,MAIZE,SPROUT", "0.99,0,0.4" },
        { "CAT", "0.5" },
    };

    /// <summary>The panel lays the rows its plan drew, and a panel never shown makes exactly the same draws, so a seed lays the same board after either.</summary>
    [Theory]
    [MemberData(nameof(Plans))]
    public void ThePanelLaysItsPlanAndAnUnseenPanelDrawsTheSame(string words, string fractions)
    {
        var f = fractions.Split(',').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToList();
        // Each of the three gets its own RecordedDraws over the same fractions, so none uses up
        // another's numbers.
        var shown = new RecordedDraws(f);
        // Has to come before Init, which is where the panel draws.
        world.Random.Source = shown;
        panel.Init(words.Split(','));

        var unseen = new RecordedDraws(f);
        new UnseenAnswerPanel(unseen).Init(words.Split(','));
        var plan = AnswerPanelPlan.Draw(words.Split(','), new RecordedDraws(f));

        // Compares the draws made and not only the layout: one draw more or less would shift
        // everything drawn later from the same seed.
        Assert.Equal(shown.Text(), unseen.Text());
        Assert.Equal(plan.Rows.Select(r => string.Join(',', r)), Rows().Select(r => string.Join(',', r)));
        Assert.Equal(plan.MarginRight, panel.MarginRight);
    }

    [Theory]
    [InlineData("ELEPHANT,DINOSAUR", 1)]
    [InlineData("ELEPHANT,BUTTERFLY", 2)]
    public void SixteenLettersFitOneRow(string words, int rows)
    {
        // 8 + 8 letters make 16 and share a row; 8 + 9 make 17 and need two.
        panel.Init(words.Split(','));
        Assert.Equal(rows, panel.Row);
    }

    [Fact]
    public void ASingleShortWordIsCappedAtATwelfthOfTheScreenAndCentred()
    {
        panel.Init(["CAT"]);

        // 1080 / 12 = 90. Without the cap three letters would share the whole width and be over
        // 300 wide each.
        Assert.Equal(90f, panel.CellWidth);
        var slot = panel.GetSlot("CAT")!;
        // Three cells of 90 around the middle, 540, put the centres 90 apart.
        Assert.Equal([450f, 540f, 630f], slot.GetCells().Select(c => c.GetPosition().X));
        Assert.All(slot.GetCells(), c =>
        {
            Assert.Equal(TOP - 100, c.GetPosition().Y);
            Assert.Equal(90f, c.Node.WorldRect.Width, 3);
            Assert.Equal(90f, c.Node.WorldRect.Height, 3);
        });
        // A slot sits at its first cell's x but at the panel's top; only the cells are moved down
        // by the row, here 90 + 10.
        Assert.Equal(new Vec2(450, TOP), slot.Position);
        Assert.Equal("CAT", string.Concat(slot.GetCells().Select(c => c.GetContent())));
    }

    [Fact]
    public void OfTwoRowsWithEqualLettersTheOneWithMoreWordsSetsTheGaps()
    {
        panel.Init(["DINOSAUR", "BEAR", "LION", "ELEPHANT", "WOLF", "DEER"]);

        // Both rows hold 16 letters, one in four words and one in two. Four words need three gaps,
        // so sizing by the other row would make this one too wide.
        Assert.Equal((16, 4), (panel.MaxColumn, panel.MaxWordsInWidestRow));
        var w = panel.CellWidth;
        Assert.Equal((1080 - 2 * panel.MarginRight - 60) / 16, w, 3);

        // Each row is centred: the first cell's centre and the last's are equally far from the edges.
        foreach (var row in panel.WaitOpenWords.GroupBy(s => s.Row))
        {
            var cells = row.OrderBy(s => s.RowIndex).SelectMany(s => s.GetCells()).ToList();
            Assert.Equal(1080 - cells[^1].GetPosition().X, cells[0].GetPosition().X, 2);
            Assert.All(cells, c => Assert.Equal(TOP - (w + 10) * row.Key, c.GetPosition().Y, 2));
        }

        var second = panel.WaitOpenWords.Where(s => s.Row == 2).OrderBy(s => s.RowIndex).ToList();
        // Row 2 holds the two eight-letter words, so the second starts eight cells and one gap of
        // 20 after the first.
        Assert.Equal(second[0].Position.X + 8 * w + 20, second[1].Position.X, 2);
    }

    [Fact]
    public void SlotsAreMadeInReadingOrderAndLookedUpByWord()
    {
        panel.Init(["TOMATO", "PEA", "BEAN", "CARROT", "CABBAGE"]);

        var reading = panel.WaitOpenWords.Select(w => (w.Row, w.RowIndex)).ToList();
        // The list itself must be in reading order, so it is compared with a sorted copy of
        // itself.
        Assert.Equal(reading.OrderBy(p => p.Row).ThenBy(p => p.RowIndex), reading);
        Assert.Empty(panel.OpenWords);
        Assert.Null(panel.GetSlot("ONION"));
        Assert.Equal(7, panel.GetSlot("CABBAGE")!.GetContentLength());
    }

    [Fact]
    public void AnEmptyWordListBuildsNothing()
    {
        // With no words there is no widest row to size cells from, so Init must return without
        // failing and lookups must give null.
        panel.Init([]);

        Assert.Empty(panel.WaitOpenWords);
        Assert.Empty(panel.SlotsByWord);
        Assert.Null(panel.GetSlot("CAT"));
    }

    [Fact]
    public void ACellsLetterIsUnreadableOnItsCellAndTheBadgeWaitsHidden()
    {
        panel.Init(["CAT"]);
        var slot = panel.GetSlot("CAT")!;
        var cell = slot.GetCells()[0];

        var face = cell.Node.Find("face")!.Require<Fill>();
        // The letter is hidden by having its face's own colour, so it is already in place before
        // the word is opened.
        Assert.Equal(face.Color, cell.Text.Color);
        Assert.NotEqual(Rgba.White, cell.Text.Color);
        // The badge is inactive but already built, with its label as the second child; reordering
        // those children would break the lookup below.
        Assert.False(slot.FullWord.ActiveSelf);
        Assert.NotNull(slot.FullWord.Children[1].GetComponent<Label>());
    }
}
