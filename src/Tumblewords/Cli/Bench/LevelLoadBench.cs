using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// The first level of a fresh run: after a second on the start page its start button is pressed,
/// and every frame from that press through the level's reveal is timed, the press's own handler
/// counted into the frame after it. The worst frame is the stall a player sees.
/// </summary>
public sealed class LevelLoadBench(SceneLayout.Built built, int frames) : BenchScene(built, frames)
{
    /// <summary>Game seconds on the start page before the press: a player reads the page first.</summary>
    private const double IDLE_SECONDS = 1.0;

    /// <summary>Game seconds after the reveal that are still timed: the tiles land and the panel grows in.</summary>
    private const double SETTLE_SECONDS = 0.6;

    private bool pressed;
    private double revealedAt = -1;
    private bool done;

    public override bool Measured => done;

    protected override bool Measuring => pressed;

    private LevelController? Stage => Built.GameController.CurrentLevel?.GetComponent<LevelController>();

    public override string Describe() =>
        $"level {Stage?.LevelNumber} of a fresh run from its start button through the reveal, {Times.Count} frames";

    protected override void Steer()
    {
        if (!pressed)
        {
            if (Now >= IDLE_SECONDS)
            {
                var button = Built.Starter.StartButton ?? throw new InvalidOperationException("the start page has no start button");
                Press(button.Click);
                pressed = true;
            }

            return;
        }

        if (revealedAt < 0 && Stage is { IsRevealed: true })
        {
            revealedAt = Now;
        }

        done = revealedAt >= 0 && Now - revealedAt >= SETTLE_SECONDS;
    }
}
