using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// One scene of the browser: a piece of the game built on a fresh scene with fresh services, and
/// the steps that take it through its looks. A fixture is made anew for every run, so it may keep
/// what it built in fields for its steps. Its first step is run as soon as it is built.
/// </summary>
public abstract class SceneFixture
{
    private Scene? scene;
    private IReadOnlyList<SceneStep>? steps;

    /// <summary>What the list of scenes says about it.</summary>
    public abstract string Summary { get; }

    public IReadOnlyList<SceneStep> Steps => steps ??= [.. Script()];

    protected Scene Scene => scene ?? throw new InvalidOperationException("the scene is not built yet");

    protected ServiceRegistry Services => Scene.Services;

    /// <summary>Builds the fixture on <paramref name="on"/>, whose services are fresh.</summary>
    public void Build(Scene on)
    {
        scene = on;
        Build();
    }

    protected abstract void Build();

    /// <summary>The steps in order; their actions and checks run on what <see cref="Build()"/> made.</summary>
    protected abstract IEnumerable<SceneStep> Script();

    protected static SceneStep Step(string name, Action act, double seconds, Func<string?> check) => new(name, act, seconds, check);

    /// <summary>The first problem of a step's checks, or null when there is none.</summary>
    protected static string? All(params Func<string?>[] checks) => checks.Select(c => c()).FirstOrDefault(p => p != null);

    protected static string? Expect(bool holds, string what) => holds ? null : what;

    protected static string? Expect<T>(T expected, T actual, string what) =>
        EqualityComparer<T>.Default.Equals(expected, actual) ? null : string.Create(CultureInfo.InvariantCulture, $"{what}: {expected} expected, {actual} shown");

    /// <summary>The button on a shown node of that name (a card's "Cancel", a panel's close).</summary>
    protected Button ButtonNamed(string name)
    {
        Button? found = null;
        Scene.Root.Walk(n => found ??= n.Name == name && n.ActiveInHierarchy ? n.GetComponent<Button>() : null);
        return found ?? throw new InvalidOperationException($"no button \"{name}\" is shown");
    }

    /// <summary>The frame drawn now shows every one of the texts (a wrapped one over its lines).</summary>
    protected string? Shows(params string[] texts)
    {
        var shown = ShownScreen.Of(Scene);
        var missing = texts.Where(t => !shown.HasText(t)).ToList();
        return missing.Count == 0 ? null : "not on screen: " + string.Join(", ", missing.Select(t => $"\"{t}\""));
    }

    /// <summary>The frame drawn now shows none of the texts.</summary>
    protected string? ShowsNone(params string[] texts)
    {
        var shown = ShownScreen.Of(Scene);
        var present = texts.Where(shown.HasText).ToList();
        return present.Count == 0 ? null : "still on screen: " + string.Join(", ", present.Select(t => $"\"{t}\""));
    }

    /// <summary>The frame drawn now fills something in each of the colours.</summary>
    protected string? ShowsColors(string what, params Rgba[] colours)
    {
        var shown = ShownScreen.Of(Scene).Colors;
        return colours.All(shown.Contains) ? null : what + " not drawn in its colours";
    }
}
