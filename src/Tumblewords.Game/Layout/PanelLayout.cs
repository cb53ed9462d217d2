using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>The target-word panel: its slot template with the hidden badge, and the letter cell template.</summary>
public static class PanelLayout
{
    /// <summary>Side of the square cell template.</summary>
    public const float CELL_SIZE = 100;

    /// <summary>Builds the panel with its top reference line at <paramref name="position"/> (relative to the parent).</summary>
    public static AnswerPanel Build(Node parent, Vec2 position)
    {
        var node = NodeBuilder.Node(parent.Scene, "StageFinalPosition", position, new Vec2(parent.Size.X, 10), parent);
        return node.AddComponent(new AnswerPanel { SlotTemplate = SlotTemplate() });
    }

    /// <summary>A slot: no look of its own, its cells, and a gold pill badge (hidden) whose second child shows the word.</summary>
    public static NodeTemplate SlotTemplate()
    {
        var cell = CellTemplate();
        return new NodeTemplate("Word2", scene =>
        {
            var node = scene.CreateNode("Word2");
            node.Size = new Vec2(10, 10);
            var badge = NodeBuilder.Box(node, "fullWord", Vec2.Zero, new Vec2(300, CELL_SIZE), Palette.Accent, 34);
            badge.AddComponent(new Swatch(Swatch.Part.Badge));
            var shine = NodeBuilder.Node(scene, "shine", Vec2.Zero, new Vec2(10, 10), badge);
            shine.AddComponent(new VectorDrawing((r, _, color) =>
            {
                // A light band across the upper part of the badge, whatever size the badge is given.
                var b = badge.WorldRect;
                r.FillRect(new ScreenRect(b.X + b.Height * 0.2f, b.Y + b.Height * 0.58f, b.Width - b.Height * 0.4f, b.Height * 0.24f),
                    color, b.Height * 0.12f);
            })
            { Color = Engine.Rgba.White.WithAlpha(0.28f) });
            NodeBuilder.Text(badge, "text", "", new Vec2(0, 2), new Vec2(2000, CELL_SIZE), 56, Palette.BadgeText).Node.AddComponent(new Swatch(Swatch.Part.BadgeText));
            badge.SetActive(false);
            node.AddComponent(new AnswerSlot { FullWord = badge, CellTemplate = cell });
            return node;
        });
    }

    /// <summary>A rounded square on a darker lip; its letter is drawn in the cell's own colour until an idea opens it.</summary>
    public static NodeTemplate CellTemplate() => new("Letter2", scene =>
    {
        var node = scene.CreateNode("Letter2");
        node.Size = new Vec2(CELL_SIZE, CELL_SIZE);
        const float inner = CELL_SIZE - 8;
        NodeBuilder.Lip(node, "lip", Vec2.Zero, new Vec2(inner, inner), 5, Palette.CellLip, 18);
        NodeBuilder.Box(node, "face", Vec2.Zero, new Vec2(inner, inner), Palette.Cell, 18);
        var text = NodeBuilder.Text(node, "text", "", new Vec2(0, 2), new Vec2(inner, inner), 64, Palette.Cell);
        node.AddComponent(new SlotCell { Text = text });
        return node;
    });
}
