using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Flow;

/// <summary>
/// The stage-over screen: the completed level, the chapter's progress and the way on. The chapter
/// reward it tells of was paid with the win itself (<see cref="StageCtrl.PayChapterReward"/>).
/// </summary>
public sealed class StageOverManager : Component
{
    private Storage Storage => Services.Get<Storage>();

    public const int SMALL_STAGE_NUM_IN_BIGSTAGE = Config.SMALL_STAGE_NUM;

    public Label? overDesc;
    public Label? nextDesc;
    public Button? nextBtn;
    public Slider? progress;
    public StageCtrl? stageCtrl;
    public Label? sliderDesc;
    public Node? grats;
    public Node? jumper;

    /// <summary>Shows the completed overall level number; the caption names the level that really follows.</summary>
    public void ShowStageOver(int currentStageNum)
    {
        var n = currentStageNum;
        SetText(overDesc, "LEVEL " + Num(n) + " COMPLETE");
        var k = n % SMALL_STAGE_NUM_IN_BIGSTAGE;
        if (k == 0)
        {
            k = SMALL_STAGE_NUM_IN_BIGSTAGE;
        }

        SetText(sliderDesc, Num(k) + "/" + Num(SMALL_STAGE_NUM_IN_BIGSTAGE));
        if (progress != null)
        {
            progress.Value = k / (float)SMALL_STAGE_NUM_IN_BIGSTAGE;
        }

        // After the last level of the last chapter play wraps to level 1; the caption says so.
        SetText(nextDesc, "LEVEL " + Num(StageIndex.LevelNumber(Storage.GetStageIndex())));
    }

    protected override void Start()
    {
        // Under reduced motion no confetti falls and the letters stand still.
        grats?.SetActive(!Scene.ReducedMotion);
        jumper?.SetActive(true);
        nextBtn?.AddListener(() =>
        {
            stageCtrl?.RequestNextStage();
            AudioCtrl.Play(Services, Config.GAME_START);
        });
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
