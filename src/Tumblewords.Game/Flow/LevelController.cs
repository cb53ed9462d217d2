using System.Globalization;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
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

    public Label? LevelNumberText;
    public Label? LevelNameText;
    public BoardView? Generator;
    public AnswerPanel? AnswerPanel;

    /// <summary>The tool bar's node; it carries the tool bar's controller.</summary>
    public Node? ToolBar;

    public LevelOpening? Opening;
    public LevelOverScreen? LevelOver;

    /// <summary>The daily puzzle this stage plays, or null for a chapter's level.</summary>
    public DailyRun? Daily;

    /// <summary>The level's play logic, for tools that drive a level.</summary>
    public BoardPlay? Handler => Generator?.Player as BoardPlay;

    public LevelOverScreen? Over => LevelOver;

    public int LevelNumber { get; private set; }
    public LevelData? ReceivedLevel { get; private set; }
    public SavedBoard<SavedWord>? ReceivedSave { get; private set; }

    /// <summary>The level's init routine, for a level without a saved board.</summary>
    public IEnumerator<object?> Init(int levelNumber, LevelData level) => Init(levelNumber, level, null);

    /// <summary>The level's init routine; <paramref name="savedBoard"/> is the saved board of the furthest level.</summary>
    public IEnumerator<object?> Init(int levelNumber, LevelData level, SavedBoard<SavedWord>? savedBoard)
    {
        ReceivedLevel = level;
        ReceivedSave = savedBoard;
        Opening?.Open(startupTime, level.Theme);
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
        if (LevelNumberText != null)
        {
            LevelNumberText.Text = "LEVEL " + levelNumber.ToString(CultureInfo.InvariantCulture);
        }

        if (LevelNameText != null)
        {
            LevelNameText.Text = level.Theme;
        }

        Analytics.CurrentLevelNumber = levelNumber;
        Daily?.BeforeBoard();
        if (savedBoard != null)
        {
            Generator?.Init(level, savedBoard);
        }
        else
        {
            Generator?.Init(level);
        }
    }
}
