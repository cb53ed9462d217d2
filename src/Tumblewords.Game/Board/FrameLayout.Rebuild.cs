using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// Laying the remaining words out anew with the same frame rules, reusing their words and tiles;
/// recreating a saved board; and the guarantee that every board laid has a word in line.
/// </summary>
public sealed partial class FrameLayout
{
    /// <summary>Layouts tried with fresh draws before the flat layout, which always has a word in line.</summary>
    public const int MAX_LAYOUT_ATTEMPTS = 10;

    /// <summary>Tests lower the bound to reach the flat layout quickly.</summary>
    internal int MaxLayoutAttempts { get; set; } = MAX_LAYOUT_ATTEMPTS;

    /// <summary>
    /// Whether a layout may be kept. The frames always leave a word in line (every inside or
    /// outside vertical word stands whole in a column of its own, and a layout without one has
    /// its frames whole), so tests replace the test to reach the relaying.
    /// </summary>
    internal Predicate<BoardModel> LayoutAccepted { get; set; } = b => b.AnyWordInLine();

    /// <summary>Lays <paramref name="target"/>'s remaining words out anew, with the cell size it has.</summary>
    public void Rebuild(BoardModel target)
    {
        board = target;
        worldGroupIndex = 0;
        board.Columns = 0;
        RelayRemainingWords(flat: false);
        LayOutUntilAWordIsInLine();
        board.BuildMaps();
    }

    /// <summary>
    /// The saved board <paramref name="record"/>, tile by tile and with no draw; the caller has
    /// checked that it fits its level. A board with no word in line (the game never saves one for
    /// long) keeps its words and is laid out again.
    /// </summary>
    public BoardModel Recover(SavedBoard<SavedWord> record)
    {
        board = new BoardModel(record.Target.Select(bean => bean.Content)) { Columns = record.Column };
        board.CellColumns = Math.Max(board.Columns, MIN_COLUMN);
        foreach (var bean in record.Target)
        {
            var word = new BoardWord(bean.Content, (WordPlacement)bean.Orientation, bean.IsReverse);
            if (!board.Words.TryAdd(bean.Content, word))
            {
                throw new InvalidOperationException($"the word \"{bean.Content}\" is listed twice");
            }

            for (var k = 0; k < word.Tiles.Count; k++)
            {
                word.Tiles[k].Cell = new GridPosition(bean.Letters[k].X, bean.Letters[k].Y);
            }

            board.Tiles.AddRange(word.Tiles);
        }

        board.LayoutAttempts = 1;
        board.LayoutFellBack = false;
        if (!board.AnyWordInLine())
        {
            log.Write("the saved board has no word in line, laying its words out again");
            worldGroupIndex = 0;
            board.Columns = 0;
            RelayRemainingWords(flat: false);
            LayOutUntilAWordIsInLine();
        }

        board.BuildMaps();
        return board;
    }

    private void RelayRemainingWords(bool flat)
    {
        board.Tiles.Clear();
        waiting.Clear();
        waiting.AddRange(board.Remaining);
        verticalWordCount = 0;
        relaying = true;
        try
        {
            GenerateMainFrame(flat);
            GenerateInOutFrame(flat);
        }
        finally
        {
            relaying = false;
        }

        ColumnPoolInit();
        UpdateAllLetterPosition();
    }

    /// <summary>
    /// A board with no word in line would be rebuilt at once by the play logic, and charged. So
    /// the words are laid out again with fresh draws, a bounded number of times; then flat: no
    /// vertical frame and no outside word, which leaves the frame word whole along row 1.
    /// </summary>
    private void LayOutUntilAWordIsInLine()
    {
        board.LayoutAttempts = 1;
        board.LayoutFellBack = false;
        if (board.Words.Count == 0)
        {
            return;
        }

        while (!LayoutAccepted(board))
        {
            var flat = board.LayoutAttempts >= MaxLayoutAttempts;
            log.Write(flat
                ? "no word in line after " + board.LayoutAttempts.ToString(CultureInfo.InvariantCulture) + " layouts, laying the board out flat"
                : "no word in line, laying the board out again (attempt " + (board.LayoutAttempts + 1).ToString(CultureInfo.InvariantCulture) + ")");
            worldGroupIndex = 0;
            board.Columns = 0;
            RelayRemainingWords(flat);
            board.LayoutAttempts++;
            board.LayoutFellBack = flat;
            if (flat)
            {
                return;
            }
        }
    }
}
