using System.Globalization;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Raylib;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// `bench [--scene NAME] [--frames N] [--reference] [--screenshot FILE]`: frame times of one
/// screen in the real window with the frame cap off (see <see cref="BenchScene"/> and the scenes),
/// with the process's start-up time and peak memory. `--reference` then draws the last frame again
/// the cheapest way in the same window and prints the ratio. `--empty-window` times an empty
/// window opened with the game's flags; `--startup` runs both as separate processes and compares;
/// `--levels-check` compares the level check on one core and on all (no window).
/// A saved game is never touched: without --data-dir the run has a data directory of its own,
/// removed afterwards.
/// </summary>
public static class BenchCommand
{
    public const int DEFAULT_FRAMES = 600;

    /// <summary>The scenes by name, in the order the usage line lists them.</summary>
    private static readonly OrderedDictionary<string, Func<SceneLayout.Built, int, BenchScene>> Factories = new()
    {
        ["busiest"] = (built, frames) => new BusiestBench(built, frames),
        ["level"] = (built, frames) => new LevelBench(built, frames),
        ["level-load"] = (built, frames) => new LevelLoadBench(built, frames),
        ["stage-list"] = (built, frames) => new StageListBench(built, frames),
        ["start"] = (built, frames) => new StartPageBench(built, frames),
    };

    public static IReadOnlyList<string> Scenes => Factories.Keys;

    public static LevelData Level => PlayedLevelBench.Level;

    public static int Run(CommandLine line, TextWriter output)
    {
        if (line.Positional.Count != 1)
        {
            throw new UsageException("bench takes no arguments, only options");
        }

        var frames = line.Int("--frames") ?? DEFAULT_FRAMES;
        if (frames < 1)
        {
            throw new UsageException("--frames needs at least 1 frame");
        }

        var runs = line.Int("--runs");
        if (runs < 1)
        {
            throw new UsageException("--runs needs at least 1 run");
        }

        if (line.Has("--levels-check"))
        {
            var layouts = line.Int("--layouts") ?? LevelsCheckComparison.DEFAULT_LAYOUTS;
            if (layouts is < 1 or > LevelsCheckCommand.MAX_LAYOUTS)
            {
                throw new UsageException($"--layouts needs a number from 1 to {LevelsCheckCommand.MAX_LAYOUTS}");
            }

            return LevelsCheckComparison.Run(runs ?? LevelsCheckComparison.DEFAULT_RUNS, layouts, output);
        }

        // A scene the bench does not have is a usage error with or without a display.
        var name = line.Value("--scene") ?? "busiest";
        if (!Factories.ContainsKey(name))
        {
            throw new UsageException($"--scene takes {string.Join(", ", Scenes)}, not \"{name}\"");
        }

        var size = WindowSize(line.Value("--window"));
        DesktopHost.RequireDisplay();
        if (line.Has("--startup"))
        {
            return StartupComparison.Run(runs ?? StartupComparison.DEFAULT_RUNS, output);
        }

        if (line.Has("--empty-window"))
        {
            var (start, times) = ReferenceFrames.EmptyWindow(frames);
            output.WriteLine("bench: an empty window with the game's flags");
            output.WriteLine(Figures(times, [1], start));
            return 0;
        }

        return RunScene(line, name, frames, size, output);
    }

    /// <summary>The window size `--window WxH` asks for, or null for the default window.</summary>
    private static (int Width, int Height)? WindowSize(string? text)
    {
        if (text == null)
        {
            return null;
        }

        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                                 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                                 && w >= DesktopWindow.MIN_WIDTH && h >= DesktopWindow.MIN_HEIGHT
            ? (w, h)
            : throw new UsageException($"--window takes WIDTHxHEIGHT of at least {DesktopWindow.MIN_WIDTH}x{DesktopWindow.MIN_HEIGHT}, not \"{text}\"");
    }

