using System.Globalization;
using Tumblewords.Flow;
using Tumblewords.Foundation;
using Tumblewords.Platform;

namespace Tumblewords.Screens;

/// <summary>The start page: the title and a start button that leads into the furthest level.</summary>
public sealed class Starter : Component
{
    public Button? starterBtn;
    public Label? starterDesc;
    public GameController? gameController;

    /// <summary>Shows the start page again after a level was left.</summary>
    public void ReActiveStarterPage() => Node.SetActive(true);

    public void Init(int stageNum)
    {
        if (starterDesc != null)
        {
            starterDesc.Text = "LEVEL " + stageNum.ToString(CultureInfo.InvariantCulture);
        }

        if (starterBtn == null)
        {
            return;
        }

        starterBtn.RemoveAllListeners();
        starterBtn.AddListener(() =>
        {
            gameController?.InitStage();
            Node.SetActive(false);
            AudioCtrl.Play(Config.GAME_START);
        });
    }

    protected override void OnEnable() => Init(StageIndex.LevelNumber(Storage.GetBestStageIndex()));
}
