using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>The choice of every word's kind and of the board's column count.</summary>
public sealed partial class StageGenerator
{
    private ILog Log => Services.Get<ILog>();

    /// <summary>
    /// Half of the time a drawn word becomes the vertical frame in a column of its own; then the
    /// longest waiting word becomes the horizontal frame and fixes the board's width. A flat
    /// layout lays no vertical frame (the draw is still made, so the draws keep their order).
    /// </summary>
    private void GenerateMainFrame(bool flat)
    {
        var r = Services.Get<IRandomSource>().Range(0f, 1f);
        Log.Write("COLUMN   " + column.ToString(CultureInfo.InvariantCulture));
        if (r > 0.5f && column <= MAX_COLUMN - 1 && !flat)
        {
            var v = GetWordStringFromContents();
            if (v == null)
            {
                return;
            }

            column++;
            LayWord(v, Const.Orientation.VERTICAL_FRAME);
            Log.Write("框架竖插--------------" + v + " worldGroupIndex " + GroupText());
        }

        var h = FindMaxLengthWord();
        if (h == null)
        {
            return;
        }

        LayWord(h, Const.Orientation.HORIZONTAL_FRAME);
        Log.Write("框架横插--------------" + h + " worldGroupIndex " + GroupText());
        column += h.Length;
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
            var r = Services.Get<IRandomSource>().Range(0f, 1f);
            if (verticalWordCount >= column)
            {
                // Every column already holds a vertical word (a rebuild of many short words can get
                // here): the pool would run empty, so this word lies inside the frame horizontally.
                // It is no longer than the frame word, so it always fits the board's width.
                LayWord(v, Const.Orientation.IN_HORIZONTAL_FRAME);
                Log.Write("no free column for " + v + ", laid inside the frame horizontally, worldGroupIndex " + GroupText());
            }
            else if (r < 0.1f && column < MAX_COLUMN && !flat)
            {
                LayWord(v, Const.Orientation.OUT_VERTICAL);
                Log.Write("外插-------------" + v + " worldGroupIndex " + GroupText());
            }
            else
            {
                LayWord(v, Const.Orientation.IN_VERTICAL_FRAME);
                Log.Write("框架内竖直插--------------" + v + " worldGroupIndex " + GroupText());
            }

            var u = GetWordStringFromContents();
            if (u == null)
            {
                return;
            }

            LayWord(u, Const.Orientation.IN_HORIZONTAL_FRAME);
            Log.Write("框架内水平插--------------" + u + " worldGroupIndex " + GroupText());
        }
    }

    private string GroupText() => worldGroupIndex.ToString(CultureInfo.InvariantCulture);
}
