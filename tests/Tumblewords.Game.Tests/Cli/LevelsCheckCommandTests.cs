/*
 * Runs the level check in this process against a private copy of the shipped chapters, so that a
 * test can damage level data and read the complaint. The constructor makes the copy, Break
 * rewrites one level in it, and Check runs the command with its output and errors caught in two
 * writers. xUnit builds a new instance for each test case, so neither an edit nor the caught text
 * reaches another case. Any Break or extra Copy has to come before Check, which reads the files as
 * they then stand.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tumblewords.Cli;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Cli;

public sealed class LevelsCheckCommandTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    private readonly string assets;

    /// <summary>
    /// The copy lies in the test world's data directory, and --assets points the command at it, so
    /// the shipped files are only read.
    /// </summary>
    public LevelsCheckCommandTests()
    {
        assets = Path.Combine(world.DataDirectory, "assets");
        Copy(GameNumbers.BIG_STAGE_NUM);
    }

    /// <summary>A game of the first <paramref name="chapters"/> shipped chapters, so the check stays quick.</summary>
    private void Copy(int chapters)
    {
        Directory.CreateDirectory(Path.Combine(assets, "Datas"));
        for (var c = 1; c <= chapters; c++)
        {
            var name = $"data-{c.ToString(CultureInfo.InvariantCulture)}.json";
            // Overwriting lets a test call Copy again with more chapters; it also restores
            // chapters that were already copied, so a Break made before that call would be lost.
            File.Copy(Path.Combine(FolderAssets.DefaultRoot, "Datas", name), Path.Combine(assets, "Datas", name), overwrite: true);
        }
    }

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// The two writers are not cleared between calls, so a second Check in one test would add to
    /// the text of the first.
    /// </summary>
    private int Check(int layouts) =>
        LevelsCheckCommand.Run(CommandLine.Parse(["levels", "check", "--layouts", layouts.ToString(CultureInfo.InvariantCulture), "--assets", assets]), output, error);

    /// <summary>
    /// The change must alter the node it is given in place, because the whole document is written
    /// back afterwards. The level is named by its key in the file, such as "level_3".
    /// </summary>
    private void Break(int chapter, string level, Action<JsonNode> change)
    {
        var path = Path.Combine(assets, "Datas", $"data-{chapter}.json");
        var data = JsonNode.Parse(File.ReadAllText(path))!;
        change(data[level]!);
        File.WriteAllText(path, data.ToJsonString());
    }

    [Fact]
    public void TheShippedLevelsPass()
    {
        Assert.Equal(0, Check(8));

        var lines = output.ToString().TrimEnd().Split('\n');
        // Three chapters of ten levels give 30 lines, and the summary makes 31. With 8 layouts
        // each, the summary counts 30 * 8 = 240 first layouts.
        Assert.Equal(31, lines.Length);
        Assert.StartsWith("1-1 \"At the Bakery\": words=4 columns=", lines[0]);
        Assert.EndsWith(" board-top=1055.0 panel-rows=1 panel-bottom=1412.0", lines[0].TrimEnd());
        Assert.Contains(" layouts=8 ", lines[29]);
        Assert.StartsWith("levels check: 30 levels passed, 240 first layouts and ", lines[30]);
        Assert.Empty(error.ToString());
    }

    /// <summary>
    /// Each row gives the chapter, the level key, the words that replace its content and the start
    /// of the expected complaint. Each list breaks one rule: "GO" is too short, ACORNSANDOAKS has
    /// 13 letters where 11 is the limit, and SUN lies inside SUNFLOWER. CANDLE is fine within its
    /// own level and clashes only with level 1 of the same chapter.
    /// </summary>
    public static TheoryData<int, string, string[], string> BrokenLevels => new()
    {
        { 2, "level_3", ["CAT", "DOG", "PIG", "COW", "HEN", "RAT", "BEE", "ANT"], "chapter 2, level 3 (Datas/data-2.json): word \"CAT\" as the horizontal frame" },
        { 1, "level_7", ["TOAST", "EGGS", "TOAST", "JUICE"], "chapter 1, level 7 (Datas/data-1.json): word \"TOAST\" is listed twice" },
        { 3, "level_1", ["CAKE", "GO", "BALLOON", "CANDLE"], "chapter 3, level 1 (Datas/data-3.json): word \"GO\" has 2 letters" },
        { 3, "level_2", ["TREE", "Moss", "FERN", "ACORN"], "chapter 3, level 2 (Datas/data-3.json): word \"Moss\" is not written in the capital letters A to Z only" },
        { 3, "level_2", ["TREE", "MOSS", "FERN", "ACORNSANDOAKS"], "chapter 3, level 2: word \"ACORNSANDOAKS\" is not 3 to 11 capital letters" },
        { 1, "level_2", ["COW", "PIG", "GOAT"], "chapter 1, level 2: the level has 3 words" },
        { 2, "level_4", ["SUN", "FLOWER", "SUNFLOWER", "ROSE", "TULIP"], "chapter 2, level 4: word \"SUN\" is part of \"SUNFLOWER\"" },
        { 3, "level_3", ["ROCKET", "ORBIT", "ALIEN", "CANDLE", "SPACE", "LUNAR"], "chapter 3, level 3: word \"CANDLE\" is also in chapter 3, level 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void ABrokenCopyFailsNamingChapterLevelAndWord(int chapter, string level, string[] words, string message)
    {
        Break(chapter, level, l => l["content"] = new JsonArray([.. words.Select(w => JsonValue.Create(w))]));

        Assert.Equal(1, Check(2));
        Assert.StartsWith("levels check: " + message, error.ToString());
        // No level line may be printed at all, even when the broken level is in chapter 3 and the
        // chapters before it are sound.
        Assert.Empty(output.ToString());
    }

    /// <summary>
    /// The last column is the end of the level's line when the exit code is 0, and the start of the
    /// error text when it is 1. Since y grows upwards, the board's top must stay at least 20 below
    /// the panel's bottom edge. In the last row 1361.8 + 20 = 1381.8 lies above 1075.0, so the
    /// layout fails.
    /// </summary>
    public static TheoryData<int, int, string, int, string> BoardsAgainstThePanel => new()
    {
        // Eight tiles of 112.5 reach y 1280; the panel's two rows end at 1303.8, 23.8 above.
        { 1, 4, "RAINBOW,PUDDLE,STORMY,SHOWER", 0, " board-top=1280.0 panel-rows=2 panel-bottom=1303.8" },

        // The same board top under two rows of wider cells (12 letters in the widest row) misses by 8.3.
        { 1, 4, "RAIN,CLOUD,WET,BOOTS,PUDDLE", 1,
            "1-4 RAIN,CLOUD,WET,BOOTS,PUDDLE: first layout (seed 104000000): the board's top at y 1280.0 (8 tiles of 112.5)"
            + " comes closer than 20.0 to the panel's bottom edge at y 1291.7 (2 rows of cells 83.3 wide)\n" },

        // Four long words: four panel rows, and the first board already stands far into them.
        { 3, 10, "THERMOMETER,MICROSCOPE,EXPERIMENT,LABORATORY", 1,
            "3-10 THERMOMETER,MICROSCOPE,EXPERIMENT,LABORATORY: first layout (seed 310000000): the board's top at y 1361.8"
            + " (12 tiles of 81.8) comes closer than 20.0 to the panel's bottom edge at y 1075.0 (4 rows of cells 90.0 wide)\n" },
    };

    [Theory]
    [MemberData(nameof(BoardsAgainstThePanel))]
    public void EveryBoardStaysClearOfThePanel(int chapter, int level, string words, int exitCode, string report)
    {
        Break(chapter, $"level_{level}", l => l["content"] = new JsonArray([.. words.Split(',').Select(w => JsonValue.Create(w))]));

        Assert.Equal(exitCode, Check(8));
        if (exitCode == 0)
        {
            // Single also demands that the level is reported exactly once.
            var line = output.ToString().ReplaceLineEndings("\n").Split('\n').Single(l => l.StartsWith($"{chapter}-{level} \"", StringComparison.Ordinal));
            Assert.EndsWith(report, line);
            Assert.Empty(error.ToString());
        }
        else
        {
            // The expected report ends with a line break, so the first complaint is matched to its
            // end and not just at its start.
            Assert.StartsWith("levels check: " + report, error.ToString().ReplaceLineEndings("\n"));
        }
    }

    [Fact]
    public void ALongerGameIsCheckedWholeWithFewerLayoutsPastTheHandMadeChapters()
    {
        Copy(5);

        Assert.Equal(0, LevelsCheckCommand.Run(CommandLine.Parse(["levels", "check", "--layouts", "120", "--assets", assets]), output, error));

        var lines = output.ToString().TrimEnd().Split('\n');
        // Five chapters of ten levels and the summary make 51 lines.
        Assert.Equal(51, lines.Length);
        Assert.Contains(" layouts=120 ", lines.Single(l => l.StartsWith("3-10 ", StringComparison.Ordinal)));
        // The space after the level number keeps "4-10" from matching "4-1", which would make
        // Single throw.
        Assert.Contains($" layouts={LevelsCheckCommand.SAMPLED_LAYOUTS} ", lines.Single(l => l.StartsWith("4-1 ", StringComparison.Ordinal)));
        Assert.Contains($" layouts={LevelsCheckCommand.SAMPLED_LAYOUTS} ", lines.Single(l => l.StartsWith("5-10 ", StringComparison.Ordinal)));
        Assert.Empty(error.ToString());
    }

    [Fact]
    public void AMissingLevelFails()
    {
        // The level is taken from the last copied chapter, so the gap is found only if the check
        // looks at that chapter to its end.
        var path = Path.Combine(assets, "Datas", "data-3.json");
        var data = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        data.Remove("level_10");
        File.WriteAllText(path, data.ToJsonString());

        Assert.Equal(1, Check(1));
        Assert.Contains("has no level_10", error.ToString());
    }
}
