/*
 * Tests the figures that the level check gives on how levels play, and the ways they are shown and
 * judged. Most tests go through Check, which copies the first chapters into the test world and
 * runs the command in this process with both writers attached. The threshold test hands made-up
 * figures straight to ReportOptions.Finish, so its result does not hang on real levels. The replay
 * test compares LevelReport with the board tool, which ties a figure to a board that can be laid
 * again from its seed.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tumblewords.Cli;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>`levels check --report`: how each shipped level plays, in text, JSON and a chart, and the solvable threshold.</summary>
public sealed partial class LevelsReportTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>The check of the three hand-made chapters, so the report's figures stay quick to make.</summary>
    private int Check(params string[] args)
    {
        // The folder and the copies are made anew on each call, and overwriting is needed because
        // one test calls this twice. The caller's options follow --assets.
        var assets = Path.Combine(world.DataDirectory, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Datas"));
        for (var c = 1; c <= GameNumbers.BIG_STAGE_NUM; c++)
        {
            var name = $"data-{c.ToString(CultureInfo.InvariantCulture)}.json";
            File.Copy(Path.Combine(FolderAssets.DefaultRoot, "Datas", name), Path.Combine(assets, "Datas", name), overwrite: true);
        }

        return LevelsCheckCommand.Run(CommandLine.Parse(["levels", "check", "--assets", assets, .. args]), output, error);
    }

    [Fact]
    public void EveryLevelLineIsFollowedByItsReportAndEveryChapterBySummary()
    {
        Assert.Equal(0, Check("--layouts", "6", "--report"));

        var lines = output.ToString().TrimEnd().ReplaceLineEndings("\n").Split('\n');
        // Each of the 30 levels has two lines, each of the 3 chapters a summary, and one line
        // closes the check: 64 in all. So the report of 1-10 is at index 2 * 9 + 1 = 19, its
        // chapter's summary at 20 and level 2-1 at 21.
        Assert.Equal(30 * 2 + 3 + 1, lines.Length);
        Assert.StartsWith("1-1 \"At the Bakery\": words=4 ", lines[0]);
        Assert.Matches(@"^1-1 report: solvable=1\.000 rebuilds=\d\.\d{3} in-line=\d\.\d{3} traps=\d\.\d{3} difficulty=\d+\.\d$", lines[1]);
        Assert.StartsWith("1-10 report: ", lines[19]);
        Assert.Matches(@"^chapter 1 report: solvable=1\.000 \(lowest 1\.000 in 1-\d+\) rebuilds=.* curve( \d+\.\d){10}$", lines[20]);
        Assert.StartsWith("2-1 \"", lines[21]);
        Assert.StartsWith("chapter 3 report: ", lines[^2]);
        Assert.StartsWith("levels check: 30 levels passed, 180 first layouts and ", lines[^1]);
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void TheFiguresDoNotDependOnTheNumberOfCores()
    {
        Assert.Equal(0, Check("--layouts", "10", "--report", "--cores", "1"));
        var one = output.ToString();
        // Both runs write to the same writer, so the first text is kept and the writer emptied;
        // otherwise the second text would contain the first.
        output.GetStringBuilder().Clear();
        Assert.Equal(0, Check("--layouts", "10", "--report", "--cores", "6"));

        Assert.Equal(WithoutTime(one), WithoutTime(output.ToString()));
    }

    [Fact]
    public void TheJsonListsEveryLevelWithItsSolvableShareAndThePlotDrawsThem()
    {
        var plot = Path.Combine(world.DataDirectory, "levels.svg");
        Assert.Equal(0, Check("--layouts", "5", "--format", "json", "--plot", plot));

        // The whole output is parsed, so any other line printed beside the JSON would fail here.
        var levels = JsonNode.Parse(output.ToString())!.AsArray();
        Assert.Equal(30, levels.Count);
        Assert.Equal("1-1", (string?)levels[0]!["index"]);
        Assert.Equal("3-10", (string?)levels[29]!["index"]);
        Assert.All(levels, l => Assert.InRange((double)l!["solvable"]!, 0, 1));
        Assert.All(levels, l => Assert.Equal(5, (int)l!["layouts"]!));
        var svg = File.ReadAllText(plot);
        // Only rectangles that carry a title are counted, one for each level, so a plain rectangle
        // in the chart does not disturb the count.
        Assert.Equal(30, BarTitle().Count(svg));
        Assert.Contains("<polyline ", svg);
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void ALevelBelowTheThresholdFailsNamingTheLevelAndASeedThatReplaysAStuckLayout()
    {
        // The second level clears in 4 of its 10 layouts, a share of 0.400, and its last value is
        // the seed that the message must offer for replay. The first level clears in 10 of 10 and
        // has no such seed.
        LevelReport.Figures[] figures =
        [
            new("1-1", "At the Bakery", 1, 10, 10, 0, 20, 20, 0, null),
            new("2-4", "Garden", 2, 10, 4, 5, 20, 20, 3, 204000007),
        ];

        Assert.Equal(1, new ReportOptions(true, "text", null, 0.5, null).Finish(figures, error));
        Assert.Equal("levels check: 2-4 \"Garden\" clears without a rebuild in 0.400 of its layouts, below 0.5;"
            + " a stuck layout: board --level 2-4 --seed 204000007\n", error.ToString().ReplaceLineEndings("\n"));
        // A share equal to the threshold passes: 0.4 is not below 0.4.
        Assert.Equal(0, new ReportOptions(true, "text", null, 0.4, null).Finish(figures, new StringWriter()));
    }

    [Fact]
    public void TheReportPlaysTheBoardsItsSeedsReplay()
    {
        var services = ToolServices.SetUp(CommandLine.Parse(["levels", "check"]));
        var scene = new HeadlessHost(services).Scene;
        // One scene serves all six levels in turn, so a figure that depended on what was played
        // before would differ from the board tool's.
        foreach (var (chapter, level, layout) in new[] { (1, 1, 0), (1, 4, 3), (2, 7, 1), (3, 8, 5), (3, 10, 2), (3, 10, 9) })
        {
            var bean = ChapterLoader.Load(services.Get<IAssets>(), chapter).GetLevel(level);
            // One layout is played, starting at the given number, so the figure belongs to the
            // same single board that the seed below lays.
            var figures = LevelReport.Run(scene, chapter, level, bean, 1, first: layout);

            var board = new StringWriter();
            var seed = SeededLayouts.SeedFor(chapter, level, layout).ToString(CultureInfo.InvariantCulture);
            Assert.Equal(0, BoardCommand.Run(CommandLine.Parse(["board", "--level", $"{chapter}-{level}", "--seed", seed]), board, error));
            var inLine = board.ToString().Split('\n').Single(l => l.StartsWith("inline=", StringComparison.Ordinal))["inline=".Length..];
            // Only the number of words in line is compared, not the words:
            // "inline=LEEK,PEAS,BEANS" counts 3. Dropping empty entries makes a board with none
            // count 0 rather than 1.
            Assert.Equal(inLine.Split(',', StringSplitOptions.RemoveEmptyEntries).Length, figures.InLineCount);
        }
    }

    [Theory]
    [InlineData("--min-solvable", "1.5", "--min-solvable needs a share from 0 to 1")]
    [InlineData("--format", "xml", "--format takes text or json")]
    [InlineData("--cores", "0", "--cores needs a number from 1 up")]
    public void ABadReportOptionIsAUsageError(string option, string value, string message)
    {
        // The layout count is valid, so the refusal can come only from the option under test.
        var e = Assert.Throws<UsageException>(() => Check("--layouts", "1", option, value));
        Assert.StartsWith(message, e.Message);
    }

    /// <summary>
    /// The elapsed time differs from run to run, so a part such as " in 1.2 s" is cut out before
    /// two outputs are compared.
    /// </summary>
    private static string WithoutTime(string text) => Regex.Replace(text, @" in \d+\.\d s", "");

    [GeneratedRegex("<rect [^>]*><title>")]
    private static partial Regex BarTitle();
}
