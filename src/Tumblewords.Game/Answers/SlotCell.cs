using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Answers;

/// <summary>One letter cell of a panel slot; placed by its centre.</summary>
public sealed partial class SlotCell : Component
{
    /// <summary>The cell's text element, holding its letter from creation in a colour that cannot be read on the cell.</summary>
    public required Label Text { get; init; }

    public void Init(string content)
    {
        Text.Text = content;
    }

    public string GetContent() => Text.Text;

    public Vec2 GetPosition() => Node.WorldPosition;

    /// <summary>Puts the cell's centre at <paramref name="p"/> and scales it so it is drawn <paramref name="size"/> pixels wide.</summary>
    public void AdjustPositionAndSize(Vec2 p, float size)
    {
        Node.WorldPosition = p;
        var r = Node.Size.X;
        var s = Node.WorldScale.X;
        var scale = size / (r * s);
        Node.LocalScale = new Vec2(scale, scale);
    }
}
