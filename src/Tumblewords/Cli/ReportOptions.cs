using System.Globalization;

namespace Tumblewords.Cli;

/// <summary>
/// The report options of `levels check`: `--report`, `--format text|json`, `--plot FILE.svg`,
/// `--min-solvable S` (0 to 1, default 0.5) and `--cores N`. A JSON format or a plot asks for the report.
/// </summary>
public sealed record ReportOptions(bool Report, string Format, string? Plot, double MinSolvable, int? Cores)
{
    public const double DEFAULT_MIN_SOLVABLE = 0.5;

    public static ReportOptions Of(CommandLine line)
    {
        var format = line.Value("--format") ?? "text";
        if (format is not ("text" or "json"))
        {
            throw new UsageException($"--format takes text or json, not \"{format}\"");
        }

        var min = DEFAULT_MIN_SOLVABLE;
        if (line.Value("--min-solvable") is { } text
            && (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out min) || min is < 0 or > 1))
        {
            throw new UsageException($"--min-solvable needs a share from 0 to 1, not \"{text}\"");
        }

        var cores = line.Int("--cores");
        if (cores is < 1)
        {
            throw new UsageException("--cores needs a number from 1 up");
        }

        var plot = line.Value("--plot");
        return new ReportOptions(line.Has("--report") || format == "json" || plot != null || line.Has("--min-solvable"), format, plot, min, cores);
    }

    /// <summary>Writes the plot, then fails (1) when a level clears without a rebuild less often than the threshold.</summary>
    public int Finish(IReadOnlyList<LevelReport.Figures> figures, TextWriter error)
    {
        if (Plot != null)
        {
            try
            {
                File.WriteAllText(Plot, LevelReportPlot.Svg(figures));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"levels check: cannot write the plot {Plot}: {e.Message}");
                return 1;
            }
        }

        var failed = 0;
        foreach (var f in figures.Where(f => f.SolvableShare < MinSolvable))
        {
            failed++;
            error.WriteLine($"levels check: {f.Index} \"{f.Theme}\" clears without a rebuild in {LevelReportText.F(f.SolvableShare)} of its layouts,"
                + $" below {MinSolvable.ToString("0.###", CultureInfo.InvariantCulture)}; a stuck layout: board --level {f.Index} --seed {f.StuckSeed?.ToString(CultureInfo.InvariantCulture)}");
        }

        return failed == 0 ? 0 : 1;
    }
}
