using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>A level in play: the bench level standing with its panel, tool bar and gold, nothing over it.</summary>
public sealed class LevelBench(SceneLayout.Built built, int frames) : PlayedLevelBench(built, frames)
{
    protected override bool Measuring => Settled;

    public override string Describe() => $"{LevelDescription}, tool bar and gold, in play";

    protected override void OnSettled()
    {
    }
}
