using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;

namespace Tumblewords.Game.Play;

/// <summary>
/// The play logic of one stage object. The generator hands it every board it lays out; from
/// then on it alone changes the board. This part holds the hand-over; the selection, the
/// clearing and the tools are in the other parts of this class.
/// </summary>
public sealed partial class StageHandler : Component, IBoardPlayer, IToolUser
{
    public Dictionary<GridPosition, Letter>? siteMap;
    public Dictionary<int, List<Letter>>? columnSiteMap;

    /// <summary>The target words not yet found; the generator's current word list itself.</summary>
    public List<string>? sources;

    /// <summary>The current selection: the pressed tile first, then the tiles in the order they were added.</summary>
    public List<Letter> hightLightLetterList = [];

    public OrderedDictionary<string, Word>? wordsMap;

    /// <summary>The remaining words whose tiles lie in line, in word-map order.</summary>
    public Dictionary<string, Word> availableWords = new(StringComparer.Ordinal);

    public StageGenerator? generator;
    public AnswerPanel? stageFinalPosition;
    public ToolBar? userOperator;
    public IStageProgress? stageCtrl;

    /// <summary>
    /// Whether a board with words left but none in line is rebuilt at once. The level designers'
    /// board tool turns it off to show such a board as it stands.
    /// </summary>
    public bool AutoRebuild { get; set; } = true;

    /// <summary>Rebuilds made in this level, by the tool or because the board was stuck.</summary>
    public int RebuildCount { get; private set; }

    public int RemainingWords => wordsMap?.Count ?? 0;

    /// <summary>Takes over a newly laid board (first layout, resume or rebuild); the maps are kept by reference.</summary>
    public void Init(List<string> sources, Dictionary<GridPosition, Letter> siteMap, Dictionary<int, List<Letter>> columnSiteMap,
        OrderedDictionary<string, Word> wordsMap)
    {
        this.sources = sources;
        this.siteMap = siteMap;
        this.columnSiteMap = columnSiteMap;
        this.wordsMap = wordsMap;
        // A rebuild made while a released selection is being checked: its tiles go back to their own colour first.
        foreach (var letter in hightLightLetterList)
        {
            letter.CancelHightLight();
        }

        hightLightLetterList = [];
        CheckGameAvailable();
        SearchedWordsInit();
        if (!hasBeforeAnimStarted)
        {
            hasBeforeAnimStarted = true;
            AnimBeforeBegin();
        }

        stageCtrl?.SaveLevel(wordsMap);
        BoardTaken?.Invoke();
    }
}
