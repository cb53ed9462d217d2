using Tumblewords.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// The busiest screen: the bench level standing with its full panel, tool bar and gold, and over
/// it the stage-over screen with its confetti falling and its letters jumping. (A real win clears
/// the board and hides the tools first; this keeps them to draw the most.)
/// </summary>
public sealed class BusiestBench(SceneLayout.Built built, int frames) : PlayedLevelBench(built, frames)
{
    /// <summary>Frames after the stage-over screen appears before measuring: the burst is then in the air.</summary>
    private const int BURST_FRAMES = 5;

    private int framesSinceOver = -1;

    protected override bool Measuring => framesSinceOver > BURST_FRAMES;

    public override string Describe() =>
        $"{LevelDescription}, tool bar and gold, stage-over screen with confetti and jumping letters";

    protected override void OnSettled()
    {
        var over = Stage!.Over!;
        over.Node.SetActive(true);
        over.ShowStageOver(Stage.stageNum);
        framesSinceOver = 0;
    }

    protected override void Steer()
    {
        base.Steer();
        if (framesSinceOver >= 0)
        {
            framesSinceOver++;
        }
    }
}
