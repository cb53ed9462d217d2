using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>Reversed words: CAT reads right to left on row 1 (T A C), SUN top to bottom in column 4 (N U S bottom up).</summary>
public sealed class ReversedWordTests : IDisposable
{
    private readonly PlayedLevel stage = new();

    public ReversedWordTests() => stage.Lay(4, "CAT 0r (1,1) (2,1) (3,1)", "SUN 4r (4,1) (4,2) (4,3)");

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(1, 1, DragDirection.Right, "CAT", false)]
    [InlineData(3, 1, DragDirection.Left, "CAT", true)]
    [InlineData(4, 1, DragDirection.Up, "SUN", false)]
    [InlineData(4, 3, DragDirection.Down, "SUN", true)]
    public void AReversedWordIsFoundOnlyFromItsFirstLetterLeftwardOrDownward(int x, int y, DragDirection aspect, string word, bool found)
    {
        stage.Select(x, y, aspect, 2);
        Assert.Equal(!found, stage.Handler.Remaining!.Contains(word));
    }

    [Fact]
    public void AReversedWordsTilesFlyToTheSlotInReadingOrder()
    {
        var tiles = stage.Word("CAT").GetLetters().ToList();
        var cells = stage.Slot("CAT").GetCells();
        stage.Select(3, 1, DragDirection.Left, 2);
        stage.Host.RunFor(1.0);

        // Tile order is board order (T, A, C); the panel's first cell gets the C.
        Assert.Equal(["T", "A", "C"], tiles.Select(t => t.GetContent()));
        Assert.Equal(cells[2].GetPosition(), tiles[0].Node.WorldPosition);
        Assert.Equal(cells[1].GetPosition(), tiles[1].Node.WorldPosition);
        Assert.Equal(cells[0].GetPosition(), tiles[2].Node.WorldPosition);
        Assert.All(tiles, t => Assert.False(t.Node.ActiveSelf));
    }
}
