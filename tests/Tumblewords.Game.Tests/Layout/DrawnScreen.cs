using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Tests.Layout;

/// <summary>
/// What a scene draws, drawable by drawable, in the order and under the clips its renderer would
/// meet them: hidden nodes, rows culled outside their list and everything under the last opaque
/// page are left out, as drawing leaves them out.
/// </summary>
internal static class DrawnScreen
{
    public readonly record struct Drawn(Node Node, IDrawable Drawable, ScreenRect? Clip);

    public static List<Drawn> Of(Scene scene)
    {
        var all = new List<Drawn>();
        Walk(scene.Root, null, all);
        var cover = all.FindLastIndex(d => d.Clip == null && d.Drawable is Fill { HidesScreen: true });
        return all[Math.Max(cover, 0)..];
    }

    /// <summary>The node's names from the root down, to name a node in a failure.</summary>
    public static string PathOf(Node node) => node.Parent is { } parent && parent.Parent != null ? PathOf(parent) + "/" + node.Name : node.Name;

    private static void Walk(Node node, ScreenRect? clip, List<Drawn> into)
    {
        if (!node.ActiveInHierarchy
            || clip is { } c && node.GetComponent<CullOutsideClip>() != null && c.Intersect(node.WorldRect) is { Width: <= 0 } or { Height: <= 0 })
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is IDrawable d)
            {
                into.Add(new Drawn(node, d, clip));
            }
        }

        var childClip = node.GetComponent<Mask>() != null ? clip?.Intersect(node.WorldRect) ?? node.WorldRect : clip;
        foreach (var child in node.Children)
        {
            Walk(child, childClip, into);
        }
    }
}
