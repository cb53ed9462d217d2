using System.Reflection;
using System.Runtime.CompilerServices;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests;

/// <summary>
/// A component or service is handed its collaborators when it is made (required init members or
/// constructor arguments) or in one checked Bind or Connect call, never through a public field or
/// setter that a layout may fill later or forget.
/// </summary>
public sealed class CollaboratorTests
{
    /// <summary>Optional on purpose, each handled when absent: the board command and the board tests play without a panel, a bar or a controller, and the warm-up drops its controller so nothing is saved.</summary>
    private static readonly string[] Optional = ["BoardPlay.AnswerPanel", "BoardPlay.ToolBar", "BoardPlay.Progress", "BoardView.AnswerPanel"];

    [Fact]
    public void NoClassOfTheGameHasAPublicSlotForACollaboratorToBeSetLater()
    {
        var found = typeof(BoardPlay).Assembly.GetTypes()
            .Where(t => t.IsClass && !IsRecord(t) && !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !IsStoredRecord(t))
            .SelectMany(OpenSlots)
            .Except(Optional)
            .ToList();
        Assert.True(found.Count == 0, "set after making: " + string.Join(", ", found));
    }

    private static IEnumerable<string> OpenSlots(Type type)
    {
        const BindingFlags PUBLIC_INSTANCE = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var field in type.GetFields(PUBLIC_INSTANCE).Where(f => !f.IsInitOnly && IsCollaborator(f.FieldType)))
        {
            yield return $"{type.Name}.{field.Name}";
        }

        foreach (var property in type.GetProperties(PUBLIC_INSTANCE).Where(p => p.SetMethod is { IsPublic: true } set && !IsInitOnly(set) && IsCollaborator(p.PropertyType)))
        {
            yield return $"{type.Name}.{property.Name}";
        }
    }

    /// <summary>Another piece of the game: a node, a template, a component, a service or a role it plays; not a value the component keeps.</summary>
    private static bool IsCollaborator(Type type) =>
        type.IsInterface || type == typeof(Node) || type == typeof(NodeTemplate) || typeof(Component).IsAssignableFrom(type) ||
        (type.IsClass && type != typeof(string) && !type.IsGenericType && !type.IsArray &&
            (type.Assembly == typeof(BoardPlay).Assembly || type.Assembly == typeof(Component).Assembly) && !IsRecord(type));

    private static bool IsRecord(Type type) => type.GetMethod("<Clone>$") != null;

    /// <summary>A record read from or written to a file: its members are its data, named as stored.</summary>
    private static bool IsStoredRecord(Type type) =>
        type.GetProperties().Any(p => p.IsDefined(typeof(System.Text.Json.Serialization.JsonPropertyNameAttribute)));

    private static bool IsInitOnly(MethodInfo setter) =>
        setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));
}
