using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Raylib;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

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

        var services = ToolServices.SetUp(line, out var device);
        var level = index != null ? LoadLevel(services.Get<IAssets>(), index) : WordsLevel(words!);
        var problem = LevelRules.Check(level);
        if (problem != null)
        {
            error.WriteLine("tumblewords: board: " + problem);
            return 1;
        }

        var script = DrawScript(line);
        try
        {
            var screenshot = line.Value("--screenshot");
            if (screenshot != null)
            {
                Screenshot(line, device, services, index, level, script, Path.GetFullPath(screenshot), output);
                return 0;
            }

            PrintAndFind(line, services, level, script, output);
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
    private static void PrintAndFind(CommandLine line, ServiceRegistry services, LevelData level, ScriptedRandom? script, TextWriter output)
    {
        var host = new HeadlessHost(services);
        var parts = LevelLayout.BuildParts(host.Scene);
        host.Scene.Root.Add(parts.Level);
        var generator = parts.Board.Board;
        var handler = parts.Board.Play;
        handler.AutoRebuild = false;
        Lay(parts, level, script, output);
        foreach (var word in line.Values("--find"))
        {
            output.WriteLine("> " + word);
            handler.WordCheck(word);
            output.Write(BoardText.Format(generator.Model));
        }
    }

    private static LevelData LoadLevel(IAssets assets, string index)
    {
        if (!LevelIndex.TryParse(index, out var chapter, out var number))
        {
            throw new UsageException($"--level needs a level index such as 2-7, not \"{index}\"");
        }

        return ChapterLoader.Load(assets, chapter).GetLevel(number);
    }

    private static LevelData WordsLevel(string words) => new()
    {
        Content = words.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries),
        Theme = "",
    };

    private static ScriptedRandom? DrawScript(CommandLine line)
    {
        var draws = line.Value("--draws");
        if (draws == null)
        {
            return null;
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
    /// Builds the panel and the board through the generator, as a level's start does: the panel
    /// draws first, then the board, from the one seeded source, so `--seed N` gives the board the
    /// game lays with `--seed N`. A draw script holds the board's draws alone: the panel is built
    /// beforehand from the seeded source and the generator leaves it alone.
    /// </summary>
    private static void Lay(LevelLayout.Parts parts, LevelData level, ScriptedRandom? script, TextWriter output)
    {
        var generator = parts.Board.Board;
        if (script != null)
        {
            generator.AnswerPanel = null;
            parts.Panel.Init(level.Content);
            generator.Services.Get<SwitchedRandom>().Source = script;
        }

        generator.Init(level);
        output.Write(BoardText.Format(generator.Model));
    }

    /// <summary>The stage's captions, board and panel in the window, laid as <see cref="Lay"/> prints them.</summary>
    private static void Screenshot(CommandLine line, Device device, ServiceRegistry services, string? index, LevelData level, ScriptedRandom? script,
        string file, TextWriter output)
    {
        using var host = new DesktopHost(device, services);
        var root = host.Scene.Root;
        SceneLayout.Background(root);
        var parts = LevelLayout.BuildParts(host.Scene);
        root.Add(parts.Level);
        if (index != null)
        {
            parts.LevelNumberText.Text = "LEVEL " + LevelIndex.LevelNumber(index).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        parts.LevelNameText.Text = level.Theme;
        Lay(parts, level, script, output);
        host.Run(services.Get<IAssets>(), line.Seconds("--run-for") ?? SCREENSHOT_SECONDS, file);
    }
}
