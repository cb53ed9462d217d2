using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>The start page of a fresh run, as it first shows, timed from its first frame.</summary>
public sealed class StartPageBench(SceneLayout.Built built, int frames) : BenchScene(built, frames)
{
    protected override bool Measuring => true;

    public override string Describe() => "the start page of a fresh run";

    protected override void Steer()
    {
    }
}
