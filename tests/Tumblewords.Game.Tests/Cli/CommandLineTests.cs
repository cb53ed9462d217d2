/*
 * Drives the whole program through GameProcess and judges it as a shell would, by exit code,
 * standard output and standard error. Tests that store something pass the same data folder to
 * several runs, so a value has to survive from one run to the next to be seen. Exit code 2 marks a
 * line that was not understood, and 0 covers help and an empty store.
 */
using Tumblewords.Cli;

namespace Tumblewords.Game.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void AHeadlessRunGrantsTheFirstGiftOnceAndPrefsPrintsItSorted()
    {
        var data = GameProcess.TempDir();
        // The second run on the same folder is the point of the test: a gift granted again would
        // move gold_num away from 200.
        Assert.Equal(0, GameProcess.Run("--headless", "--run-for", "2", "--data-dir", data).ExitCode);
        Assert.Equal(0, GameProcess.Run("--headless", "--run-for", "2", "--data-dir", data).ExitCode);
        var prefs = GameProcess.Run("prefs", "--data-dir", data);
        Assert.Equal(0, prefs.ExitCode);
        var lines = prefs.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Assert.Subset takes the larger set first, so the three entries must be among the printed
        // lines and other entries may stand beside them.
        Assert.Subset(lines.ToHashSet(), new HashSet<string> { "gold_num=200", "new_user=1", "stage=1-1" });
        // Ordinal order keeps the expected sequence independent of the machine's culture.
        Assert.Equal(lines.Order(StringComparer.Ordinal), lines);
    }

    [Fact]
    public void PrefsSetWritesIntsAndStrings()
    {
        var data = GameProcess.TempDir();
        // The exit codes of the two writes are not looked at; a write that failed shows below as a
        // missing line.
        GameProcess.Run("prefs", "set", "now_date", "20261201", "--data-dir", data);
        GameProcess.Run("prefs", "set", "facebook_userid", "u-7", "--data-dir", data);
        var prefs = GameProcess.Run("prefs", "--data-dir", data).Output;
        Assert.Contains("now_date=20261201", prefs);
        Assert.Contains("facebook_userid=u-7", prefs);
    }

    /// <summary>
    /// The --headless row is refused although other tests run it with --run-for: alone it is not a
    /// complete line. The rows with 0, -1, -2 and -3 have well-formed numbers that lie outside the
    /// range their option takes.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("frobnicate")]
    [InlineData("--seed")]
    [InlineData("--headless")]
    [InlineData("--seed", "x", "--headless", "--run-for", "1")]
    [InlineData("--data-dir", "--seed", "3")] // an option where the folder's name should be
    [InlineData("dict", "--data-dir", "--data-dir", "D")]
    [InlineData("autoplay", "--levels", "-2")]
    [InlineData("autoplay", "--stop-after-words", "-1")]
    [InlineData("bench", "--levels-check", "--runs", "0")]
    [InlineData("bench", "--levels-check", "--layouts", "-3")]
    [InlineData("levels", "check", "extra", "--cores", "4")]
    public void ACommandLineItDoesNotUnderstandPrintsTheUsageAndExits2(params string[] args)
    {
        var result = GameProcess.Run(args);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("usage: tumblewords", result.Error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("help")]
    [InlineData("--seed", "3", "--help")]
    public void HelpPrintsTheUsageAndExits0(params string[] args)
    {
        var result = GameProcess.Run(args);
        Assert.Equal((0, ""), (result.ExitCode, result.Error));
        // The whole output is compared, so nothing may be printed before or after the usage.
        Assert.Equal(CommandLine.USAGE + "\n", result.Output);
    }

    /// <summary>
    /// Each row gives a line, the usage heading its help must show and one option that must be
    /// listed. The words before the help flag choose the page, so "prefs set -h" shows the page of
    /// prefs set and not that of prefs.
    /// </summary>
    [Theory]
    [InlineData("board --help", "tumblewords board [options]", "--find <WORD>")]
    [InlineData("prefs --help", "tumblewords prefs [command] [options]", "--data-dir <DIR>")]
    [InlineData("prefs set -h", "tumblewords prefs set [<KEY> [<VALUE>]] [options]", "--data-dir <DIR>")]
    [InlineData("autoplay --help", "tumblewords autoplay [options]", "--stop-after-words <N>")]
    [InlineData("levels check --help", "tumblewords levels check [options]", "--assets <DIR>")]
    [InlineData("levels check -h", "tumblewords levels check [options]", "--min-solvable <S>")]
    [InlineData("bench --help --frames 3", "tumblewords bench [options]", "--frames <N>")]
    [InlineData("dict -h", "tumblewords dict [<WORD>] [options]", "--seed <N>")]
    public void EveryCommandPrintsItsOwnHelpAndExits0(string args, string usage, string option)
    {
        // Splitting on single spaces works only while no argument in the rows contains a space.
        var result = GameProcess.Run(args.Split(' '));
        Assert.Equal((0, ""), (result.ExitCode, result.Error));
        Assert.Contains("Usage:\n  " + usage + "\n", result.Output);
        Assert.Contains(option, result.Output);
    }

    [Fact]
    public void PrefsOnAnEmptyStorePrintsNothingAndExits0()
    {
        var result = GameProcess.Run("prefs", "--data-dir", GameProcess.TempDir());
        Assert.Equal((0, "", ""), (result.ExitCode, result.Output, result.Error));
    }
}
