using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Foundation;

/// <summary>Resizing a node's rectangle.</summary>
public static class NodeSizing
{
    /// <summary>Resizes a rectangle so that its pivot point stays where it is.</summary>
    public static void ResizeAroundPivot(Node rect, Vec2 newSize)
    {
        var d = newSize - rect.Size;
        var min = rect.OffsetMin - new Vec2(d.X * rect.Pivot.X, d.Y * rect.Pivot.Y);
        var max = rect.OffsetMax + new Vec2(d.X * (1 - rect.Pivot.X), d.Y * (1 - rect.Pivot.Y));
        rect.OffsetMin = min;
        rect.OffsetMax = max;
    }
}
