using Tumblewords.Engine;
using Tumblewords.Game.Board;

namespace Tumblewords.Game.Answers;

/// <summary>
/// The panel's random draws, all made before a slot is built: the words fill rows shortest first
/// (drawn among equals) while a row has room for them, then the side margin is drawn. The panel
/// builds its slots from the plan, and <see cref="UnseenAnswerPanel"/> makes the same draws with no slot.
/// </summary>
/// <param name="Rows">The rows, top row first, each in reading order.</param>
public sealed record AnswerPanelPlan(IReadOnlyList<IReadOnlyList<string>> Rows, float MarginRight)
{
    /// <summary>Plans the panel of <paramref name="contents"/>; at least one word.</summary>
    public static AnswerPanelPlan Draw(string[] contents, IRandomSource random)
    {
        var waiting = new List<string>(contents);
        var rows = new List<IReadOnlyList<string>>();
        while (waiting.Count > 0)
        {
            var row = new List<string>();
            var letters = 0;
            while (true)
            {
                // A word that does not fit ends the row and is drawn again for the next one.
                var content = WordPick.Shortest(waiting, random);
                if (content == null || letters + content.Length > AnswerPanel.MAX_NUM_ONE_ROW)
                {
                    if (row.Count == 0 && content != null)
                    {
                        // Chapter files with such a word are rejected when they load; no row could ever take it.
                        throw new InvalidOperationException(
                            $"the word \"{content}\" is longer than a panel row of {AnswerPanel.MAX_NUM_ONE_ROW} letters");
                    }

                    break;
                }

                waiting.Remove(content);
                row.Add(content);
                letters += content.Length;
            }

            rows.Add(row);
        }

        return new AnswerPanelPlan(rows, random.Range(AnswerPanel.minMarginRight, AnswerPanel.maxMarginRight));
    }
}
