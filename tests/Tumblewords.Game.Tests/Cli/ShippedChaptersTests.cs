using Tumblewords.Cli;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>
/// The shipped chapters after the hand-made ones: all of them keep the shipped rules, and a
/// sample (the first, one from the middle and the last) passes the level check's layouts and
/// its report's threshold, over the layouts the check gives them. `levels check` covers them all.
/// </summary>
public sealed class ShippedChaptersTests
{
    private readonly FolderAssets assets = new(FolderAssets.DefaultRoot, Path.GetTempPath());

    [Fact]
    public void EveryShippedChapterKeepsTheShippedRules()
    {
        var shipped = ChapterLoader.CountShipped(assets);
        var chapters = Enumerable.Range(1, shipped).Select(c => ChapterLoader.Load(assets, c)).ToList();

        Assert.True(shipped > GameNumbers.BIG_STAGE_NUM, $"{shipped} chapters ship");
        Assert.Null(ShippedLevelRules.FindProblem(chapters));
        Assert.False(assets.Exists(ChapterLoader.AssetPath(shipped + 1) + ".json"));
    }

    [Fact]
    public void ASampleOfTheLaterChaptersPassesTheCheck()
    {
        var shipped = ChapterLoader.CountShipped(assets);
        int[] sample = [GameNumbers.BIG_STAGE_NUM + 1, (GameNumbers.BIG_STAGE_NUM + 1 + shipped) / 2, shipped];
        var levels = sample.Distinct().SelectMany(c => ChapterLoader.Load(assets, c).Levels.Select((bean, l) => (c, l + 1, bean))).ToList();
        var layouts = LevelsCheckCommand.LayoutsFor(shipped, LevelsCheckCommand.DEFAULT_LAYOUTS);
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();

        Parallel.ForEach(levels, level =>
        {
            var (chapter, number, bean) = level;
            var host = new HeadlessHost(ToolServices.SetUp(CommandLine.Parse(["levels", "check"])));
            try
            {
                LayoutSweep.Run(host.Scene, chapter, number, bean, layouts);
                var figures = LevelReport.Run(host.Scene, chapter, number, bean, layouts);
                if (figures.SolvableShare < ReportOptions.DEFAULT_MIN_SOLVABLE)
                {
                    problems.Add($"{figures.Index} solvable {figures.SolvableShare}");
                }
            }
            catch (LayoutViolationException e)
            {
                problems.Add($"{chapter}-{number}: {e.Message}");
            }
        });

        Assert.Equal(30, levels.Count);
        Assert.Empty(problems);
    }
}
