using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The start page's way to the statistics: its button, and the S key, which presses the button
/// only where the mouse could (no popup over the page, the page not handed to the daily gift).
/// </summary>
public sealed class StatsOpener : Component, IFrameUpdate
{
    public required Button Button { get; init; }
    public required StatsScreen Screen { get; init; }

    public void FrameUpdate()
    {
        if (Scene.Input.KeyPressed(Key.S) && !Screen.Node.ActiveInHierarchy && Scene.Focus.IsPressable(Button))
        {
            Button.Click();
        }
    }

    protected override void Start() => Button.AddListener(Screen.Show);
}
