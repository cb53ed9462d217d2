using System.Globalization;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Flow;

/// <summary>
/// The controller of one level's stage object: the opening, the board's generation, the reveal
/// of captions, tool bar and panel, the saving of the unfinished level, the progress update when
/// it is won, the stage-over screen and the request for the next level.
/// </summary>
public sealed partial class LevelController : Component, ILevelProgress
{
    public const float startupTime = 1.5f;
    public const float generateTime = 1.0f;

    public required Label LevelNumberText { get; init; }
    public required Label LevelNameText { get; init; }
    public required BoardView Board { get; init; }
    public required AnswerPanel AnswerPanel { get; init; }

    /// <summary>The stage's tool bar, shown with the board and told when the level is over.</summary>
    public required ToolBar ToolBar { get; init; }

    /// <summary>The level's play logic, for tools that drive a level.</summary>
    public required BoardPlay Play { get; init; }

    // The stage-over screen points back at this controller, and the opening screen is built after it: both are bound.
    private LevelOverScreen? levelOver;
    private LevelOpening? opening;

    public LevelOpening Opening => Given(opening);

    public LevelOverScreen LevelOver => Given(levelOver);

    public LevelOverScreen Over => LevelOver;

    /// <summary>The daily puzzle this stage plays; null for a chapter's level, which has none.</summary>
    public DailyRun? Daily { get; private set; }

    public int LevelNumber { get; private set; }

    /// <summary>The level and saved board the game controller sent; null until it sends them, and the save null for a fresh board.</summary>
    public LevelData? ReceivedLevel { get; private set; }
    public SavedBoard<SavedWord>? ReceivedSave { get; private set; }

    /// <summary>The stage's own screens, built after this controller; the layout binds them before attaching it.</summary>
    public void Bind(LevelOverScreen over, LevelOpening opening)
    {
        levelOver = over;
        this.opening = opening;
    }

    /// <summary>Makes this stage the day's puzzle: <paramref name="run"/> is on the stage's node.</summary>
    public void PlayDaily(DailyRun run) => Daily = run;

    /// <summary>The level's init routine, for a level without a saved board.</summary>
    public IEnumerator<object?> Init(int levelNumber, LevelData level) => Init(levelNumber, level, null);

    /// <summary>The level's init routine; <paramref name="savedBoard"/> is the saved board of the furthest level.</summary>
    public IEnumerator<object?> Init(int levelNumber, LevelData level, SavedBoard<SavedWord>? savedBoard)
    {
        ReceivedLevel = level;
        ReceivedSave = savedBoard;
        Opening.Open(startupTime, level.Theme);
        yield return Wait.Seconds(generateTime);

        // This routine runs on the game controller, so it goes on while the stage list hides the stage;
        // but a hidden stage can start neither the board's fly-in nor its reveal. Build once it is shown.
        if (!Node.ActiveInHierarchy)
        {
            yield return Wait.Until(() => Node.ActiveInHierarchy || Node.IsDestroyed);
            if (Node.IsDestroyed)
            {
                yield break;
            }
        }

        this.LevelNumber = levelNumber;
        LevelNumberText.Text = "LEVEL " + levelNumber.ToString(CultureInfo.InvariantCulture);
        LevelNameText.Text = level.Theme;

        Analytics.CurrentLevelNumber = levelNumber;
        Daily?.BeforeBoard();
        if (savedBoard != null)
        {
            Board.Init(level, savedBoard);
        }
        else
        {
            Board.Init(level);
        }
    }

    protected override void OnAttach()
    {
        Given(levelOver);
        Given(opening);
    }
}
