using System.Diagnostics;
using System.Globalization;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli;

/// <summary>
/// `levels check [--layouts N]`: loads every shipped chapter file with the game's own checks, checks
/// the shipped levels' promises, then lays every level out N times (default 1000; at most
/// <see cref="SAMPLED_LAYOUTS"/> past the hand-made chapters) with rebuilds
/// and checks every board, its layout and that it stays below the level's panel. One line per
/// level (with the highest board top and the panel's bottom edge) and a summary; exit 1 on the
/// first violation. The levels run in parallel (<see cref="LevelRunner"/>); `--report` adds how
/// each level plays (<see cref="LevelReport"/>) and fails a level below `--min-solvable`.
/// </summary>
public static class LevelsCheckCommand
{
    public const int DEFAULT_LAYOUTS = 1000;
    public const int MAX_LAYOUTS = 1_000_000;

    /// <summary>
    /// Layouts a level past the hand-made chapters gets at most: enough for the report's figures,
    /// few enough that the whole game is checked in a minute or two. The level maker scores
    /// levels with the same number and seeds, so the check prints the figures the curve was made from.
    /// </summary>
    public const int SAMPLED_LAYOUTS = 100;

    /// <summary>The layouts a level of <paramref name="chapter"/> gets when the check asks for <paramref name="layouts"/>.</summary>
    public static int LayoutsFor(int chapter, int layouts) => chapter <= GameNumbers.BIG_STAGE_NUM ? layouts : Math.Min(layouts, SAMPLED_LAYOUTS);

    /// <summary>The check's layouts a level and report options; a line it cannot run throws a <see cref="UsageException"/>.</summary>
    public static (int Layouts, ReportOptions Options) Read(CommandLine line)
    {
        if (line.Positional.Count != 2 || line.Positional[1] != "check")
        {
            throw new UsageException("levels takes one command: check [--layouts N] [--report]");
        }

        var layouts = line.Int("--layouts") ?? DEFAULT_LAYOUTS;
        if (layouts is < 1 or > MAX_LAYOUTS)
        {
            throw new UsageException($"--layouts needs a number from 1 to {MAX_LAYOUTS}");
        }

        return (layouts, ReportOptions.Of(line));
    }

    public static int Run(CommandLine line, TextWriter output, TextWriter error)
    {
        var (layouts, options) = Read(line);
        var assets = ToolServices.SetUp(line).Get<IAssets>();
        var timer = Stopwatch.StartNew();
        var chapters = new List<ChapterFile>();
        try
        {
            var shipped = ChapterLoader.CountShipped(assets);
            if (shipped == 0)
            {
                throw new ChapterDataException($"no chapter file {ChapterLoader.AssetPath(1)}.json in {assets.AssetsRoot}");
            }

            for (var c = 1; c <= shipped; c++)
            {
                chapters.Add(ChapterLoader.Load(assets, c));
            }
        }
        catch (ChapterDataException e)
        {
            error.WriteLine("levels check: " + e.Message);
            return 1;
        }

        var problem = ShippedLevelRules.FindProblem(chapters);
        if (problem != null)
        {
            error.WriteLine("levels check: " + problem);
            return 1;
        }

        var runner = new LevelRunner(chapters, c => LayoutsFor(c, layouts), options.Report, () => ToolServices.SetUp(line));
        runner.Start(options.Cores);
        var total = new List<LayoutSweep.Result>();
        var figures = new List<LevelReport.Figures>();
        var failed = false;
        var bar = options.Format == "text" && ReferenceEquals(output, Console.Out) && !Console.IsOutputRedirected;
        try
        {
            LevelProgress.Follow(runner, output, bar, (outcome, write) =>
            {
                var index = LevelIndex.Compose(outcome.Chapter, outcome.Level);
                if (outcome.Sweep == null)
                {
                    error.WriteLine($"levels check: {index} {string.Join(',', outcome.Bean.Content)}: {outcome.Violation}");
                    failed = true;
                    return false;
                }

                total.Add(outcome.Sweep);
                if (outcome.Figures != null)
                {
                    figures.Add(outcome.Figures);
                }

                if (options.Format == "text")
                {
                    write(LevelLine(index, outcome.Bean, outcome.Sweep));
                    if (outcome.Figures != null)
                    {
                        write(LevelReportText.LevelLine(outcome.Figures));
                        if (outcome.Level == GameNumbers.SMALL_STAGE_NUM)
                        {
                            write(LevelReportText.ChapterLine(outcome.Chapter, [.. figures.Where(x => x.Chapter == outcome.Chapter)]));
                        }
                    }
                }

                return true;
            });
        }
        finally
        {
            runner.Stop();
        }

        if (failed)
        {
            return 1;
        }

        if (options.Format == "text")
        {
            output.WriteLine(Summary(total, timer.Elapsed.TotalSeconds));
        }
        else
        {
            output.WriteLine(LevelReportText.Json(figures));
        }

        return options.Finish(figures, error);
    }

    private static string LevelLine(string index, LevelData bean, LayoutSweep.Result r) =>
        $"{index} \"{bean.Theme}\": words={N(bean.Content.Length)} columns={N(r.MinColumns)}-{N(r.MaxColumns)}"
        + $" rebuild-columns={N(r.MinRebuildColumns)}-{N(r.MaxRebuildColumns)} layouts={N(r.Layouts)} rebuilds={N(r.Rebuilds)}"
        + $" tallest={N(r.TallestColumn)} most-attempts={N(r.MaxAttempts)} flat={N(r.Fallbacks)}"
        + $" board-top={Px(r.HighestBoardTop)} panel-rows={N(r.Panel.Rows)} panel-bottom={Px(r.Panel.Bottom)}";

    private static string Summary(List<LayoutSweep.Result> results, double seconds) =>
        $"levels check: {N(results.Count)} levels passed, {N(results.Sum(r => r.Layouts))} first layouts and"
        + $" {N(results.Sum(r => r.Rebuilds))} rebuilds checked, at most {N(results.Max(r => r.MaxAttempts))} layouts for a word in line,"
        + $" {N(results.Sum(r => r.Fallbacks))} flat layouts, in "
        + seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Px(float y) => y.ToString("0.0", CultureInfo.InvariantCulture);
}
