using System.Globalization;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli;

/// <summary>
/// Lays a level out many times, each from its own seed, and after each first layout rebuilds
/// the board for shrinking random subsets of its words, as play would; every board must keep
/// the properties of <see cref="BoardProperties"/> and stay clear of the level's panel
/// (<see cref="ScreenFit"/>). The seed of a first layout replays it with `board --level C-L --seed N`.
/// </summary>
public static class LayoutSweep
{
    public sealed record Result(int Layouts, int Rebuilds, int MinColumns, int MaxColumns, int MinRebuildColumns, int MaxRebuildColumns,
        int MaxAttempts, int Fallbacks, int TallestColumn, float HighestBoardTop, ScreenFit.Panel Panel);

    /// <summary>Runs the sweep; throws <see cref="LayoutViolationException"/> on the first board that breaks a property.</summary>
    /// <remarks>Layouts <paramref name="first"/> to first + layouts − 1 are laid out, so a level's layouts can be shared out.</remarks>
    public static Result Run(Scene scene, int chapter, int level, LevelData bean, int layouts, Action? done = null, int first = 0)
    {
        var panel = ScreenFit.PanelOf(bean.Content);
        var tally = new Tally();
        SeededLayouts.Lay(scene, chapter, level, bean, first, layouts, (laid, seed) =>
        {
            var choices = new Random(seed);

            // Rebuilds keep the cell size of the level's first layout.
            var cellWidth = laid.Geometry.GetLetterWidth();
            CheckAndAdd(laid, panel, cellWidth, seed, 0, tally);
            var rebuild = 0;
            while (laid.Board.Words.Count > 1 && rebuild < bean.Content.Length)
            {
                rebuild++;
                TakeOffRandomWords(laid.Board, choices);
                laid.Rebuild();
                CheckAndAdd(laid, panel, cellWidth, seed, rebuild, tally);
            }
        }, done);

        return tally.Result(layouts, panel);
    }

    /// <summary>
    /// Checks the first layout of <paramref name="seed"/> (rebuild 0) or its rebuild number <paramref name="rebuild"/>,
    /// then counts it in <paramref name="tally"/>.
    /// </summary>
    private static void CheckAndAdd(SeededLayouts.Laid laid, ScreenFit.Panel panel, float cellWidth, int seed, int rebuild, Tally tally)
    {
        // The tallest column is found once per board: the fit check and the tally both need it.
        var board = laid.Board;
        var tallest = Tallest(board);
        var violation = BoardProperties.FindViolation(board) ?? FitViolation(laid.Geometry, tallest, panel, cellWidth);
        if (violation != null)
        {
            var what = rebuild == 0 ? $"first layout (seed {seed})"
                : $"rebuild {rebuild} with {string.Join(',', board.Remaining)} after the first layout of seed {seed}";
            throw new LayoutViolationException($"{what}: {violation}\n{BoardText.Format(board)}");
        }

        tally.Add(laid, tallest, cellWidth, rebuild: rebuild > 0);
    }

    private static string? FitViolation(BoardGeometry geometry, int tallest, ScreenFit.Panel panel, float cellWidth)
    {
        var top = ScreenFit.BoardTop(geometry, tallest, cellWidth);
        return top + ScreenFit.CLEARANCE <= panel.Bottom ? null
            : $"the board's top at y {Px(top)} ({N(tallest)} tiles of {Px(cellWidth)}) comes closer than {Px(ScreenFit.CLEARANCE)}"
              + $" to the panel's bottom edge at y {Px(panel.Bottom)} ({N(panel.Rows)} rows of cells {Px(panel.CellWidth)} wide)";
    }

    private static int Tallest(BoardModel board)
    {
        var tallest = 0;
        foreach (var column in board.ColumnTiles.Values)
        {
            tallest = Math.Max(tallest, column.Count);
        }

        return tallest;
    }

    private static string Px(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Up to two words are found (taken off the board), leaving at least one.</summary>
    private static void TakeOffRandomWords(BoardModel board, Random choices)
    {
        var count = choices.Next(0, Math.Min(2, board.Words.Count - 1) + 1);
        for (var k = 0; k < count; k++)
        {
            var index = choices.Next(board.Words.Count);
            board.TakeOff(board.Words.GetAt(index).Key);
        }
    }

    private sealed class Tally
    {
        private int rebuilds;
        private int minColumns = int.MaxValue;
        private int maxColumns;
        private int minRebuildColumns = int.MaxValue;
        private int maxRebuildColumns;
        private int maxAttempts;
        private int fallbacks;
        private int tallest;
        private float highestTop;

        public void Add(SeededLayouts.Laid laid, int tallestColumn, float cellWidth, bool rebuild)
        {
            var board = laid.Board;
            if (rebuild)
            {
                rebuilds++;
                minRebuildColumns = Math.Min(minRebuildColumns, board.Columns);
                maxRebuildColumns = Math.Max(maxRebuildColumns, board.Columns);
            }
            else
            {
                minColumns = Math.Min(minColumns, board.Columns);
                maxColumns = Math.Max(maxColumns, board.Columns);
            }

            maxAttempts = Math.Max(maxAttempts, board.LayoutAttempts);
            tallest = Math.Max(tallest, tallestColumn);
            highestTop = Math.Max(highestTop, ScreenFit.BoardTop(laid.Geometry, tallestColumn, cellWidth));
            fallbacks += board.LayoutFellBack ? 1 : 0;
        }

        public Result Result(int layouts, ScreenFit.Panel panel) => new(layouts, rebuilds, minColumns == int.MaxValue ? 0 : minColumns, maxColumns,
            minRebuildColumns == int.MaxValue ? 0 : minRebuildColumns, maxRebuildColumns, maxAttempts, fallbacks, tallest, highestTop, panel);
    }
}
