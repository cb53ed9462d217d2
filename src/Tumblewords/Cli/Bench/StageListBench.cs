using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>The stage list opened from the start page with its menu button, timed once its rows have come in.</summary>
public sealed class StageListBench(SceneLayout.Built built, int frames) : BenchScene(built, frames)
{
    /// <summary>Game seconds on the start page before the press, and after it before timing: the rows have moved in.</summary>
    private const double IDLE_SECONDS = 0.5;
    private const double OPEN_SECONDS = 1.5;

    private double openedAt = -1;

    protected override bool Measuring => openedAt >= 0 && Now - openedAt >= OPEN_SECONDS;

    public override string Describe() =>
        $"stage list with {Built.Menu?.LevelList?.GetComponentInChildren<Tumblewords.Game.Screens.LevelList>()?.Items.Count ?? 0} chapter rows, opened from the start page";

    protected override void Steer()
    {
        if (openedAt < 0 && Now >= IDLE_SECONDS)
        {
            var button = Built.Menu?.LevelsButton ?? throw new InvalidOperationException("the scene has no stage-list button");
            Press(button.Click);
            openedAt = Now;
        }
    }
}
