using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// The busiest screen: the bench level standing with its full panel, tool bar and gold, and over
/// it the stage-over screen with its confetti falling and its letters jumping. (A real win clears
/// the board and hides the tools first; this keeps them to draw the most.)
/// </summary>
public sealed class BusiestBench(SceneLayout.Built built, int frames) : PlayedLevelBench(built, frames)
{
    protected override bool Measuring => OverInTheAir;

    public override string Describe() =>
        $"{LevelDescription}, tool bar and gold, stage-over screen with confetti and jumping letters";

    protected override void OnSettled()
    {
        var over = Stage!.Over!;
        over.Node.SetActive(true);
        over.ShowStageOver(Stage.stageNum);
        OverShown();
    }
}
