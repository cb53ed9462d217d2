using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>Small builders for the layout code: nodes with their transform and one graphic.</summary>
public static class NodeBuilder
{
    public static Node Node(Scene scene, string name, Vec2 position, Vec2 size, Node? parent = null)
    {
        var node = scene.CreateNode(name, parent);
        node.LocalPosition = position;
        node.Size = size;
        return node;
    }

    public static Node Box(Node parent, string name, Vec2 position, Vec2 size, Rgba color, float radius = 0)
    {
        var node = Node(parent.Scene, name, position, size, parent);
        node.AddComponent(new Fill { Color = color, CornerRadius = radius });
        return node;
    }

    /// <summary>
    /// The lip or shadow of an opaque face about to be built at <paramref name="facePosition"/>:
    /// the face's size and corners, <paramref name="drop"/> lower, drawn only where it shows.
    /// </summary>
    public static Node Lip(Node parent, string name, Vec2 facePosition, Vec2 faceSize, float drop, Rgba color, float radius)
    {
        var node = Box(parent, name, facePosition + new Vec2(0, -drop), faceSize, color, radius);
        node.Require<Fill>().LipDrop = drop;
        return node;
    }

    public static Label Text(Node parent, string name, string text, Vec2 position, Vec2 size, float fontSize, Rgba? color = null,
        TextAlign align = TextAlign.Center)
    {
        var node = Node(parent.Scene, name, position, size, parent);
        return node.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color ?? Palette.Text, Align = align });
    }

    /// <summary>A rounded button with a darker lip under it and a caption.</summary>
    public static Button CaptionButton(Node parent, string name, string caption, Vec2 position, Vec2 size, Rgba face, Rgba lip,
        float fontSize)
    {
        var node = Node(parent.Scene, name, position, size, parent);
        var radius = size.Y * 0.35f;
        Lip(node, "lip", Vec2.Zero, size, 10, lip, radius);
        Box(node, "face", Vec2.Zero, size, face, radius);
        Text(node, "caption", caption, Vec2.Zero, size - new Vec2(40, 0), fontSize);
        Swatch.Button(node, face);
        return node.AddComponent(new Button());
    }
}
