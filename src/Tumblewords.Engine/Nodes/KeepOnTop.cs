namespace Tumblewords.Engine.Nodes;

/// <summary>
/// Keeps its node the last child of its parent, so that it is drawn over its siblings and hit
/// first, even when siblings are added after it. It runs with the layout, once a frame before drawing.
/// </summary>
public sealed class KeepOnTop : Component, ILayoutPass
{
    public void Arrange()
    {
        var parent = Node.Parent;
        if (parent != null && parent.Children[^1] != Node)
        {
            Node.SetAsLastSibling();
        }
    }
}
