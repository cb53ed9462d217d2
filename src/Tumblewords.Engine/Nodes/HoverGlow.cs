namespace Tumblewords.Engine.Nodes;

/// <summary>
/// A soft brightening laid over the face of whatever the mouse hovers. One node over the whole
/// scene follows the hovered node; it draws nothing while nothing is hovered.
/// </summary>
public sealed class HoverGlow : Component, ILayoutPass
{
    public static readonly Rgba GLOW = Rgba.White.WithAlpha(0.16f);

    private Fill? image;

    /// <summary>Adds the glow over a scene's root.</summary>
    public static HoverGlow Attach(Scene scene)
    {
        var node = scene.CreateNode("hoverGlow", scene.Root);
        node.Pivot = Vec2.Zero;
        node.AddComponent(new KeepOnTop());
        var glow = node.AddComponent(new HoverGlow());
        glow.image = node.AddComponent(new Fill { Color = Rgba.Clear, RaycastTarget = false });
        return glow;
    }

    /// <summary>The rectangle glowing now, or null.</summary>
    public ScreenRect? Glowing => image is { Color.A: > 0 } ? Node.WorldRect : null;

    public void Arrange()
    {
        var hovered = Scene.Hover.Hovered;
        var face = hovered == null ? null : Face(hovered);
        if (face == null || image == null)
        {
            if (image != null)
            {
                image.Color = Rgba.Clear;
            }

            return;
        }

        var rect = face.Node.WorldRect;
        Node.WorldPosition = new Vec2(rect.X, rect.Y);
        Node.LocalScale = Vec2.One;
        Node.Size = new Vec2(rect.Width, rect.Height);
        image.CornerRadius = face.CornerRadius * MathF.Abs(face.Node.WorldScale.X);
        image.Color = GLOW;
    }

    private static readonly string[] FaceNames = ["face", "image"];

    /// <summary>The visible face of a pressable node: a child named face or image, else its own picture, else its first plain one.</summary>
    internal static Fill? Face(Node node)
    {
        foreach (var name in FaceNames)
        {
            if (node.Find(name)?.GetComponent<Fill>() is { } named)
            {
                return named;
            }
        }

        if (node.GetComponent<Fill>() is { Color.A: > 0 } own)
        {
            return own;
        }

        // An index loop: the glow asks every frame, and an interface enumerator would be allocated each time.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy && children[i].GetComponent<Fill>() is { LipDrop: 0, Color.A: > 0 } plain)
            {
                return plain;
            }
        }

        return null;
    }
}
