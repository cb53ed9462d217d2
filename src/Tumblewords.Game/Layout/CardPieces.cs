using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>Builders shared by the cards drawn over the game.</summary>
public static class CardPieces
{
    /// <summary>A full-screen layer under <paramref name="parent"/>, with its pivot at the bottom-left like the root's.</summary>
    public static Node Layer(Node parent, string name)
    {
        var layer = parent.Scene.CreateNode(name, parent);
        layer.Pivot = Vec2.Zero;
        layer.Size = parent.Scene.Root.Size;
        return layer;
    }

    /// <summary>A hidden card filling the layer, whose dimmed backdrop swallows every press meant for the game.</summary>
    public static Node Card(Node layer, string name, float backdropAlpha)
    {
        var size = layer.Size;
        var card = NodeBuilder.Node(layer.Scene, name, size * 0.5f, size, layer);
        NodeBuilder.Box(card, "backdrop", Vec2.Zero, size, Palette.Letterbox.WithAlpha(backdropAlpha));
        card.AddComponent<ModalBlocker>();
        card.SetActive(false);
        return card;
    }

    /// <summary>A rounded panel with a soft shadow under it.</summary>
    public static Node Panel(Node parent, Vec2 position, Vec2 size, Rgba color)
    {
        NodeBuilder.Box(parent, "shadow", position + new Vec2(0, -14), size, Palette.Shadow, 56);
        return NodeBuilder.Box(parent, "panel", position, size, color, 56);
    }
}
