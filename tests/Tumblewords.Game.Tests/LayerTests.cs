using System.Reflection;
using NetArchTest.Rules;
using Tumblewords.Cli;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Raylib;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests;

/// <summary>
/// The game's folders as layers: each namespace may use its own types and those of the layers
/// listed before it, never one listed after it. The engine uses no game namespace, and only the
/// desktop backend uses raylib.
/// </summary>
public sealed class LayerTests
{
    /// <summary>Lowest first. A new folder is one line, at the height it belongs.</summary>
    private static readonly string[] Layers =
    [
        "Tumblewords.Game.Foundation",
        "Tumblewords.Game.Services",
        "Tumblewords.Game.Board",
        "Tumblewords.Game.Answers",
        "Tumblewords.Game.Bonus",
        "Tumblewords.Game.Hud",
        "Tumblewords.Game.Play",
        "Tumblewords.Game.Screens",
        "Tumblewords.Game.Flow",
        "Tumblewords.Game.Layout",
        "Tumblewords.Cli",
    ];

    private const string RaylibNamespace = "Raylib_cs";

    /// <summary>One type from each assembly the checks read, so they follow the types wherever the build puts them.</summary>
    private static readonly Assembly[] Assemblies =
        [.. new[] { typeof(BoardPlay), typeof(Node), typeof(DesktopHost), typeof(Program) }.Select(t => t.Assembly).Distinct()];

    public static TheoryData<string> GameLayers => [.. Layers];

    [Theory]
    [MemberData(nameof(GameLayers))]
    public void ALayerUsesNoLayerAboveIt(string layer)
    {
        var above = Layers[(Array.IndexOf(Layers, layer) + 1)..];
        Assert.NotEmpty(TypesIn(layer).GetTypes());
        var result = TypesIn(layer).ShouldNot().HaveDependencyOnAny(above).GetResult();
        AssertPassed(result, layer + " uses a layer above it");
    }

    /// <summary>A folder left out of the table would go unchecked.</summary>
    [Fact]
    public void EveryGameNamespaceIsALayer()
    {
        var engine = typeof(Vec2).Namespace!;
        var unlisted = Assemblies.SelectMany(a => a.GetTypes()).Select(t => t.Namespace ?? "")
            .Where(ns => ns.StartsWith("Tumblewords", StringComparison.Ordinal) && ns != engine && !ns.StartsWith(engine + ".", StringComparison.Ordinal))
            .Where(ns => !Layers.Any(layer => ns == layer || ns.StartsWith(layer + ".", StringComparison.Ordinal)))
            .Distinct();
        Assert.Empty(unlisted);
    }

    [Fact]
    public void TheEngineUsesNoGameNamespace()
    {
        var engine = typeof(Vec2).Namespace!;
        var result = TypesIn(engine).ShouldNot().HaveDependencyOnAny(Layers).GetResult();
        AssertPassed(result, engine + " uses the game");
    }

    [Fact]
    public void OnlyTheDesktopBackendUsesRaylib()
    {
        var backend = typeof(DesktopHost).Namespace!;
        // The check sees raylib where it is used, so a pass below is no blind spot.
        Assert.NotEmpty(TypesIn(backend).And().HaveDependencyOnAny(RaylibNamespace).GetTypes());
        var result = Types.InAssemblies(Assemblies).That().DoNotResideInNamespace(backend)
            .ShouldNot().HaveDependencyOnAny(RaylibNamespace).GetResult();
        AssertPassed(result, "raylib is used outside " + backend);
    }

    /// <summary>
    /// A signal is declared by the layer that raises it, in a holder the scene's services keep; only
    /// that layer and those above it may raise or handle it. Each carries a payload type of its own.
    /// </summary>
    [Fact]
    public void NoTypeRaisesOrHandlesASignalOfALayerAboveIt()
    {
        var game = Assemblies.SelectMany(a => a.GetTypes()).ToList();
        var holders = game.Where(t => SignalsOf(t).Any()).ToList();
        Assert.Contains(typeof(Tumblewords.Game.Board.BoardSignals), holders);
        var problems = new List<string>();
        foreach (var holder in holders)
        {
            var height = LayerOf(holder);
            problems.AddRange(SignalsOf(holder).Where(p => p.GetGetMethod()!.IsStatic || p.PropertyType.GetGenericArguments().Contains(typeof(object)))
                .Select(p => $"  {holder.FullName}.{p.Name}: a signal is an instance member with a payload type of its own"));
            var users = Types.InAssemblies(Assemblies).That().HaveDependencyOnAny(holder.FullName!).GetTypes().Select(t => t.ReflectionType);
            problems.AddRange(users.Where(u => u != holder && LayerOf(u) < height)
                .Select(u => $"  {u.FullName} uses {holder.FullName}, a layer above it"));
        }

        Assert.True(problems.Count == 0, "signals:\n" + string.Join("\n", problems));
    }

    private static IEnumerable<PropertyInfo> SignalsOf(Type t) =>
        t.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(p => p.PropertyType == typeof(Signal) || (p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(Signal<>)));

    /// <summary>The index of the layer a type belongs to: the longest layer name its namespace starts with.</summary>
    private static int LayerOf(Type t)
    {
        var ns = t.Namespace ?? "";
        return Layers.Select((layer, i) => (layer, i)).Where(l => ns == l.layer || ns.StartsWith(l.layer + ".", StringComparison.Ordinal))
            .Select(l => l.i).DefaultIfEmpty(-1).Max();
    }

    private static PredicateList TypesIn(string ns) => Types.InAssemblies(Assemblies).That().ResideInNamespace(ns);

    private static void AssertPassed(TestResult result, string what)
    {
        var failing = (result.FailingTypes ?? []).Select(t => "  " + t.FullName + ": " + t.Explanation);
        Assert.True(result.IsSuccessful, what + ":\n" + string.Join("\n", failing));
    }
}
