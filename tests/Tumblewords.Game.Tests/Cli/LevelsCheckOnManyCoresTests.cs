using System.Text.RegularExpressions;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>
/// A check on many cores runs itself again under another collector: the line, the output, the
/// errors and the exit code must come through as a check on one core (in this process) gives them.
/// </summary>
public sealed partial class LevelsCheckOnManyCoresTests : IDisposable
{
    private readonly string dir = GameProcess.TempDir();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ACheckOnManyCoresAnswersAsACheckOnOne()
    {
        // The plot cannot be written, so both checks end with exit code 1 after their report.
        var plot = Path.Combine(dir, "missing", "levels.svg");
        string[] line = ["levels", "check", "--layouts", "4", "--report", "--plot", plot, "--data-dir", dir];

        var one = GameProcess.Run([.. line, "--cores", "1"]);
        var many = GameProcess.Run([.. line, "--cores", "4"]);

        Assert.Equal(1, one.ExitCode);
        Assert.Equal(one.ExitCode, many.ExitCode);
        Assert.StartsWith("levels check: cannot write the plot ", one.Error);
        Assert.Equal(one.Error, many.Error);
        Assert.Contains("3-10 report: solvable=", one.Output);
        Assert.Equal(WithoutTime(one.Output), WithoutTime(many.Output));
    }

    [Fact]
    public void TheBenchTimesTheCheckOnOneCoreAgainstAllCores()
    {
        var result = GameProcess.Run("bench", "--levels-check", "--runs", "2", "--layouts", "3");

        Assert.Equal(0, result.ExitCode);
        Assert.Matches(BenchLines(), result.Output.ReplaceLineEndings("\n"));
        Assert.Empty(result.Error);
    }

    private static string WithoutTime(string output) => Seconds().Replace(output, "in ? s");

    [GeneratedRegex(@"^levels check --layouts 3, 2 runs each\n1 core seconds=\d+\.\d\d-\d+\.\d\d\n\d+ cores seconds=\d+\.\d\d-\d+\.\d\d\nratio=\d+\.\d\d on \d+ cores\n$")]
    private static partial Regex BenchLines();

    [GeneratedRegex(@"in \d+\.\d s")]
    private static partial Regex Seconds();
}
