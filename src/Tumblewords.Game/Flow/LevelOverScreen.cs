using System.Globalization;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Flow;

/// <summary>
/// The stage-over screen: the completed level, the chapter's progress and the way on. The chapter
/// reward it tells of was paid with the win itself (<see cref="LevelController.PayChapterReward"/>).
/// </summary>
public sealed class LevelOverScreen : Component
{
    private Storage Storage => Services.Get<Storage>();

    public const int SMALL_STAGE_NUM_IN_BIGSTAGE = GameNumbers.SMALL_STAGE_NUM;

    public required Label OverLabel { get; init; }
    public required Label NextLabel { get; init; }
    public required Button NextButton { get; init; }
    public required Slider Progress { get; init; }
    public required LevelController LevelController { get; init; }
    public required Label SliderLabel { get; init; }
    public required Node Confetti { get; init; }
    public required Node Jumper { get; init; }

    /// <summary>Shows the completed overall level number; the caption names the level that really follows.</summary>
    public void ShowLevelOver(int currentStageNum)
    {
        var n = currentStageNum;
        OverLabel.Text = "LEVEL " + Digits(n) + " COMPLETE";
        var k = n % SMALL_STAGE_NUM_IN_BIGSTAGE;
        if (k == 0)
        {
            k = SMALL_STAGE_NUM_IN_BIGSTAGE;
        }

        SliderLabel.Text = Digits(k) + "/" + Digits(SMALL_STAGE_NUM_IN_BIGSTAGE);
        Progress.Value = k / (float)SMALL_STAGE_NUM_IN_BIGSTAGE;

        // After the last level of the last chapter play wraps to level 1; the caption says so.
        NextLabel.Text = "LEVEL " + Digits(LevelIndex.LevelNumber(Storage.Progress.GetLevelIndex()));
    }

    protected override void Start()
    {
        // Under reduced motion no confetti falls and the letters stand still.
        Confetti.SetActive(!Scene.ReducedMotion);
        Jumper.SetActive(true);
        NextButton.AddListener(() =>
        {
            LevelController.RequestNextLevel();
            SoundPlayer.Play(Services, GameNumbers.GAME_START);
        });
    }

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
