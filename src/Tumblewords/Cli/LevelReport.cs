using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli;

/// <summary>
/// How a level plays, over the same first layouts as the layout check (the seed of layout i
/// replays it with `board --level C-L --seed N`): whether some order of clearing words in line
/// clears the board without a rebuild, and what a player who clears words in line at random
/// meets: rebuilds forced on a stuck board, and clears that turn a board that could still be
/// cleared into one that cannot (traps).
/// </summary>
public static class LevelReport
{
    /// <summary>The figures of one level.</summary>
    public sealed record Figures(string Index, string Theme, int Chapter, int Layouts, int Solvable, int RebuildCount, int InLineCount,
        int Clears, int Traps, int? StuckSeed)
    {
        /// <summary>Mean forced rebuilds of blind play a layout.</summary>
        public double Rebuilds => Layouts == 0 ? 0 : RebuildCount / (double)Layouts;

        /// <summary>Mean words in line on the first board.</summary>
        public double InLine => Layouts == 0 ? 0 : InLineCount / (double)Layouts;

        /// <summary>The figures of two runs over different layouts of the level; the stuck seed of the earlier run wins.</summary>
        public Figures Add(Figures later) => this with
        {
            Layouts = Layouts + later.Layouts,
            Solvable = Solvable + later.Solvable,
            RebuildCount = RebuildCount + later.RebuildCount,
            InLineCount = InLineCount + later.InLineCount,
            Clears = Clears + later.Clears,
            Traps = Traps + later.Traps,
            StuckSeed = StuckSeed ?? later.StuckSeed,
        };

        /// <summary>Share of first layouts some order clears without a rebuild, 0 to 1.</summary>
        public double SolvableShare => Layouts == 0 ? 1 : Solvable / (double)Layouts;

        /// <summary>Share of the random clears, made on a board that could still be cleared, after which it no longer can.</summary>
        public double TrapShare => Clears == 0 ? 0 : Traps / (double)Clears;

        /// <summary>
        /// What the level makes a player pay, in points per 100 plays: 100 × (the unsolvable share
        /// + the mean forced rebuilds of blind play + the trap share), to a tenth. 0 when every
        /// layout clears in any order.
        /// </summary>
        public double Difficulty => Math.Round(100 * ((1 - SolvableShare) + Rebuilds + TrapShare), 1);
    }

    /// <summary>Plays the level's N first layouts; <paramref name="done"/> is called after each.</summary>
    public static Figures Run(Scene scene, int chapter, int level, LevelData bean, int layouts, Action? done = null, int first = 0)
    {
        var (solvable, rebuilds, inLine, clears, traps) = (0, 0, 0, 0, 0);
        int? stuckSeed = null;
        SeededLayouts.Lay(scene, chapter, level, bean, first, layouts, (laid, seed) =>
        {
            var board = SolverBoard.From(laid.Board);
            var solver = new BoardSolver();
            inLine += board.WordsInLine().Count;
            if (solver.CanClear(board))
            {
                solvable++;
            }
            else
            {
                stuckSeed ??= seed;
            }

            var play = PlayBlind(laid, board, solver, new Random(seed));
            rebuilds += play.Rebuilds;
            clears += play.Clears;
            traps += play.Traps;
        }, done);

        return new Figures(LevelIndex.Compose(chapter, level), bean.Theme, chapter, layouts, solvable, rebuilds, inLine, clears, traps, stuckSeed);
    }

    private readonly record struct Blind(int Rebuilds, int Clears, int Traps);

    /// <summary>
    /// Clears a random word in line until none is left; a board with words left and none in line
    /// is laid out anew, as the play logic would.
    /// </summary>
    private static Blind PlayBlind(SeededLayouts.Laid laid, SolverBoard board, BoardSolver solver, Random choices)
    {
        var (rebuilds, clears, traps) = (0, 0, 0);
        while (board.Left != 0)
        {
            var inLine = board.WordsInLine();
            if (inLine.Count == 0)
            {
                for (var w = 0; w < board.Words.Count; w++)
                {
                    if (!board.IsLeft(w))
                    {
                        laid.Board.TakeOff(board.Words[w]);
                    }
                }

                laid.Rebuild();
                rebuilds++;
                board = SolverBoard.From(laid.Board);
                solver = new BoardSolver();
                continue;
            }

            var winnable = solver.CanClear(board);
            board.Clear(inLine[choices.Next(inLine.Count)]);
            if (winnable)
            {
                clears++;
                traps += solver.CanClear(board) ? 0 : 1;
            }
        }

        return new Blind(rebuilds, clears, traps);
    }
}
