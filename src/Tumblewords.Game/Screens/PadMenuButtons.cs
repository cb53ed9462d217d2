using Tumblewords.Engine;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The pad's two middle buttons on the menu bar: Start opens the settings where the bar's gear
/// would (on the start page, and in a level) and closes them again; Select opens the level list where the bar's levels button would,
/// and leaves it again. Each acts only where the mouse could press the same button.
/// </summary>
public sealed class PadMenuButtons : Component, IFrameUpdate
{
    public MenuCtrl? menu;
    public LevelSettingsButton? levelSettings;

    public void FrameUpdate()
    {
        if (menu == null)
        {
            return;
        }

        var input = Scene.Input;
        if (input.PadPressed(PadButton.Start))
        {
            ToggleSettings(menu);
        }
        else if (input.PadPressed(PadButton.Select))
        {
            ToggleLevelList(menu);
        }
    }

    private void ToggleSettings(MenuCtrl bar)
    {
        if (bar.settings is { } settings && settings.Node.ActiveInHierarchy)
        {
            if (Scene.TopBackKey == settings.Node.GetComponent<BackKeyAction>())
            {
                settings.back?.Click();
            }

            return;
        }

        if (bar.backBtn is { } gear && bar.backBtnImage?.Icon == bar.settingsImage && Scene.Focus.IsPressable(gear))
        {
            gear.Click();
        }
        else if (levelSettings?.gear is { } levelGear && Scene.Focus.IsPressable(levelGear))
        {
            levelGear.Click();
        }
    }

    private void ToggleLevelList(MenuCtrl bar)
    {
        var button = bar.showStageList ? bar.backBtn : bar.levelsBtn;
        if (button != null && Scene.Focus.IsPressable(button))
        {
            button.Click();
        }
    }
}
