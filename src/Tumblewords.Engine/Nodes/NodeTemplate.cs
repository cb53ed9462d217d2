namespace Tumblewords.Engine.Nodes;

/// <summary>
/// A template is a factory: each instantiation builds a fresh node tree with fresh components,
/// so no live state is ever copied.
/// </summary>
public sealed class NodeTemplate(string name, Func<Scene, Node> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a new tree and hangs it under <paramref name="parent"/>, where it comes alive.</summary>
    public Node Instantiate(Node parent)
    {
        var node = build(parent.Scene);
        parent.Add(node);
        return node;
    }

    /// <summary>Builds a new tree that is not yet in the scene.</summary>
    public Node Build(Scene scene) => build(scene);
}
