using Tumblewords.Layout;
using Tumblewords.Platform;

namespace Tumblewords.Cli;

/// <summary>
/// The end of a won level as a player sees it: the bench level's real stage-over path clears the
/// board and hides the tools, then the stage-over screen shows with its confetti and jumping letters.
/// </summary>
public sealed class ConfettiBench(SceneLayout.Built built, int frames) : PlayedLevelBench(built, frames)
{
    /// <summary>Frames after the stage-over screen appears before measuring: the burst is then in the air.</summary>
    private const int BURST_FRAMES = 5;

    private int framesSinceOver = -1;

    protected override bool Measuring => framesSinceOver > BURST_FRAMES;

    public override string Describe() => $"{LevelDescription} won: board cleared, stage-over screen with confetti and jumping letters";

    protected override void OnSettled() => Stage!.Node.StartRoutine(Stage.HandleStageOver(0));

    protected override void Steer()
    {
        base.Steer();
        if (framesSinceOver < 0 && Stage is { IsStageOver: true })
        {
            framesSinceOver = 0;
        }
        else if (framesSinceOver >= 0)
        {
            framesSinceOver++;
        }
    }
}
