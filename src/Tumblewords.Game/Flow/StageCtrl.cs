using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Panel;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Flow;

/// <summary>
/// The controller of one level's stage object: the opening, the board's generation, the reveal
/// of captions, tool bar and panel, the saving of the unfinished level, the progress update when
/// it is won, the stage-over screen and the request for the next level.
/// </summary>
public sealed partial class StageCtrl : Component, IStageProgress
{
    public const float startupTime = 1.5f;
    public const float generateTime = 1.0f;

    public Label? stageNumText;
    public Label? stageNameText;
    public StageGenerator? generator;
    public StageFinalPosition? finalPosition;

    /// <summary>The tool bar's node; it carries the tool bar's controller.</summary>
    public Node? userOperator;

    public StageOpenManager? openManager;
    public StageOverManager? overManager;

    /// <summary>The daily puzzle this stage plays, or null for a chapter's level.</summary>
    public DailyRun? daily;

    /// <summary>The level's play logic, for tools that drive a level.</summary>
    public StageHandler? Handler => generator?.handler as StageHandler;

    public StageOverManager? Over => overManager;

    public int stageNum { get; private set; }
    public StageBean? ReceivedLevel { get; private set; }
    public UncompletedStageData<WordBean>? ReceivedSave { get; private set; }

    /// <summary>The level's init routine, for a level without a saved board.</summary>
    public IEnumerator<object?> Init(int stageNum, StageBean stageBean) => Init(stageNum, stageBean, null);

    /// <summary>The level's init routine; <paramref name="uncompletedStageBean"/> is the saved board of the furthest level.</summary>
    public IEnumerator<object?> Init(int stageNum, StageBean stageBean, UncompletedStageData<WordBean>? uncompletedStageBean)
    {
        ReceivedLevel = stageBean;
        ReceivedSave = uncompletedStageBean;
        openManager?.AnimOpen(startupTime, stageBean.Theme);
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

        this.stageNum = stageNum;
        if (stageNumText != null)
        {
            stageNumText.Text = "LEVEL " + stageNum.ToString(CultureInfo.InvariantCulture);
        }

        if (stageNameText != null)
        {
            stageNameText.Text = stageBean.Theme;
        }

        AnalyticsUtils.CurrentStageNum = stageNum;
        daily?.BeforeBoard();
        if (uncompletedStageBean != null)
        {
            generator?.Init(stageBean, uncompletedStageBean);
        }
        else
        {
            generator?.Init(stageBean);
        }
    }
}
