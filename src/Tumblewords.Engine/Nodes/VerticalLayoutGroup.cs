namespace Tumblewords.Engine.Nodes;

/// <summary>
/// Stacks the visible children from the top of the node downward, each at its own height, with a
/// gap between them. It arranges once per frame, before drawing, so size changes take effect at once.
/// </summary>
public sealed class VerticalLayoutGroup : Component, ILayoutPass
{
    public float Spacing { get; set; }
    public float PaddingTop { get; set; }

    /// <summary>Height of the stacked children, spacing included; the content height of a scrolled list.</summary>
    public float ContentHeight { get; private set; }

    public void Arrange()
    {
        var y = Node.Size.Y * (1 - Node.Pivot.Y) - PaddingTop;
        var first = true;
        // An index loop: this runs every frame, and an interface enumerator would be allocated each time.
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (!first)
            {
                y -= Spacing;
            }

            first = false;
            var h = child.Size.Y * child.LocalScale.Y;
            child.LocalPosition = new Vec2(child.LocalPosition.X, y - h * (1 - child.Pivot.Y));
            y -= h;
        }

        ContentHeight = Node.Size.Y * (1 - Node.Pivot.Y) - PaddingTop - y;
    }
}
