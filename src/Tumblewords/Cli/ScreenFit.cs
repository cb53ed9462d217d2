using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// Whether a board stays clear of the target-word panel above it on the logical screen (y up
/// from the bottom). The panel is laid out once per level from all its words; its bottom edge is
/// taken at its lowest, with the narrowest side margin the panel may draw (the widest cells).
/// </summary>
public static class ScreenFit
{
    /// <summary>Room kept free between the board's top and the panel's bottom edge.</summary>
    public const float CLEARANCE = 20;

    /// <summary>The panel's top reference line, where the stage layout puts it.</summary>
    public static float PanelLine => Device.LOGICAL_HEIGHT / 2f + LevelLayout.PANEL_TOP;

    /// <summary>The panel of a level: how many rows, how wide a cell, and its lowest bottom edge.</summary>
    public sealed record Panel(int Rows, float CellWidth, float Bottom);

    /// <summary>
    /// The panel's rows as the panel fills them (shortest words first, at most 16 letters a row;
    /// which of two equally long words comes first does not change the rows' letter counts), the
    /// cell width of its widest row, and the bottom edge of its last row's cells.
    /// </summary>
    public static Panel PanelOf(IReadOnlyList<string> words)
    {
        var lengths = words.Select(w => w.Length).Order().ToList();
        var rows = 0;
        var (widestLetters, widestWords) = (0, 0);
        for (var next = 0; next < lengths.Count; rows++)
        {
            var (letters, count) = (0, 0);
            while (next < lengths.Count && (count == 0 || letters + lengths[next] <= AnswerPanel.MAX_NUM_ONE_ROW))
            {
                letters += lengths[next++];
                count++;
            }

            if (letters > widestLetters || (letters == widestLetters && count > widestWords))
            {
                (widestLetters, widestWords) = (letters, count);
            }
        }

        if (rows == 0)
        {
            return new Panel(0, 0, PanelLine);
        }

        float screen = Device.LOGICAL_WIDTH;
        var fitted = (screen - 2 * AnswerPanel.minMarginRight - AnswerPanel.siblingsMargin * (widestWords - 1)) / widestLetters;
        var cell = Math.Min(fitted, screen / AnswerPanel.MIN_NUM_ONE_ROW);
        return new Panel(rows, cell, PanelLine - (cell + AnswerPanel.ROW_GAP) * rows - cell / 2);
    }

    /// <summary>The top edge of the board's tallest column, with the cell size of the level's first layout.</summary>
    public static float BoardTop(BoardGeometry geometry, int tallest, float cellWidth) =>
        geometry.MarginBottom + geometry.Scale * GameNumbers.BOTTOM_HEIGHT + tallest * cellWidth;
}
