using Tumblewords.Engine;

namespace Tumblewords.Game.Screens;

/// <summary>The start page's way into the daily puzzle: its button, and D wherever that button could be pressed.</summary>
public sealed class DailyEntry : Component, IFrameUpdate
{
    public DailyScreen? screen;
    public Button? dailyBtn;

    public void FrameUpdate()
    {
        if (dailyBtn != null && Scene.Input.KeyPressed(Key.D) && Scene.Focus.IsPressable(dailyBtn))
        {
            dailyBtn.Click();
        }
    }

    protected override void Start() => dailyBtn?.AddListener(() => screen?.Open());
}
