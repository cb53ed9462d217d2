using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>One level of a chapter row: its number and theme, or a lock; the current level is marked, and every finished one ticked.</summary>
public sealed class StageListItemSubItem : Component
{
    private Storage Storage => Services.Get<Storage>();

    public Node? lockIcon;
    public Label? stageName;
    public Label? stageNum;
    public Node? selectSquare;

    /// <summary>The tick of a finished level: a shape of its own beside the current level's frame and arrow, so no colour is needed to tell them apart.</summary>
    public Node? doneTick;
    public Button? btn;
    public Fill? bkg;

    public bool IsUnlocked { get; private set; }

    public bool IsFinished => doneTick?.ActiveSelf == true;

    /// <summary>An unlocked level: a tap starts it and closes the list.</summary>
    public void WidgetInit(int bigStageIndex, int stageNum, string stageName, Rgba bkgColor)
    {
        IsUnlocked = true;
        var index = StageIndex.Compose(bigStageIndex, stageNum);
        selectSquare?.SetActive(false);
        if (index == Storage.GetStageIndex())
        {
            selectSquare?.SetActive(true);
        }

        doneTick?.SetActive(FinishedLevels.IsFinished(index, Storage.GetBestStageIndex()));

        btn?.AddListener(() =>
        {
            var menu = Services.Get<MenuSignals>();
            menu.SkipToStage.Raise(index);
            menu.StageListClosed.Raise();
        });
        if (bkg != null)
        {
            bkg.Color = bkgColor;
        }

        if (this.stageName != null)
        {
            this.stageName.Text = stageName;
        }

        if (this.stageNum != null)
        {
            this.stageNum.Text = stageNum.ToString(CultureInfo.InvariantCulture) + ":";
        }

        lockIcon?.SetActive(false);
    }

    /// <summary>A locked level: only a lock, and no tap handler.</summary>
    public void WidgetInit(Rgba bkgColor)
    {
        IsUnlocked = false;
        selectSquare?.SetActive(false);
        doneTick?.SetActive(false);
        stageName?.Node.SetActive(false);
        stageNum?.Node.SetActive(false);
        lockIcon?.SetActive(true);
        if (bkg != null)
        {
            bkg.Color = bkgColor;
        }
    }
}
