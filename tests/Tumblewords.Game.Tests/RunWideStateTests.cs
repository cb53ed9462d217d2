using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests;

/// <summary>
/// What a run keeps belongs to its scene's services or to the nodes that use it, never to a class:
/// the game's static fields are readonly tables of types that cannot change.
/// </summary>
public sealed class RunWideStateTests
{
    private static readonly Type[] MutableCollections = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(System.Collections.Concurrent.ConcurrentDictionary<,>)];

    [Fact]
    public void NoStaticFieldOfTheGameCanChange()
    {
        var found = typeof(BoardPlay).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.IsDefined(typeof(GeneratedCodeAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsMutableTable(f.FieldType)))
            .Select(f => f.DeclaringType!.FullName + "." + f.Name)
            .ToList();
        Assert.Empty(found);
    }

    private static bool IsMutableTable(Type t) =>
        t.IsArray || (t.IsGenericType && MutableCollections.Contains(t.GetGenericTypeDefinition()));
}
