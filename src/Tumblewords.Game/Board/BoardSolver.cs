namespace Tumblewords.Game.Board;

/// <summary>
/// Whether a board can be cleared without a rebuild: an exhaustive search over the orders of
/// clearing words in line. The board left depends only on which words are gone, so the answer
/// is remembered per set of words left; one solver serves the boards that follow one layout.
/// </summary>
public sealed class BoardSolver
{
    private readonly Dictionary<int, bool> known = [];

    public bool CanClear(SolverBoard board)
    {
        if (board.Left == 0)
        {
            return true;
        }

        if (known.TryGetValue(board.Left, out var answer))
        {
            return answer;
        }

        answer = false;
        foreach (var word in board.WordsInLine())
        {
            var next = board.Copy();
            next.Clear(word);
            if (CanClear(next))
            {
                answer = true;
                break;
            }
        }

        known[board.Left] = answer;
        return answer;
    }
}
