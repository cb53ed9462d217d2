using Tumblewords.Engine;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// The end of a won level as a player sees it: the bench level's real stage-over path clears the
/// board and hides the tools, then the stage-over screen shows with its confetti and jumping letters.
/// </summary>
public sealed class ConfettiBench(SceneLayout.Built built, int frames) : PlayedLevelBench(built, frames)
{
    private bool overShown;

    protected override bool Measuring => OverInTheAir;

    public override string Describe() => $"{LevelDescription} won: board cleared, stage-over screen with confetti and jumping letters";

    protected override void OnSettled() => Stage!.Node.StartRoutine(Stage.HandleStageOver(0));

    protected override void Steer()
    {
        base.Steer();
        if (!overShown && Stage is { IsStageOver: true })
        {
            overShown = true;
            OverShown();
        }
    }
}
