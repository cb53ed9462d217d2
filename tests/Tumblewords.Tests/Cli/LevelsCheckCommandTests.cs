/*
 * Runs the levels check command on a copy of the shipped level files and judges it by its exit
 * code and by what it writes to the output and error writers. The test framework builds a new
 * instance for each case, so the constructor gives each its own folder to damage. A test changes
 * one file in that copy, calls Check and reads the writers afterwards.
 */
using System.Text.Json.Nodes;
using Tumblewords.Board;
using Tumblewords.Cli;
using Tumblewords.Platform;

namespace Tumblewords.Tests.Cli;

public sealed class LevelsCheckCommandTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    private readonly string assets;

    public LevelsCheckCommandTests()
    {
        assets = Path.Combine(world.DataDirectory, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Datas"));
        foreach (var file in Directory.GetFiles(Path.Combine(FolderAssets.DefaultRoot, "Datas")))
        {
            File.Copy(file, Path.Combine(assets, "Datas", Path.GetFileName(file)));
        }
    }

    public void Dispose()
    {
        world.Dispose();
        // StageUtils is static, so what a check leaves in it would otherwise carry over into later
        // tests.
        StageUtils.Reset();
    }

    private int Check(int layouts) =>
        LevelsCheckCommand.Run(CommandLine.Parse(["levels", "check", "--layouts", layouts.ToString(), "--assets", assets]), output, error);

    /// <summary>
    /// The level must exist in the chapter's file, as the change is handed its node unchecked.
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
        // One line for each of the 30 levels plus a closing summary, whose 240 is 30 levels times
        // 8 layouts.
        Assert.Equal(31, lines.Length);
        Assert.StartsWith("1-1 \"At the Bakery\": words=4 columns=", lines[0]);
        Assert.Contains(" layouts=8 ", lines[29]);
        Assert.StartsWith("levels check: 30 levels passed, 240 first layouts and ", lines[30]);
        Assert.Empty(error.ToString());
    }

    /// <summary>
    /// Each message is the beginning of the expected error. Moss has a permitted length and fails
    /// on its small letters alone.
    /// </summary>
    public static TheoryData<int, string, string[], string> BrokenLevels => new()
    {
        { 2, "level_3", ["CAT", "DOG", "PIG", "COW", "HEN", "RAT", "BEE", "ANT"], "chapter 2, level 3 (Datas/data-2.json): word \"CAT\" as the horizontal frame" },
        { 1, "level_7", ["TOAST", "EGGS", "TOAST", "JUICE"], "chapter 1, level 7 (Datas/data-1.json): word \"TOAST\" is listed twice" },
        { 3, "level_1", ["CAKE", "GO", "BALLOON", "CANDLE"], "chapter 3, level 1 (Datas/data-3.json): word \"GO\" has 2 letters" },
        { 3, "level_2", ["TREE", "Moss", "FERN", "ACORN"], "chapter 3, level 2: word \"Moss\" is not 3 to 11 capital letters" },
        { 1, "level_2", ["COW", "PIG", "GOAT"], "chapter 1, level 2: the level has 3 words" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void ABrokenCopyFailsNamingChapterLevelAndWord(int chapter, string level, string[] words, string message)
    {
        Break(chapter, level, l => l["content"] = new JsonArray([.. words.Select(w => JsonValue.Create(w))]));

        Assert.Equal(1, Check(2));
        Assert.StartsWith("levels check: " + message, error.ToString());
        // Levels ahead of the broken one are not reported either, even when the fault is in
        // chapter 3.
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void AMissingLevelFails()
    {
        var path = Path.Combine(assets, "Datas", "data-3.json");
        var data = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        data.Remove("level_10");
        File.WriteAllText(path, data.ToJsonString());

        Assert.Equal(1, Check(1));
        Assert.Contains("has no level_10", error.ToString());
    }
}
