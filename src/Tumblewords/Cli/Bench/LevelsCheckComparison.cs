using System.Globalization;

namespace Tumblewords.Cli;

/// <summary>
/// `bench --levels-check [--runs K] [--layouts N]`: the level check on one core against the check
/// on all of them, each a process of its own timed from start to exit, the two run alternately K
/// times so that the machine's load falls on both alike; prints both and their ratio.
/// </summary>
public static class LevelsCheckComparison
{
    public const int DEFAULT_RUNS = 3;
    public const int DEFAULT_LAYOUTS = 2000;

    public static int Run(int runs, int layouts, TextWriter output)
    {
        var one = new List<double>();
        var all = new List<double>();
        var cores = Environment.ProcessorCount;
        for (var i = 0; i < runs; i++)
        {
            one.Add(Seconds(layouts, 1));
            all.Add(Seconds(layouts, cores));
        }

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"levels check --layouts {layouts}, {runs} runs each"));
        output.WriteLine(string.Create(c, $"1 core seconds={one.Min():0.00}-{one.Max():0.00}"));
        output.WriteLine(string.Create(c, $"{cores} cores seconds={all.Min():0.00}-{all.Max():0.00}"));
        output.WriteLine(string.Create(c, $"ratio={FrameStats.Median([.. one]) / FrameStats.Median([.. all]):0.00} on {cores} cores"));
        return 0;
    }

    private static double Seconds(int layouts, int cores)
    {
        var run = SelfProcess.Run(["levels", "check", "--layouts", layouts.ToString(CultureInfo.InvariantCulture),
            "--cores", cores.ToString(CultureInfo.InvariantCulture)]);
        if (run.ExitCode != 0)
        {
            throw new BenchRunException($"bench: levels check on {cores} cores failed: {run.Error.Trim()}");
        }

        return run.Seconds;
    }
}
