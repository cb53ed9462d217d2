using System.Globalization;

namespace Tumblewords.Game.Board;

/// <summary>
/// Laying the remaining words out anew with the same frame rules, reusing their words and tiles;
/// and the guarantee that every board handed to the play logic has a word in line.
/// </summary>
public sealed partial class StageGenerator
{
    /// <summary>Layouts tried with fresh draws before the flat layout, which always has a word in line.</summary>
    public const int MAX_LAYOUT_ATTEMPTS = 10;

    /// <summary>Tests lower the bound to reach the flat layout quickly.</summary>
    internal int maxLayoutAttempts = MAX_LAYOUT_ATTEMPTS;

    /// <summary>
    /// Whether a layout may be handed over. The frames always leave a word in line (every inside
    /// or outside vertical word stands whole in a column of its own, and a layout without one has
    /// its frames whole), so tests replace the test to reach the relaying.
    /// </summary>
    internal Predicate<StageGenerator> layoutAccepted = g => g.AnyWordInLine();

    /// <summary>Layouts made for the board last handed over: 1 when the first one had a word in line.</summary>
    public int LayoutAttempts { get; private set; }

    /// <summary>True when the board last handed over is the flat layout.</summary>
    public bool LayoutFellBack { get; private set; }

    public void Rebuild()
    {
        worldGroupIndex = 0;
        column = 0;
        RebuildStage();
        HandlerLetterLevel();
    }

    /// <summary>Lays the remaining words out anew and hands the new board to the play logic; the caller has reset the counts.</summary>
    public void RebuildStage()
    {
        RelayRemainingWords(flat: false);
        LayOutUntilAWordIsInLine();
        BuildColumnSiteMap();
        BuildSiteMap();
        handler?.Init(currentSources, siteMap, columnSiteMap, wordsMap);
    }

    public bool AnyWordInLine()
    {
        foreach (var word in wordsMap.Values)
        {
            if (word.IsInLine())
            {
                return true;
            }
        }

        return false;
    }

    private void RelayRemainingWords(bool flat)
    {
        ALL_LETTERS.Clear();
        waitInFrameContents.Clear();
        waitInFrameContents.AddRange(currentSources);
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

        ColumnPositoinXInit();
        UpdateAllLetterPosition();
    }

    /// <summary>
    /// A board with no word in line would be rebuilt at once by the play logic, and charged. So
    /// the words are laid out again with fresh draws, a bounded number of times; then flat: no
    /// vertical frame and no outside word, which leaves the frame word whole along row 1.
    /// </summary>
    private void LayOutUntilAWordIsInLine()
    {
        LayoutAttempts = 1;
        LayoutFellBack = false;
        if (wordsMap.Count == 0)
        {
            return;
        }

        while (!layoutAccepted(this))
        {
            var flat = LayoutAttempts >= maxLayoutAttempts;
            Log.Write(flat
                ? "no word in line after " + LayoutAttempts.ToString(CultureInfo.InvariantCulture) + " layouts, laying the board out flat"
                : "no word in line, laying the board out again (attempt " + (LayoutAttempts + 1).ToString(CultureInfo.InvariantCulture) + ")");
            worldGroupIndex = 0;
            column = 0;
            RelayRemainingWords(flat);
            LayoutAttempts++;
            LayoutFellBack = flat;
            if (flat)
            {
                return;
            }
        }
    }
}
