using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The pad's two middle buttons on the menu bar: Start opens the settings where the bar's gear
/// would (on the start page, and in a level) and closes them again; Select opens the level list where the bar's levels button would,
/// and leaves it again. Each acts only where the mouse could press the same button.
/// </summary>
public sealed class PadMenuButtons : Component, IFrameUpdate
{
    public required MenuBar Menu { get; init; }
    public required LevelSettingsButton LevelSettings { get; init; }

    public void FrameUpdate()
    {
        var input = Scene.Input;
        if (input.PadPressed(PadButton.Start))
        {
            ToggleSettings(Menu);
        }
        else if (input.PadPressed(PadButton.Select))
        {
            ToggleLevelList(Menu);
        }
    }

    private void ToggleSettings(MenuBar bar)
    {
        var settings = bar.Settings;
        if (settings.Node.ActiveInHierarchy)
        {
            if (Scene.TopBackKey == settings.Node.GetComponent<BackKeyAction>())
            {
                settings.Back.Click();
            }

            return;
        }

        if (bar.BackButtonImage.Icon == bar.SettingsImage && Scene.Focus.IsPressable(bar.BackButton))
        {
            bar.BackButton.Click();
        }
        else if (Scene.Focus.IsPressable(LevelSettings.Gear))
        {
            LevelSettings.Gear.Click();
        }
    }

    private void ToggleLevelList(MenuBar bar)
    {
        var button = bar.ShowLevelList ? bar.BackButton : bar.LevelsButton;
        if (Scene.Focus.IsPressable(button))
        {
            button.Click();
        }
    }
}
