using Tumblewords.Game.Board;
using Tumblewords.Game.Tests.Play;

namespace Tumblewords.Game.Tests.Board;

/// <summary>The report's board model and its search over clear orders, on boards written out word by word.</summary>
public sealed class BoardSolverTests : IDisposable
{
    /// <summary>
    /// ABC lies under HI only: cleared first, it drops H and I below G, which KLM's tiles hold up,
    /// and nothing is in line. GHI first lets KLM close up, and every order after it wins.
    /// </summary>
    private static readonly string[] Trap =
    [
        "ABC 0 (2,1) (3,1) (4,1)",
        "GHI 0 (1,2) (2,2) (3,2)",
        "KLM 1 (1,1) (1,3) (1,4)",
    ];

    private readonly BoardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private SolverBoard Board(int columns, string[] words)
    {
        fixture.Board.Init(BoardFixture.Level([.. words.Select(w => w.Split(' ')[0])]), PlayedLevel.Saved(columns, words));
        return SolverBoard.From(fixture.Board.Model);
    }

    [Fact]
    public void TheExampleBoardClearsInTheOrderItsFramesUnlock()
    {
        var board = Board(6, PlayedLevel.Example);
        Assert.Equal(["MILK", "JAM", "EGG"], board.WordsInLine().Select(w => board.Words[w]));
        Assert.True(new BoardSolver().CanClear(board));

        // JAM cleared: TEA closes up; TEA cleared: the tall frame's column empties and BREAD closes up.
        board.Clear(board.Words.ToList().IndexOf("JAM"));
        Assert.Contains("TEA", board.WordsInLine().Select(w => board.Words[w]));
        board.Clear(board.Words.ToList().IndexOf("TEA"));
        Assert.Null(board.FindViolation());
        Assert.Equal("BREAD (1,1) (2,1) (3,1) (4,1) (5,1)", board.Describe().Split('\n').Single(l => l.StartsWith("BREAD", StringComparison.Ordinal)));
        Assert.DoesNotContain("(6,", board.Describe(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "GHI" }, true)]
    [InlineData(new[] { "ABC" }, false)]
    public void AClearOfTheWrongWordInLineLeavesABoardNoOrderClears(string[] cleared, bool canClear)
    {
        var board = Board(4, Trap);
        foreach (var word in cleared)
        {
            board.Clear(board.Words.ToList().IndexOf(word));
        }

        Assert.Null(board.FindViolation());
        Assert.Equal(canClear, new BoardSolver().CanClear(board));
        Assert.Equal(canClear, board.WordsInLine().Count > 0);
    }
}
