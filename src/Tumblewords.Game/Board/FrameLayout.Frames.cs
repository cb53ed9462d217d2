using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>The choice of every word's kind and of the board's column count.</summary>
public sealed partial class FrameLayout
{
    /// <summary>
    /// Half of the time a drawn word becomes the vertical frame in a column of its own; then the
    /// longest waiting word becomes the horizontal frame and fixes the board's width. A flat
    /// layout lays no vertical frame (the draw is still made, so the draws keep their order).
    /// </summary>
    private void GenerateMainFrame(bool flat)
    {
        var r = random.Range(0f, 1f);
        log.Write(LogLines.COLUMN + board.Columns.ToString(CultureInfo.InvariantCulture));
        if (r > 0.5f && board.Columns <= MAX_COLUMN - 1 && !flat)
        {
            var v = GetWordStringFromContents();
            if (v == null)
            {
                return;
            }

            board.Columns++;
            LayWord(v, WordPlacement.VerticalFrame);
            log.Write(LogLines.FRAME_VERTICAL + v + LogLines.WORD_GROUP + GroupText());
        }

        var h = FindMaxLengthWord();
        if (h == null)
        {
            return;
        }

        LayWord(h, WordPlacement.HorizontalFrame);
        log.Write(LogLines.FRAME_HORIZONTAL + h + LogLines.WORD_GROUP + GroupText());
        board.Columns += h.Length;
    }

    /// <summary>
    /// Lays the waiting words in pairs, a vertical word (rarely one outside the frame) and a
    /// horizontal word inside the frame, until none is left. A flat layout lays no outside word.
    /// </summary>
    private void GenerateInOutFrame(bool flat)
    {
        while (true)
        {
            var v = GetWordStringFromContents();
            if (v == null)
            {
                return;
            }

            worldGroupIndex++;
            var r = random.Range(0f, 1f);
            if (verticalWordCount >= board.Columns)
            {
                // Every column already holds a vertical word (a rebuild of many short words can get
                // here): the pool would run empty, so this word lies inside the frame horizontally.
                // It is no longer than the frame word, so it always fits the board's width.
                LayWord(v, WordPlacement.InsideHorizontal);
                log.Write("no free column for " + v + ", laid inside the frame horizontally, worldGroupIndex " + GroupText());
            }
            else if (r < 0.1f && board.Columns < MAX_COLUMN && !flat)
            {
                LayWord(v, WordPlacement.OutsideVertical);
                log.Write(LogLines.OUTSIDE_FRAME + v + LogLines.WORD_GROUP + GroupText());
            }
            else
            {
                LayWord(v, WordPlacement.InsideVertical);
                log.Write(LogLines.INSIDE_FRAME_VERTICAL + v + LogLines.WORD_GROUP + GroupText());
            }

            var u = GetWordStringFromContents();
            if (u == null)
            {
                return;
            }

            LayWord(u, WordPlacement.InsideHorizontal);
            log.Write(LogLines.INSIDE_FRAME_HORIZONTAL + u + LogLines.WORD_GROUP + GroupText());
        }
    }

    private string GroupText() => worldGroupIndex.ToString(CultureInfo.InvariantCulture);
}
