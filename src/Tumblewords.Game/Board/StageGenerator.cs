using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// Turns a level's word list into a board of nested frames: the longest word along the bottom
/// row, half of the time a vertical frame threaded through it, and the other words stacked into
/// the frame in vertical and horizontal pairs. The layout passes, the rebuild and the resume are
/// in the other parts of this class.
/// </summary>
public sealed partial class StageGenerator : Component
{
    /// <summary>The smallest column count the cell size is computed for.</summary>
    public const int MIN_COLUMN = 8;

    /// <summary>A vertical frame or an outside word is only added while the board is narrower than this.</summary>
    public const int MAX_COLUMN = 12;

    public IAnswerPanel? stageFinalPosition;
    public IBoardPlayer? handler;

    /// <summary>Every tile of the board, in the order the tiles were made or re-laid; this order drives the stacking.</summary>
    public List<Letter> ALL_LETTERS = [];

    /// <summary>Where the board's cells sit, the scene's.</summary>
    public BoardGeometry Geometry => Services.Get<BoardGeometry>();

    /// <summary>Pool of columns not yet given to a vertical word.</summary>
    public List<int> COLUMN_POSITION_X { get => Geometry.ColumnPool; set => Geometry.ColumnPool = value; }

    public Dictionary<GridPosition, Letter> siteMap = [];
    public Dictionary<int, List<Letter>> columnSiteMap = [];

    /// <summary>Words of the current layout not yet laid.</summary>
    public List<string> waitInFrameContents = [];

    /// <summary>The words on the board under their text, in insertion order (which removals do not disturb).</summary>
    public OrderedDictionary<string, Word> wordsMap = new(StringComparer.Ordinal);

    /// <summary>The level's words not yet found; the same list object the play logic removes found words from.</summary>
    public List<string> currentSources = [];

    public NodeTemplate? wordTemplate;

    /// <summary>The board's column count.</summary>
    public int column;

    /// <summary>Word pairs laid in the current layout; for the log only.</summary>
    public int worldGroupIndex;

    private bool utilsHasInited;

    /// <summary>Vertical words laid in the current layout; each needs a pool column of its own.</summary>
    private int verticalWordCount;

    /// <summary>True while the words on the board are laid again (a rebuild or another try) rather than made.</summary>
    private bool relaying;

    public int GetColumn() => column;

    public void PutInAllLetters(Letter letter) => ALL_LETTERS.Add(letter);

    /// <summary>Builds a new level's board and panel and hands the board to the play logic.</summary>
    public void Init(LevelData stageBean)
    {
        DataInit(stageBean);
        GenerateStage();
        BuildColumnSiteMap();
        BuildSiteMap();
        HandlerLetterLevel();
        handler?.Init(currentSources, siteMap, columnSiteMap, wordsMap);
    }

    private void DataInit(LevelData stageBean)
    {
        ALL_LETTERS = new List<Letter>(stageBean.Content.Sum(w => w?.Length ?? 0));
        waitInFrameContents = [.. stageBean.Content];
        currentSources = [.. stageBean.Content];
        wordsMap = new OrderedDictionary<string, Word>(stageBean.Content.Length, StringComparer.Ordinal);
        stageFinalPosition?.Init(stageBean.Content);
    }

    /// <summary>The first layout: frames and pairs, then the column passes; laid again while no word is in line.</summary>
    private void GenerateStage()
    {
        verticalWordCount = 0;
        GenerateMainFrame(flat: false);
        GenerateInOutFrame(flat: false);
        ColumnPositoinXInit();
        UpdateAllLetterPosition();
        LayOutUntilAWordIsInLine();
    }

    /// <summary>
    /// Lays word <paramref name="w"/> as <paramref name="orientation"/>: when relaying, the word
    /// already made takes its new kind; in a first layout a word met again is listed twice.
    /// </summary>
    private void LayWord(string w, int orientation)
    {
        if (Word.IsVertical(orientation))
        {
            verticalWordCount++;
        }

        if (relaying && wordsMap.TryGetValue(w, out var existing))
        {
            existing.RebuildWord(orientation);
            return;
        }

        GenerateWordCtrl(w, orientation, null);
    }

    private Word GenerateWordCtrl(string w, int orientation, SavedWord? bean)
    {
        var template = wordTemplate ?? throw new InvalidOperationException("the generator has no word template");
        var node = template.Instantiate(Node);
        node.SetActive(true);
        var word = node.Require<Word>();
        if (!wordsMap.TryAdd(w, word))
        {
            node.Destroy();
            throw new InvalidOperationException($"the word \"{w}\" is listed twice");
        }

        if (bean != null)
        {
            word.RecoverWordFromLastStage(this, bean, bean.Content, bean.Orientation);
        }
        else
        {
            word.GenerateWord(this, w, orientation);
        }

        return word;
    }

    /// <summary>Takes a random waiting word out of the list; null when none is left.</summary>
    private string? GetWordStringFromContents()
    {
        if (waitInFrameContents.Count == 0)
        {
            return null;
        }

        var i = Services.Get<IRandomSource>().Range(0, waitInFrameContents.Count);
        var w = waitInFrameContents[i];
        waitInFrameContents.RemoveAt(i);
        return w;
    }

    /// <summary>Takes a longest waiting word (drawn among equals) out of the list; null when none is left.</summary>
    private string? FindMaxLengthWord()
    {
        if (waitInFrameContents.Count == 0)
        {
            return null;
        }

        var w = StageUtils.FindMaxLengthWord(waitInFrameContents, Services.Get<IRandomSource>());
        waitInFrameContents.Remove(w);
        return w;
    }
}
