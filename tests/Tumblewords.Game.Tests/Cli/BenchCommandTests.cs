/*
 * Tests the bench command at three depths: its frame statistics as plain arithmetic, its argument
 * checks by calling BenchCommand.Run directly, and its drawing by running the tool as a separate
 * process. The process tests need a display, and most start a private one before the run. They
 * read the printed report through the generated patterns at the end of the class, and two also
 * load the saved screenshot. Times vary between machines, so the figures are compared with each
 * other or with zero, not with fixed values.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;
using Tumblewords.Cli;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests.Cli;

public sealed partial class BenchCommandTests
{
    /// <summary>
    /// An even count takes the mean of the middle two: 3 and 1 give 2. With few frames the 99th
    /// percentile is the slowest: 99% of 5 is 4.95, which rounds up to the fifth value, 9.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5.0 }, 5.0, 5.0)]
    [InlineData(new[] { 3.0, 1.0 }, 2.0, 3.0)]
    [InlineData(new[] { 9.0, 1.0, 2.0, 3.0, 4.0 }, 3.0, 9.0)]
    public void TheMedianAndTheNinetyNinthPercentileOfFewFrames(double[] times, double median, double p99)
    {
        Assert.Equal(median, FrameStats.Median(times));
        Assert.Equal(p99, FrameStats.Percentile(times, 99));
    }

    [Fact]
    public void TheNinetyNinthPercentileOfAHundredFramesIsTheSecondSlowest()
    {
        // Reversed so that the statistics cannot rely on sorted input. The 99th of 1 to 100 is 99,
        // and the median lies between 50 and 51.
        var times = Enumerable.Range(1, 100).Select(i => (double)i).Reverse().ToArray();

        Assert.Equal(99, FrameStats.Percentile(times, 99));
        Assert.Equal(50.5, FrameStats.Median(times));
    }

    /// <summary>
    /// Check returns null when it has no complaint, so the bench measures a level that the game's
    /// own rules accept.
    /// </summary>
    [Fact]
    public void TheBenchLevelPassesTheLevelRules() => Assert.Null(LevelRules.Check(BenchCommand.Level));

    [DisplayFact(OwnServers = true)]
    public void TheBenchDrawsTheTwelveColumnLevelUnderTheStageOverScreenAndPrintsItsFrameTimes()
    {
        // Started before the tool so that the child process finds a display, and held until the
        // test ends.
        using var display = PrivateDisplay.Start();
        var dir = GameProcess.TempDir();
        var png = Path.Combine(dir, "bench.png");

        var result = GameProcess.Run("bench", "--frames", "20", "--screenshot", png);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("12 columns, 79 tiles, 15 panel words", result.Output);
        var numbers = Numbers().Match(result.Output);
        Assert.True(numbers.Success, result.Output);
        Assert.Equal("20", numbers.Groups[1].Value);
        // Groups 2 and 3 are the median and the 99th percentile, which cannot be below the median.
        Assert.True(double.Parse(numbers.Groups[2].Value, CultureInfo.InvariantCulture) <= double.Parse(numbers.Groups[3].Value, CultureInfo.InvariantCulture));
        Assert.True(int.Parse(numbers.Groups[4].Value, CultureInfo.InvariantCulture) >= 1);

        // The stage-over card stands over the level: its face left of the progress bar, where a
        // falling piece of confetti may hide one point but not all three.
        var image = Raylib.LoadImage(png);
        try
        {
            // Points are given on a 1080 by 1920 screen with y counted upwards, while image rows
            // count downwards. In an image 540 wide the scale is 0.5, so (130, 900) is read at
            // pixel (65, 510).
            var scale = image.Width / 1080f;
            Color At(float x, float y) => Raylib.GetImageColor(image, (int)(x * scale), (int)((1920 - y) * scale));
            var face = Palette.Panel;
            // Palette channels run from 0 to 1 and pixels from 0 to 255. The margin of under 10
            // allows for rounding and slight blending.
            bool IsFace(Color c) => Math.Abs(face.R * 255 - c.R) < 10 && Math.Abs(face.G * 255 - c.G) < 10 && Math.Abs(face.B * 255 - c.B) < 10;
            Assert.Contains(new[] { At(130, 900), At(130, 840), At(150, 780) }, IsFace);
        }
        finally
        {
            // The image lives in raylib's native memory, which the garbage collector does not
            // free, so it is released even when an assertion fails.
            Raylib.UnloadImage(image);
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The reference run draws the busiest frame again with the game's renderer and in the plain raylib program, and compares.</summary>
    [DisplayFact(OwnServers = true)]
    public void TheReferenceRunReplaysTheFrameAndRunsThePlainProgramOnIt()
    {
        using var display = PrivateDisplay.Start();
        var result = GameProcess.Run("bench", "--frames", "10", "--reference");

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("replay: the same ", result.Output);
        Assert.Contains("lean: the same screen drawn by a plain raylib program", result.Output);
        var ratios = Ratios().Match(result.Output);
        Assert.True(ratios.Success, result.Output);
        // Only checks that all four ratios were measured; how large they are depends on the
        // machine.
        Assert.All(Enumerable.Range(1, 4), i => Assert.True(double.Parse(ratios.Groups[i].Value, CultureInfo.InvariantCulture) > 0, result.Output));
    }

    [DisplayTheory(OwnServers = true)]
    [InlineData("stage-list", "stage list with")]
    [InlineData("level-load", "level 1 of a fresh run")]
    public void EveryScenePrintsItsFramesWithTheWorstAndTheStart(string scene, string described)
    {
        using var display = PrivateDisplay.Start();
        var result = GameProcess.Run("bench", "--scene", scene, "--frames", "10");

        Assert.Equal(0, result.ExitCode);
        Assert.Contains(described, result.Output);
        var figures = Figures().Match(result.Output);
        Assert.True(figures.Success, result.Output);
        Assert.True(double.Parse(figures.Groups[1].Value, CultureInfo.InvariantCulture) <= double.Parse(figures.Groups[2].Value, CultureInfo.InvariantCulture), result.Output);
    }

    /// <summary>A bench asked for another window size draws at that size: the report and the saved frame say so.</summary>
    [DisplayFact]
    public void TheBenchDrawsInTheWindowSizeAskedFor()
    {
        var dir = GameProcess.TempDir();
        var png = Path.Combine(dir, "large.png");

        // The size has another shape than 1080 by 1920, so a bench that merely scaled its usual
        // window would not pass.
        var result = GameProcess.Run("bench", "--scene", "level", "--frames", "5", "--window", "720x1000", "--screenshot", png);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains(", window 720x1000", result.Output);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((720, 1000), (image.Width, image.Height));
        }
        finally
        {
            Raylib.UnloadImage(image);
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Covers zero, negative and non-numeric frames, an unknown scene, and window sizes that are
    /// malformed, negative or too narrow (200). Each must throw UsageException, not fall back to a
    /// default.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-4")]
    [InlineData("--frames", "many")]
    [InlineData("--scene", "everything")]
    [InlineData("--window", "big")]
    [InlineData("--window", "540x")]
    [InlineData("--window", "540x960x2")]
    [InlineData("--window", "200x960")]
    [InlineData("--window", "-540x960")]
    public void FramesMustBeAPositiveWholeNumberTheSceneOneTheBenchHasAndTheWindowAtLeastTheSmallest(string option, string value) =>
        Assert.Throws<UsageException>(() => BenchCommand.Run(CommandLine.Parse(["bench", option, value]), TextWriter.Null));

    /// <summary>
    /// The dot does not match a line break, so the figures must stand on one line in this order.
    /// The test reads them by group number: 1 is the median, 2 the worst.
    /// </summary>
    [GeneratedRegex(@"median_ms=([\d.]+) .*worst_ms=([\d.]+) start_ms=\d+ peak_rss_mb=[\d.]+")]
    private static partial Regex Figures();

    [GeneratedRegex(@"ratio_median=([\d.]+) replay_ratio_median=([\d.]+) start=([\d.]+) peak_rss=([\d.]+)")]
    private static partial Regex Ratios();

    /// <summary>
    /// Adding or moving a group here shifts the numbers the test reads: frames, median, 99th
    /// percentile, batches.
    /// </summary>
    [GeneratedRegex(@"frames=(\d+) median_ms=([\d.]+) p99_ms=([\d.]+) batches=(\d+) batches_max=(\d+)")]
    private static partial Regex Numbers();
}