    private static int RunScene(CommandLine line, string name, int frames, (int Width, int Height)? size, TextWriter output)
    {
        var screenshot = line.Value("--screenshot");
        var ownDirectory = line.Value("--data-dir") == null
            ? Path.Combine(Path.GetTempPath(), "tumblewords-bench-" + Guid.NewGuid().ToString("N"))
            : null;
        try
        {
            using var window = WindowStart.Open(line.HostOptions() with { DataDirectory = ownDirectory ?? line.Value("--data-dir") },
                CommandTree.ServiceOptionsOf(line));
            using var host = new DesktopHost(window.Session.Device, window.Session.Services, capFrameRate: false, scene: window.Scene);
            if (size is { } s)
            {
                host.Window.Restore(new WindowPlacement(0, 0, s.Width, s.Height), fullscreen: false);
            }

            var scene = Factories[name](window.Built, frames);
            var renderer = host.Renderer(window.Session.Services.Get<IAssets>());
            var start = 0.0;
            var frame = 0;

            host.Run(window.Session.Services.Get<IAssets>(), null, screenshot != null ? Path.GetFullPath(screenshot) : null,
                ms =>
                {
                    if (start == 0)
                    {
                        start = ProcessFigures.SinceStart();
                    }

                    scene.AfterFrame(ms, renderer.Batches);
                    host.MovePointer(PointerSweep.At(frame++));
                },
                () => scene.Measured);
            if (!scene.Measured)
            {
                output.WriteLine("bench: the window closed before the frames were measured");
                return 1;
            }

            var placed = host.Window.Placement;
            output.WriteLine($"bench: {scene.Describe()}, window {placed.Width}x{placed.Height}");
            output.WriteLine(Figures(scene.Times, scene.Batches, start) + string.Create(CultureInfo.InvariantCulture,
                $" alloc_bytes_per_frame={scene.AllocatedBytes / (double)Math.Max(1, scene.Times.Count - 1):0}"));
            if (line.Has("--reference"))
            {
                CompareWithReference(scene, renderer, host, window.Session.Services.Get<IAssets>(), frames, start,
                    Path.Combine(Path.GetTempPath(), "tumblewords-lean-" + Guid.NewGuid().ToString("N")), output);
            }

            return 0;
        }
        finally
        {
            if (ownDirectory != null && Directory.Exists(ownDirectory))
            {
                Directory.Delete(ownDirectory, recursive: true);
            }
        }
    }

    /// <summary>
    /// Records the last frame and draws it again: in this window with the game's renderer and no
    /// scene behind it (what stands under a dimmed screen drawn once into a render texture), then in
    /// the plain raylib program, the cheapest way of drawing the same screen.
    /// </summary>
    private static void CompareWithReference(BenchScene scene, RaylibRenderer renderer, DesktopHost host, IAssets assets, int frames,
        double start, string folder, TextWriter output)
    {
        var list = new DrawList(renderer);
        scene.RenderInto(list);
        var c = CultureInfo.InvariantCulture;
        var game = FrameStats.Median(scene.Times);
        var (times, batches) = ReferenceFrames.Replay(renderer, list, host.ClearColor, frames, cacheStill: true);
        var replay = FrameStats.Median(times);
        output.WriteLine($"replay: the same {list.Count} draws by the game's renderer, no scene, what stands under the dimmed screen drawn once into a render texture");
        output.WriteLine(Figures(times, batches, null));
        output.WriteLine(string.Create(c, $"ratio_median={game / replay:0.00}"));
        var peak = ProcessFigures.PeakResidentKib() / 1024.0;
        var lean = LeanComparison.Run(list, renderer, assets, host, frames, folder);
        output.WriteLine("lean: the same screen drawn by a plain raylib program from the same atlas, no fringes, the still part drawn once");
        output.WriteLine(lean.Line);
        output.WriteLine(string.Create(c,
            $"ratio_median={game / lean.Median:0.00} replay_ratio_median={replay / lean.Median:0.00} start={start / lean.Start:0.00} " +
            $"peak_rss={peak / lean.PeakMib:0.00}"));
    }

    /// <summary>The figures line: frames, median, 99th percentile, worst, batches, and for a whole run its start-up and peak memory.</summary>
    public static string Figures(IReadOnlyCollection<double> times, IReadOnlyCollection<int> batches, double? startMilliseconds)
    {
        var c = CultureInfo.InvariantCulture;
        var line = string.Create(c,
            $"frames={times.Count} median_ms={FrameStats.Median(times):0.00} p99_ms={FrameStats.Percentile(times, 99):0.00} " +
            $"batches={FrameStats.Median([.. batches.Select(b => (double)b)]):0} batches_max={batches.Max()} worst_ms={times.Max():0.00}");
        return startMilliseconds is { } s
            ? line + string.Create(c, $" start_ms={s:0} peak_rss_mb={ProcessFigures.PeakResidentKib() / 1024.0:0.0}")
            : line;
    }
}
