using Tumblewords.Board;
using Tumblewords.Flow;
using Tumblewords.Foundation;
using Tumblewords.Layout;
using Tumblewords.Platform;
using Tumblewords.Platform.Desktop;

namespace Tumblewords.Cli;

/// <summary>
/// `board --level C-L` or `board --words W1,W2,...`: lays out one board with the real generator
/// and prints it. `--draws V1,V2,...` replays the random source draw by draw; `--seed N` seeds it.
/// `--screenshot FILE` also shows the board and the panel in the window and saves a PNG.
/// </summary>
public static class BoardCommand
{
    /// <summary>Long enough for the tiles to fly in and land.</summary>
    public const double SCREENSHOT_SECONDS = 2.5;

    public static int Run(CommandLine line, TextWriter output, TextWriter error)
    {
        if (line.Positional.Count != 1)
        {
            throw new UsageException("board takes no arguments, only --level C-L or --words W1,W2,...");
        }

        var index = line.Value("--level");
        var words = line.Value("--words");
        if ((index == null) == (words == null))
        {
            throw new UsageException("board needs either --level C-L or --words W1,W2,...");
        }

        var device = ToolServices.SetUp(line);
        var level = index != null ? LoadLevel(index) : WordsLevel(words!);
        var problem = LevelRules.Check(level);
        if (problem != null)
        {
            error.WriteLine("tumblewords: board: " + problem);
            return 1;
        }

        var random = BoardRandom(line);
        try
        {
            var screenshot = line.Value("--screenshot");
            if (screenshot != null)
            {
                Screenshot(line, device, index, level, random, Path.GetFullPath(screenshot), output);
                return 0;
            }

            PrintAndFind(line, level, random, output);
            return 0;
        }
        catch (ScriptedRandomException e)
        {
            error.WriteLine("tumblewords: board: --draws does not fit the draws made: " + e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Prints the board, then for each --find runs the real word check and clearing as a released
    /// selection would and prints the board again. A stuck board is shown as it stands, never rebuilt.
    /// </summary>
    private static void PrintAndFind(CommandLine line, StageBean level, IRandomSource random, TextWriter output)
    {
        var host = new HeadlessHost();
        var parts = StageLayout.BuildParts(host.Scene);
        host.Scene.Root.Add(parts.Stage);
        var generator = parts.Board.Generator;
        var handler = parts.Board.Handler;
        handler.AutoRebuild = false;

        // The panel draws from a source of its own, so the board is the one the seed or draws give.
        generator.stageFinalPosition = null;
        PlatformServices.Random = new SeededRandom(line.Int("--seed") ?? 0);
        parts.Panel.Init(level.Content);
        handler.stageFinalPosition = parts.Panel;
        PlatformServices.Random = random;
        generator.Init(level);
        output.Write(BoardText.Format(generator));
        foreach (var word in line.Values("--find"))
        {
            output.WriteLine("> " + word);
            handler.WordCheck(word);
            output.Write(BoardText.Format(generator));
        }
    }

    private static StageBean LoadLevel(string index)
    {
        if (!StageIndex.TryParse(index, out var chapter, out var number))
        {
            throw new UsageException($"--level needs a level index such as 2-7, not \"{index}\"");
        }

        return ChapterLoader.Load(chapter).GetStageBean(number);
    }

    private static StageBean WordsLevel(string words) => new()
    {
        Content = words.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries),
        Theme = "",
    };

    private static IRandomSource BoardRandom(CommandLine line)
    {
        var draws = line.Value("--draws");
        if (draws == null)
        {
            return PlatformServices.Random;
        }

        try
        {
            return ScriptedRandom.Parse(draws);
        }
        catch (FormatException)
        {
            throw new UsageException($"--draws needs numbers separated by commas, not \"{draws}\"");
        }
    }

    /// <summary>
    /// The stage's captions, board and panel in the window. The panel draws from its own source,
    /// so the board is the one the same seed or draws print.
    /// </summary>
    private static void Screenshot(CommandLine line, Device device, string? index, StageBean level, IRandomSource random,
        string file, TextWriter output)
    {
        using var host = new DesktopHost(device);
        var root = host.Scene.Root;
        SceneLayout.Background(root);
        var parts = StageLayout.BuildParts(host.Scene);
        root.Add(parts.Stage);
        if (index != null)
        {
            parts.StageNumText.Text = "LEVEL " + StageIndex.LevelNumber(index).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        parts.StageNameText.Text = level.Theme;
        var generator = parts.Board.Generator;
        generator.stageFinalPosition = null;
        PlatformServices.Random = new SeededRandom(line.Int("--seed") ?? 0);
        parts.Panel.Init(level.Content);
        PlatformServices.Random = random;
        generator.Init(level);
        output.Write(BoardText.Format(generator));
        host.Run(PlatformServices.Assets, line.Seconds("--run-for") ?? SCREENSHOT_SECONDS, file);
    }
}
