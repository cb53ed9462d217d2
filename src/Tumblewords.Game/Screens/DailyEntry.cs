using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Screens;

/// <summary>The start page's way into the daily puzzle: its button, and D wherever that button could be pressed.</summary>
public sealed class DailyEntry : Component, IFrameUpdate
{
    public required DailyScreen Screen { get; init; }
    public required Button DailyButton { get; init; }

    public void FrameUpdate()
    {
        if (Scene.Input.KeyPressed(Key.D) && Scene.Focus.IsPressable(DailyButton))
        {
            DailyButton.Click();
        }
    }

    protected override void Start() => DailyButton.AddListener(() => Screen.Open());
}
