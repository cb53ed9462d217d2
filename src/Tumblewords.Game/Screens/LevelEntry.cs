using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>One level of a chapter row: its number and theme, or a lock; the current level is marked, and every finished one ticked.</summary>
public sealed class LevelEntry : Component
{
    private Storage Storage => Services.Get<Storage>();

    public required Node LockIcon { get; init; }
    public required Label LevelName { get; init; }
    public required Label LevelNumber { get; init; }
    public required Node SelectSquare { get; init; }

    /// <summary>The tick of a finished level: a shape of its own beside the current level's frame and arrow, so no colour is needed to tell them apart.</summary>
    public required Node DoneTick { get; init; }
    public required Button Button { get; init; }
    public required Fill Background { get; init; }

    public bool IsUnlocked { get; private set; }

    public bool IsFinished => DoneTick.ActiveSelf;

    /// <summary>An unlocked level: a tap starts it and closes the list.</summary>
    public void WidgetInit(int bigStageIndex, int stageNum, string stageName, Rgba bkgColor)
    {
        IsUnlocked = true;
        var index = LevelIndex.Compose(bigStageIndex, stageNum);
        SelectSquare.SetActive(false);
        if (index == Storage.Progress.GetLevelIndex())
        {
            SelectSquare.SetActive(true);
        }

        DoneTick.SetActive(FinishedLevels.IsFinished(index, Storage.Progress.GetBestLevelIndex(), Services.Get<PlayerStats>().FurthestWon));

        Button.AddListener(() =>
        {
            var menu = Services.Get<MenuSignals>();
            menu.SkipToLevel.Raise(index);
            menu.LevelListClosed.Raise();
        });
        Background.Color = bkgColor;
        LevelName.Text = stageName;
        LevelNumber.Text = stageNum.ToString(CultureInfo.InvariantCulture) + ":";
        LockIcon.SetActive(false);
    }

    /// <summary>A locked level: only a lock, and no tap handler.</summary>
    public void WidgetInit(Rgba bkgColor)
    {
        IsUnlocked = false;
        SelectSquare.SetActive(false);
        DoneTick.SetActive(false);
        LevelName.Node.SetActive(false);
        LevelNumber.Node.SetActive(false);
        LockIcon.SetActive(true);
        Background.Color = bkgColor;
    }
}
