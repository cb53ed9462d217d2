using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Nodes;

/// <summary>The ring around the button that has the keyboard's focus, drawn over the whole scene.</summary>
public sealed class FocusRing : Component, ILayoutPass, IDrawable
{
    public static readonly Rgba RING_COLOR = Rgba.FromHex("#FFC83D");

    private ScreenRect? at;
    private float radius;

    /// <summary>The rectangle the ring is drawn around now, or null.</summary>
    public ScreenRect? Ring => at;

    /// <summary>Adds the ring over a scene's root.</summary>
    public static FocusRing Attach(Scene scene)
    {
        var node = scene.CreateNode("focusRing", scene.Root);
        node.Pivot = Vec2.Zero;
        node.AddComponent(new KeepOnTop());
        return node.AddComponent(new FocusRing());
    }

    public void Arrange()
    {
        at = null;
        if (Scene.Focus.Focused is not { } button || !Scene.Focus.IsPressable(button))
        {
            return;
        }

        var face = HoverGlow.Face(button.Node);
        at = face?.Node.WorldRect ?? button.Node.WorldRect;
        radius = face == null ? 0 : face.CornerRadius * MathF.Abs(face.Node.WorldScale.X);
    }

    public void Draw(IRenderer renderer)
    {
        if (at is { } rect)
        {
            const float gap = 8;
            Outline.Draw(renderer, new ScreenRect(rect.X - gap, rect.Y - gap, rect.Width + 2 * gap, rect.Height + 2 * gap), radius + gap, 8, RING_COLOR);
        }
    }
}
