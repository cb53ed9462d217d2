using Tumblewords.Cli;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace LevelMaker.Tests;

/// <summary>
/// The difficulty curve of the shipped chapters, by the figures `levels check --report` prints
/// for them: the first later chapters play easier than those at the end of the rise, and the
/// last ones hold the band. Three chapters a point, so that one chapter's layouts do not decide.
/// </summary>
public sealed class ShippedCurveTests
{
    /// <summary>Far less than the rise the curve aims at (about two points), far more than three chapters' layouts move.</summary>
    private const double Rise = 0.5;

    private static double Mean(int from, int to)
    {
        var assets = new FolderAssets(FolderAssets.DefaultRoot, Path.GetTempPath());
        var levels = Enumerable.Range(from, to - from + 1)
            .SelectMany(c => ChapterLoader.Load(assets, c).Levels.Select((bean, l) => (c, l + 1, bean))).ToList();
        var figures = Scorer.Score(levels, LevelsCheckCommand.LayoutsFor(from, LevelsCheckCommand.DEFAULT_LAYOUTS));
        Assert.All(figures, Assert.NotNull);
        return figures.Average(f => f!.Difficulty);
    }

    [Fact]
    public void TheChaptersRiseToTheBandAndHoldIt()
    {
        var shipped = ChapterLoader.CountShipped(new FolderAssets(FolderAssets.DefaultRoot, Path.GetTempPath()));
        Assert.True(shipped >= Curve.BandChapter + 3, $"{shipped} chapters ship");

        var start = Mean(GameNumbers.BIG_STAGE_NUM + 1, GameNumbers.BIG_STAGE_NUM + 3);
        var band = Mean(Curve.BandChapter - 2, Curve.BandChapter);
        var last = Mean(shipped - 2, shipped);

        Assert.True(band >= start + Rise, $"chapters 4-6 average {start:0.00}, chapters 38-40 {band:0.00}");
        Assert.True(last >= start + Rise, $"chapters 4-6 average {start:0.00}, the last three {last:0.00}");
    }
}
