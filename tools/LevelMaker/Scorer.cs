using Tumblewords.Cli;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace LevelMaker;

/// <summary>
/// Scores levels with the level check's own sweep and report, over the same seeded layouts: a
/// level scored at its place (chapter, level) gets exactly the figures `levels check --report`
/// prints for it with the same number of layouts. Levels are scored on all cores; the figures do
/// not depend on how many.
/// </summary>
public static class Scorer
{
    /// <summary>The figures of each level at its place, or null for a level whose layouts break a board rule.</summary>
    public static LevelReport.Figures?[] Score(IReadOnlyList<(int Chapter, int Level, LevelData Bean)> levels, int layouts)
    {
        var figures = new LevelReport.Figures?[levels.Count];
        Parallel.For(0, levels.Count, i =>
        {
            var (chapter, level, bean) = levels[i];
            var host = new HeadlessHost(ToolServices.SetUp(CommandLine.Parse(["levels", "check"])));
            try
            {
                LayoutSweep.Run(host.Scene, chapter, level, bean, layouts);
                figures[i] = LevelReport.Run(host.Scene, chapter, level, bean, layouts);
            }
            catch (LayoutViolationException)
            {
                figures[i] = null;
            }
        });
        return figures;
    }
}
