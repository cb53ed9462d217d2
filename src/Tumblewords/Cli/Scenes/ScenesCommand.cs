using System.Globalization;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// `scenes`: lists the scenes. `scenes NAME [--step N]` opens one in the window at a step (the
/// browser's keys then move through the steps); with `--screenshot FILE` it runs the steps up to
/// N, saves that frame as a PNG and prints whether the step shows what it should. `scenes [NAME]
/// --check` runs every step of one scene, or of all, without a window and prints each verdict.
/// </summary>
public static class ScenesCommand
{
    public static int Run(CommandLine line, TextWriter output)
    {
        if (line.Positional.Count > 2)
        {
            throw new UsageException("scenes takes at most one scene name");
        }

        var name = line.Positional.Count == 2 ? line.Positional[1] : null;
        if (name != null && !SceneCatalog.Scenes.ContainsKey(name))
        {
            throw new UsageException($"scenes takes {string.Join(", ", SceneCatalog.Names)}, not \"{name}\"");
        }

        var step = line.Int("--step") ?? 1;
        if (name != null && (step < 1 || step > StepCount(name)))
        {
            throw new UsageException($"--step needs a step of {name} from 1 to {StepCount(name)}");
        }

        if (line.Has("--check"))
        {
            return Check(name == null ? SceneCatalog.Names : [name], line.Has("--reduced-motion"), line.Has("--large-text"), output);
        }

        if (name == null)
        {
            if (line.Has("--step") || line.Has("--screenshot"))
            {
                throw new UsageException("--step and --screenshot need a scene NAME");
            }

            List(output);
            return 0;
        }

        return Window(line, name, step - 1, output);
    }

    /// <summary>"1280x800" as a width and a height; null when not given.</summary>
    private static (int Width, int Height)? WindowSize(string? text)
    {
        if (text == null)
        {
            return null;
        }

        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0
            ? (w, h)
            : throw new UsageException($"--window-size needs WIDTHxHEIGHT, as 1280x800, not \"{text}\"");
    }

    private const int RESIZE_FRAMES = 5;

    private static int StepCount(string name) => SceneCatalog.Scenes[name]().Steps.Count;

    private static void List(TextWriter output)
    {
        var width = SceneCatalog.Names.Max(n => n.Length) + 2;
        foreach (var (name, make) in SceneCatalog.Scenes)
        {
            var fixture = make();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name.PadRight(width)}{fixture.Steps.Count} steps  {fixture.Summary}"));
        }
    }

    /// <summary>Every step of the scenes on the headless backend: "ok" or what it lacks; 1 when any step lacks something.</summary>
    private static int Check(IEnumerable<string> names, bool reducedMotion, bool largeText, TextWriter output)
    {
        var failed = 0;
        foreach (var name in names)
        {
            var host = new HeadlessHost(new ServiceRegistry());
            using var player = new ScenePlayer(host.Scene, name, SceneCatalog.Scenes[name], reducedMotion) { LargeText = largeText };
            var results = player.RunAll();
            for (var i = 0; i < results.Count; i++)
            {
                var (step, problem) = results[i];
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {i + 1}/{results.Count} {step}: {problem ?? "ok"}"));
                failed += problem == null ? 0 : 1;
            }
        }

        return failed == 0 ? 0 : 1;
    }

    private static int Window(CommandLine line, string name, int step, TextWriter output)
    {
        var screenshot = line.Value("--screenshot");
        var size = WindowSize(line.Value("--window-size"));
        DesktopHost.RequireDisplay();
        using var host = new DesktopHost(new Device("scenes"), new ServiceRegistry());
        if (size is var (width, height))
        {
            host.Window.Restore(new WindowPlacement(0, 0, width, height), fullscreen: false);
        }

        using var browser = new SceneBrowser(host.Scene, name, line.Has("--reduced-motion"));
        browser.Player.LargeText = line.Has("--large-text");
        browser.Open(step);
        var assets = host.Scene.Services.Get<IAssets>();
        if (screenshot == null)
        {
            output.WriteLine("scenes: " + SceneBrowser.KEYS);
            host.Run(assets, line.Seconds("--run-for"), null, _ => browser.AfterFrame(host.Input));
            return 0;
        }

        browser.Settle();

        // A window given its size takes a few frames to be drawn at it.
        var frames = 0;
        host.Run(assets, null, Path.GetFullPath(screenshot), isLastFrame: () => ++frames >= (size == null ? 1 : RESIZE_FRAMES));
        output.WriteLine(browser.Line);
        return browser.Player.Problem == null ? 0 : 1;
    }
}
