using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumblewords.Cli;

/// <summary>
/// `bench --startup [--runs K]`: start-up to the first frame and peak memory of the game's start
/// page against an empty window with the same flags, each in a process of its own, the two run
/// alternately K times so that the machine's load falls on both alike.
/// </summary>
public static partial class StartupComparison
{
    public const int DEFAULT_RUNS = 5;
    private const string FRAMES = "60";

    public static int Run(int runs, TextWriter output)
    {
        var game = new List<(double Start, double Memory)>();
        var empty = new List<(double Start, double Memory)>();
        for (var i = 0; i < runs; i++)
        {
            game.Add(Measure("--scene", "start"));
            empty.Add(Measure("--empty-window"));
        }

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"game start_ms={Range(game, g => g.Start)} peak_rss_mb={Range(game, g => g.Memory)}"));
        output.WriteLine(string.Create(c, $"empty start_ms={Range(empty, g => g.Start)} peak_rss_mb={Range(empty, g => g.Memory)}"));
        output.WriteLine(string.Create(c,
            $"ratio start={Median(game, g => g.Start) / Median(empty, g => g.Start):0.00} " +
            $"peak_rss={Median(game, g => g.Memory) / Median(empty, g => g.Memory):0.00}"));
        return 0;
    }

    private static (double, double) Measure(params string[] args)
    {
        var run = SelfProcess.Run(["bench", .. args, "--frames", FRAMES, "--ads", "off"]);
        var text = run.Output;
        var m = Figures().Match(text);
        if (run.ExitCode != 0 || !m.Success)
        {
            throw new BenchRunException($"bench {string.Join(' ', args)} failed: {(run.Error + text).Trim()}");
        }

        return (double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    private static string Range<T>(List<T> runs, Func<T, double> figure) =>
        string.Create(CultureInfo.InvariantCulture, $"{runs.Min(figure):0.#}-{runs.Max(figure):0.#}");

    private static double Median<T>(List<T> runs, Func<T, double> figure) => FrameStats.Median([.. runs.Select(figure)]);

    [GeneratedRegex(@"start_ms=([\d.]+) peak_rss_mb=([\d.]+)")]
    private static partial Regex Figures();
}
