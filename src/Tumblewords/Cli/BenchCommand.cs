using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Raylib;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// `bench [--frames N] [--screenshot FILE]`: the frame time of the busiest screen, in the real
/// window with the frame cap off. The whole scene is built; a level of twelve columns and 79 tiles
/// is played through the stage template, and once it stands with its full panel, tool bar and gold,
/// the stage-over screen is shown over it, so that its confetti falls and its letters jump while
/// N frames are measured. A saved game is never touched: without --data-dir the run has a data
/// directory of its own, removed afterwards.
/// </summary>
public sealed class BenchCommand
{
    public const int DEFAULT_FRAMES = 600;
    public const int COLUMNS = 12;

    /// <summary>A twelve-letter frame word and enough words to fill six panel rows.</summary>
    public static readonly StageBean Level = new()
    {
        Content =
        [
            "CONFECTIONER", "CROISSANT", "BREAD", "CAKE", "PIE", "BUN", "TART", "ROLL", "SCONE", "MUFFIN", "BAGEL", "FLOUR",
            "OVEN", "CRUST", "DOUGH",
        ],
        Theme = "At the Bakery",
    };

    /// <summary>Game seconds after the reveal: the tiles have landed and the panel has grown in.</summary>
    private const double SETTLE_SECONDS = 0.6;

    /// <summary>Frames after the stage-over screen appears before measuring: the burst is then in the air.</summary>
    private const int BURST_FRAMES = 5;

    /// <summary>Half of the layouts take a vertical frame and are one column wider: those are laid again.</summary>
    private const int MAX_LAYOUTS = 30;

    private readonly SceneLayout.Built built;
    private readonly int frames;
    private readonly List<double> times = [];
    private readonly List<int> batches = [];
    private StageCtrl? stage;
    private int layouts;
    private double revealedAt = -1;
    private int framesSinceOver = -1;

    private BenchCommand(SceneLayout.Built built, int frames)
    {
        this.built = built;
        this.frames = frames;
    }

    public static int Run(CommandLine line, TextWriter output)
    {
        if (line.Positional.Count != 1)
        {
            throw new UsageException("bench takes no arguments, only --frames N");
        }

        var frames = line.Int("--frames") ?? DEFAULT_FRAMES;
        if (frames < 1)
        {
            throw new UsageException("--frames needs at least 1 frame");
        }

        DesktopHost.RequireDisplay();
        var screenshot = line.Value("--screenshot");
        var ownDirectory = line.Value("--data-dir") == null
            ? Path.Combine(Path.GetTempPath(), "tumblewords-bench-" + Guid.NewGuid().ToString("N"))
            : null;
        try
        {
            using var session = new EngineSession(line.HostOptions() with { DataDirectory = ownDirectory ?? line.Value("--data-dir") },
                exclusive: true);
            using var host = new DesktopHost(session.Device, GameServices.AddTo(session.Services), capFrameRate: false);
            var bench = new BenchCommand(SceneLayout.Build(host.Scene, line.ServiceOptions(unattended: true)), frames);
            var assets = session.Services.Get<IAssets>();
            var renderer = host.Renderer(assets);
            host.Run(assets, null, screenshot != null ? Path.GetFullPath(screenshot) : null,
                ms => bench.AfterFrame(ms, renderer.Batches), () => bench.Measured);
            return bench.Report(output);
        }
        finally
        {
            if (ownDirectory != null && Directory.Exists(ownDirectory))
            {
                Directory.Delete(ownDirectory, recursive: true);
            }
        }
    }

    /// <summary>True once every frame asked for is measured; one more frame is drawn for the screenshot.</summary>
    private bool Measured => times.Count >= frames;

    private double Now => built.GameController.Node.Scene.Clock.Now;

    private void AfterFrame(double milliseconds, int frameBatches)
    {
        if (stage == null)
        {
            // Everything has started: leave the start page as its start button would.
            built.Starter.SkipToStage();
            NewStage();
            return;
        }

        if (framesSinceOver < 0)
        {
            PrepareBoard();
            return;
        }

        if (framesSinceOver < BURST_FRAMES)
        {
            framesSinceOver++;
            return;
        }

        if (!Measured)
        {
            times.Add(milliseconds);
            batches.Add(frameBatches);
        }
    }

    /// <summary>Waits for a twelve-column board to stand, laying the level again when it came out wider; then shows the stage-over screen.</summary>
    private void PrepareBoard()
    {
        var generator = stage!.generator!;
        if (generator.column > 0 && generator.column != COLUMNS)
        {
            stage.Node.Destroy();
            NewStage();
            return;
        }

        if (!stage.IsRevealed)
        {
            return;
        }

        if (revealedAt < 0)
        {
            revealedAt = Now;
        }

        if (Now - revealedAt < SETTLE_SECONDS)
        {
            return;
        }

        // Over the standing board: the real end of a level would first clear it and hide the tools.
        var over = stage.Over!;
        over.Node.SetActive(true);
        over.ShowStageOver(stage.stageNum);
        framesSinceOver = 0;
    }

    private void NewStage()
    {
        if (++layouts > MAX_LAYOUTS)
        {
            throw new InvalidOperationException($"no layout of the bench level had {COLUMNS} columns in {MAX_LAYOUTS} tries");
        }

        var controller = built.GameController;
        var node = controller.stageTemplate!.Instantiate(controller.Node);
        node.SetAsFirstSibling();
        stage = node.Require<StageCtrl>();
        controller.Node.StartRoutine(stage.Init(1, Level));
    }

    private int Report(TextWriter output)
    {
        if (!Measured || stage == null)
        {
            output.WriteLine("bench: the window closed before the frames were measured");
            return 1;
        }

        var generator = stage.generator!;
        var panelWords = stage.finalPosition!.word2sMap.Count;
        output.WriteLine(
            $"bench: \"{Level.Theme}\", {generator.column} columns, {generator.ALL_LETTERS.Count} tiles, {panelWords} panel words, " +
            "tool bar and gold, stage-over screen with confetti and jumping letters");
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c,
            $"frames={times.Count} median_ms={FrameStats.Median(times):0.00} p99_ms={FrameStats.Percentile(times, 99):0.00} " +
            $"batches={FrameStats.Median([.. batches.Select(b => (double)b)]):0} batches_max={batches.Max()}"));
        return 0;
    }
}
