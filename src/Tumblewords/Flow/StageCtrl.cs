using System.Globalization;
using Tumblewords.Board;
using Tumblewords.Foundation;
using Tumblewords.Platform;

namespace Tumblewords.Flow;

/// <summary>
/// The controller of one level's stage object. It receives the level from the game controller
/// and runs the level's opening; the board and play are laid on it by the stage layout.
/// </summary>
public sealed partial class StageCtrl : Component
{
    public const float startupTime = 1.5f;
    public const float generateTime = 1.0f;

    public Label? stageNumText;
    public Label? stageNameText;
    public StageGenerator? generator;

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
        yield return Wait.Seconds(generateTime);
        this.stageNum = stageNum;
        if (stageNumText != null)
        {
            stageNumText.Text = "LEVEL " + stageNum.ToString(CultureInfo.InvariantCulture);
        }

        if (stageNameText != null)
        {
            stageNameText.Text = stageBean.Theme;
        }

        Config.CURRENT_STAGE_NUM = stageNum;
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
