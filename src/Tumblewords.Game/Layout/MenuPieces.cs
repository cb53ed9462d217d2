using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>The shared pieces of the menu screens: icon buttons, switches, cards and overlays.</summary>
public static class MenuPieces
{
    /// <summary>A node showing a picture.</summary>
    public static IconView Icon(Node parent, string name, Icon picture, Vec2 position, float size, Rgba? tint = null)
    {
        var node = NodeBuilder.Node(parent.Scene, name, position, new Vec2(size, size), parent);
        return node.AddComponent(new IconView { Icon = picture, Color = tint ?? Palette.Text });
    }

    /// <summary>A rounded square button with a lip and an icon; the whole face takes the click.</summary>
    public static Button IconButton(Node parent, string name, Icon picture, Vec2 position, float size, Rgba face, Rgba lip)
    {
        var node = NodeBuilder.Node(parent.Scene, name, position, new Vec2(size, size), parent);
        var radius = size * 0.3f;
        NodeBuilder.Lip(node, "lip", Vec2.Zero, node.Size, 8, lip, radius);
        NodeBuilder.Box(node, "face", Vec2.Zero, node.Size, face, radius);
        Icon(node, "icon", picture, Vec2.Zero, size * 0.58f);
        Swatch.Button(node, face);
        return node.AddComponent(new Button());
    }

    /// <summary>The picture view of a button made by <see cref="IconButton"/>.</summary>
    public static IconView IconOf(Button button) => button.Node.Find("icon")!.Require<IconView>();

    /// <summary>An on/off switch that flips when clicked anywhere on its track.</summary>
    public static Toggle Switch(Node parent, string name, Vec2 position, Vec2 size)
    {
        var node = NodeBuilder.Node(parent.Scene, name, position, size, parent);
        var toggle = node.AddComponent(new Toggle { OnColor = Palette.Good, OffColor = Palette.PanelDark });
        node.AddComponent(new Button()).AddListener(toggle.Flip);
        return toggle;
    }

    /// <summary>A full-screen dimming layer that also keeps clicks from reaching the screens below.</summary>
    public static Node Overlay(Node parent, string name = "overlay") =>
        NodeBuilder.Box(parent, name, Vec2.Zero, new Vec2(Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT), Palette.Overlay);

    /// <summary>A rounded panel with a darker edge below it.</summary>
    public static Node Card(Node parent, string name, Vec2 position, Vec2 size, Rgba? face = null)
    {
        var node = NodeBuilder.Node(parent.Scene, name, position, size, parent);
        NodeBuilder.Box(node, "edge", new Vec2(0, -14), size, Palette.PanelDark, 56);
        NodeBuilder.Box(node, "face", Vec2.Zero, size, face ?? Palette.Panel, 56);
        NodeBuilder.Box(node, "rim", new Vec2(0, size.Y / 2 - 10), new Vec2(size.X - 112, 6), Palette.PanelLight, 3);
        return node;
    }
}
