using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// Takes one scene through its steps on a scene of a host (the window's or the headless one).
/// Each opening builds the fixture anew on fresh services (an empty memory store, a fixed day, a
/// seeded random source, no sound), so a step always shows the same thing; going back a step opens
/// the scene again and runs the steps before it at once. A step is checked once its seconds have
/// passed.
/// </summary>
public sealed class ScenePlayer : IDisposable
{
    /// <summary>The day every scene is played on, so the daily gift and the dates shown never move.</summary>
    public static readonly DateTime Day = new(2026, 12, 23);

    public const int SEED = 7;

    private readonly Scene scene;
    private readonly Func<SceneFixture> make;
    private readonly bool reducedMotion;
    private readonly HashSet<Node> hostNodes;
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "tumblewords-scenes-" + Guid.NewGuid().ToString("N"));
    private long settlesAt;
    private bool checkedStep;
    private string? failure;

    public ScenePlayer(Scene scene, string name, Func<SceneFixture> make, bool reducedMotion = false)
    {
        this.scene = scene;
        this.make = make;
        this.reducedMotion = reducedMotion;
        Name = name;
        hostNodes = [.. scene.Root.Children];
        Directory.CreateDirectory(dataDirectory);
    }

    public string Name { get; }

    /// <summary>Each opening shows the scene with large text, as the player's text size would.</summary>
    public bool LargeText { get; set; }
    public SceneFixture? Fixture { get; private set; }

    /// <summary>The step shown, from 0.</summary>
    public int Step { get; private set; }

    public int StepCount => Fixture?.Steps.Count ?? 0;

    public SceneStep Current => Fixture!.Steps[Step];

    /// <summary>True once the step shown has run its seconds and been checked.</summary>
    public bool Checked => checkedStep;

    /// <summary>What the step shown lacks, once checked; null when it shows what it should.</summary>
    public string? Problem { get; private set; }

    /// <summary>Builds the scene afresh and runs its steps up to <paramref name="step"/> at once; that step then runs live.</summary>
    public void Open(int step)
    {
        Clear();
        Refill(scene.Services);
        scene.TimeScale = 1;
        scene.ReducedMotion = reducedMotion;
        Fixture = make();
        scene.Services.Get<Storage>().Settings.SetLargeText(LargeText);
        Fixture.Build(scene);
        TextSizeSetting.Apply(scene);
        Step = Math.Clamp(step, 0, Fixture.Steps.Count - 1);
        string? before = null;
        for (var i = 0; i < Step; i++)
        {
            var earlier = Fixture.Steps[i];
            before ??= Guarded(() =>
            {
                earlier.Act();
                return null;
            }) is { } p ? $"step {i + 1} before it: {p}" : null;
            FastForward(earlier.Seconds);
        }

        Begin();
        failure = before ?? failure;
    }

    public void Next()
    {
        if (Step + 1 < StepCount)
        {
            Step++;
            Begin();
        }
    }

    public void Previous() => Open(Step - 1);

    /// <summary>Checks the step shown once its seconds have passed; call after every frame.</summary>
    public void Update()
    {
        if (!checkedStep && scene.Clock.RealMicros >= settlesAt)
        {
            Problem = failure ?? Guarded(Current.Check);
            checkedStep = true;
        }
    }

    /// <summary>Runs the step shown to its end at once, without drawing, and checks it.</summary>
    public void Settle()
    {
        while (scene.Clock.RealMicros < settlesAt)
        {
            FastForward(GameClock.FixedStepSeconds);
        }

        Update();
    }

    /// <summary>Every step in turn, each run to its end at once: the step's name and what it lacks (null when nothing).</summary>
    public List<(string Step, string? Problem)> RunAll()
    {
        var results = new List<(string, string?)>();
        Open(0);
        while (true)
        {
            Settle();
            results.Add((Current.Name, Problem));
            if (Step + 1 >= StepCount)
            {
                return results;
            }

            Next();
        }
    }

    public void Dispose()
    {
        Clear();
        scene.Services.Clear();
        try
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Begin()
    {
        checkedStep = false;
        Problem = null;
        failure = Guarded(() =>
        {
            Current.Act();
            return null;
        });
        settlesAt = scene.Clock.RealMicros + GameClock.ToMicros(Current.Seconds);
    }

    /// <summary>
    /// A step that throws (a scene out of step with the game it shows) is a step that fails, said on
    /// the browser's line, rather than the end of the browser.
    /// </summary>
    private static string? Guarded(Func<string?> run)
    {
        try
        {
            return run();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or KeyNotFoundException or ArgumentException)
        {
            return "the step threw " + e.GetType().Name + ": " + e.Message;
        }
    }

    /// <summary>Runs frames of the fixed step with nothing pressed, as the headless host does.</summary>
    private void FastForward(double seconds)
    {
        var input = scene.Input as PointerState;
        for (var i = 0; i < HeadlessHost.FramesFor(seconds); i++)
        {
            input?.Sample(Vec2.Zero, down: false);
            input?.SampleKeys(default, default);
            scene.Frame(GameClock.FixedStepMicros);
        }
    }

    /// <summary>Takes down what the last opening built, leaving the host's own nodes (the focus ring, the browser's caption).</summary>
    private void Clear()
    {
        scene.Services.TryGet<DictionaryDatabase>()?.CloseDatabase();
        foreach (var child in scene.Root.Children.ToArray())
        {
            if (!hostNodes.Contains(child))
            {
                child.Destroy();
            }
        }

    }

    private void Refill(ServiceRegistry services)
    {
        services.Clear();
        services.Add<IDevice>(new Device("scenes", () => Day));
        services.Add<IKeyValueStore>(new MemoryKeyValueStore());
        services.Add<ILog>(new MemoryLog());
        services.Add<IAssets>(new FolderAssets(FolderAssets.DefaultRoot, dataDirectory));
        services.Add<IAudio>(new RecordingAudio());
        SwitchedRandom.AddTo(services, new SeededRandom(SEED));
        GameServices.AddTo(services);
    }
}
