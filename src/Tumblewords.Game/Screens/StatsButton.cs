using Tumblewords.Engine;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The start page's way to the statistics: its button, and the S key, which presses the button
/// only where the mouse could (no popup over the page, the page not handed to the daily gift).
/// </summary>
public sealed class StatsButton : Component, IFrameUpdate
{
    public Button? button;
    public StatsScreen? screen;

    public void FrameUpdate()
    {
        if (button != null && Scene.Input.KeyPressed(Key.S) && screen is { Node.ActiveInHierarchy: false } && Scene.Focus.IsPressable(button))
        {
            button.Click();
        }
    }

    protected override void Start() => button?.AddListener(() => screen?.Show());
}
