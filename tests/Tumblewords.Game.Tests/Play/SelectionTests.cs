using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>
/// The straight-run selection and the word check, on the example board:
/// rows bottom up  1: B R T E A D,  2: E J A M . M,  3: G . E . . I,  4: G . A . . L,  5: . . . . . K.
/// </summary>
public sealed class SelectionTests : IDisposable
{
    private const DragDirection LEFT = DragDirection.Left;
    private const DragDirection RIGHT = DragDirection.Right;
    private const DragDirection UP = DragDirection.Up;
    private const DragDirection DOWN = DragDirection.Down;

    private readonly PlayedLevel stage = new();

    public SelectionTests() => stage.Lay(6, PlayedLevel.Example);

    public void Dispose() => stage.Dispose();

    private BoardPlay Handler => stage.Handler;

    /// <summary>The selection's text must be exactly its tiles' letters, each of them highlighted.</summary>
    private string Selected()
    {
        Assert.Equal(string.Concat(Handler.Selection.Select(t => t.GetContent())), Handler.SelectedContent);
        Assert.All(Handler.Selection, t => Assert.Equal(Palettes.Standard.Selected, t.Face!.Color));
        return Handler.SelectedContent;
    }

    private int Lookups(string text) => stage.World.Log.Lines.Count(l => l == "查询 bonus: " + text);

    [Theory]
    [InlineData(0.49, "B")]
    [InlineData(0.5, "B")]
    [InlineData(0.51, "BR")]
    [InlineData(1.5, "BRT")]
    [InlineData(2.5, "BRT")]
    [InlineData(3.5, "BRTEA")]
    public void TheDragDistanceRoundsToWholeTilesHalvesToEven(double tiles, string selected)
    {
        stage.Drag(1, 1, RIGHT, tiles);
        Assert.Equal(selected, Selected());
    }

    [Theory]
    [InlineData(2, 2, RIGHT, 4, "JAM")] // an empty cell ends the run
    [InlineData(6, 1, RIGHT, 3, "D")] // the board's edge
    [InlineData(1, 4, UP, 5, "G")] // the top of a column
    [InlineData(4, 1, UP, 6, "EM")] // several tiles in one step, past the column's top
    [InlineData(2, 1, DOWN, 2, "R")] // below row 1
    [InlineData(5, 1, LEFT, 9, "AETRB")] // the left edge
    public void ARunStopsAtAGapOrTheEdge(int x, int y, DragDirection aspect, int tiles, string selected)
    {
        stage.Drag(x, y, aspect, tiles);
        Assert.Equal(selected, Selected());
    }

    [Fact]
    public void ChangingDirectionKeepsOnlyThePressedTile()
    {
        stage.Drag(1, 1, RIGHT, 2);
        var dropped = Handler.Selection.Skip(1).ToList();
        stage.Drag(1, 1, UP, 2);

        Assert.Equal("BEG", Selected());
        Assert.All(dropped, t => Assert.Equal(Palettes.Standard.Rest, t.Face!.Color));
    }

    [Fact]
    public void TurningIntoAnEmptyNeighbourLeavesThePressedTile()
    {
        stage.Drag(4, 2, LEFT, 2);
        Assert.Equal("MAJ", Selected());
        stage.Drag(4, 2, UP, 3);
        Assert.Equal("M", Selected());
    }

    [Fact]
    public void ComingBackInTheSameDirectionKeepsTheTiles()
    {
        stage.Drag(1, 1, RIGHT, 3);
        stage.Drag(1, 1, RIGHT, 1);
        Assert.Equal("BRTE", Selected());
    }

    [Fact]
    public void AReleaseChecksTheTextAndClearsTheHighlight()
    {
        stage.Drag(1, 1, RIGHT, 2);
        var tiles = Handler.Selection.ToList();
        Handler.ReleaseSelection();

        Assert.Empty(Handler.Selection);
        Assert.All(tiles, t => Assert.Equal(Palettes.Standard.Rest, t.Face!.Color));
        Assert.Equal(1, Lookups("brt"));
        Assert.Equal([GameNumbers.WORD_INVALID], stage.Sounds);
        Assert.Contains("不可消除的   :BRT ; 剩下TEA", stage.World.Log.Lines);
    }

    [Fact]
    public void TheSameNonWordReleasedTwiceInARowIsCheckedOnce()
    {
        stage.Select(1, 1, RIGHT, 1);
        stage.Select(1, 1, RIGHT, 1);
        Assert.Equal(1, Lookups("br"));
        Assert.Equal([GameNumbers.WORD_INVALID], stage.Sounds);

        // Another text in between: the same text counts again.
        stage.Select(2, 1, UP, 1);
        stage.Select(1, 1, RIGHT, 1);
        Assert.Equal(2, Lookups("br"));
        Assert.Equal(3, stage.Sounds.Count);
    }

    [Fact]
    public void ATapChecksItsOneLetterUnlessItWasTheLastTextChecked()
    {
        stage.Select(1, 1, LEFT, 0);
        Assert.Equal(1, Lookups("b"));
        Assert.Equal([GameNumbers.WORD_INVALID], stage.Sounds);

        stage.Select(1, 1, LEFT, 0);
        Assert.Equal(1, Lookups("b"));
        Assert.Single(stage.Sounds);
    }

    [Fact]
    public void ARunElsewhereSpellingAWordClearsThatWordsOwnTiles()
    {
        // Row 1 reads T E A from TEA's T over BREAD's E and A; TEA's own tiles stand in column 3.
        var selected = new[] { stage.Tile(4, 1), stage.Tile(5, 1) };
        var own = stage.Word("TEA").GetLetters().ToList();
        stage.Select(3, 1, RIGHT, 2);

        Assert.DoesNotContain("TEA", Handler.Remaining!);
        Assert.All(own, t => Assert.DoesNotContain(t, stage.Generator.CellViews.Values));
        Assert.Same(selected[0], stage.Tile(4, 1));
        Assert.Same(selected[1], stage.Tile(5, 1));
        Assert.Equal([GameNumbers.WORD_VALID], stage.Sounds);
        Assert.Equal(0, Lookups("tea"));
    }
}
