using Tumblewords.Engine.Timing;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// The busiest screen a player sees: the bench level won the real way (its stage-over path clears
/// the board and hides the tools), its full panel and gold standing under the stage-over screen,
/// confetti falling and letters jumping over it.
/// </summary>
public sealed class BusiestBench(SceneLayout.Built built, int frames) : PlayedLevelBench(built, frames)
{
    private bool overShown;

    protected override bool Measuring => OverInTheAir;

    public override string Describe() => $"{LevelDescription} won: board cleared, stage-over screen with confetti and jumping letters";

    protected override void OnSettled() => Stage!.Node.StartRoutine(Stage.HandleLevelOver(0));

    protected override void Steer()
    {
        base.Steer();
        if (!overShown && Stage is { IsLevelOver: true })
        {
            overShown = true;
            OverShown();
        }
    }
}
