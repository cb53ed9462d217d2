using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Flow;

/// <summary>The opening screen: greets a level with its theme while the board is made underneath, then removes itself.</summary>
public sealed class LevelOpening : Component
{
    public required Label ThemeLabel { get; init; }

    // When the screen goes, on the game's clock; negative until the opening starts.
    private long endMicros = -1;

    public void Open(float duration, string theme)
    {
        ThemeLabel.Text = theme;
        ThemeLabel.Node.LocalScale = new Vec2(0.7f, 0.7f);
        ThemeLabel.Node.TweenScale(1f, duration, Ease.OutElastic);

        // The screen stays for the opening's whole wait, not for its tween: reduced motion shortens the
        // growth to a flick, and the theme would vanish with it.
        endMicros = Scene.Clock.NowMicros + (long)(duration * GameClock.MicrosPerSecond);
        StartRoutine(RemoveAtTheEnd());
    }

    // Hiding the screen stops its routines: shown again, it waits for what is left of its time.
    protected override void OnEnable()
    {
        if (endMicros >= 0)
        {
            StartRoutine(RemoveAtTheEnd());
        }
    }

    private IEnumerator<object?> RemoveAtTheEnd()
    {
        var clock = Scene.Clock;
        yield return Wait.Until(() => clock.NowMicros >= endMicros);
        Node.Destroy();
    }
}
