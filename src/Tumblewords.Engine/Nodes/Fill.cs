using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;

namespace Tumblewords.Engine.Nodes;

/// <summary>Fills the node's rectangle with a colour (rounded when asked) or a sprite.</summary>
public sealed class Fill : Component, IDrawable, IRaycastTarget
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Corner radius in the node's own units; scaled with the node.</summary>
    public float CornerRadius { get; set; }

    /// <summary>An asset path of a picture, drawn tinted by <see cref="Color"/>; null for a plain fill.</summary>
    public string? Sprite { get; set; }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Brightness of a node seen edge on when <see cref="ShadeWhenTurned"/> is set.</summary>
    public const float EDGE_ON_BRIGHTNESS = 0.65f;

    /// <summary>How much lighter the back of a turned node shows when <see cref="ShadeWhenTurned"/> is set.</summary>
    public const float BACK_LIGHTEN = 0.3f;

    /// <summary>
    /// Shades the fill as the node turns in depth, as light does on a sheet of paper: darker edge
    /// on, lighter when its back shows. A tumbling piece then reads as a turning sheet rather than
    /// a flat shape changing size. Off by default.
    /// </summary>
    public bool ShadeWhenTurned { get; set; }

    /// <summary>Fades the drawn colour without changing <see cref="Color"/> (a layout's own fading of a given colour).</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>
    /// For a lip or shadow: an opaque face of the same size and corners is drawn after it, this
    /// many units higher. The face hides all but a band at the bottom, as tall as the drop and two
    /// corner radii; only that band is drawn, so the hidden part costs no fill. 0 draws it whole.
    /// </summary>
    public float LipDrop { get; set; }

    /// <summary>An opaque, square-cornered, unturned fill over the whole logical screen: nothing drawn before it shows.</summary>
    public bool HidesScreen => FillsScreen && Color.A * Opacity >= 1f;

    /// <summary>A translucent such fill: a dimmed screen, with what was drawn before it showing through.</summary>
    public bool DimsScreen => FillsScreen && Color.A * Opacity is > 0f and < 1f;

    private bool FillsScreen
    {
        get
        {
            if (Sprite != null || LipDrop > 0 || Node.Rotation != Quat.Identity || CornerRadius * MathF.Abs(Node.WorldScale.X) > 0.5f)
            {
                return false;
            }

            var r = Node.WorldRect;
            return r.X <= 0 && r.Y <= 0 && r.Right >= Device.LOGICAL_WIDTH && r.Top >= Device.LOGICAL_HEIGHT;
        }
    }

    public void Draw(IRenderer renderer)
    {
        var color = Opacity >= 1f ? Color : Color.WithAlpha(Color.A * Math.Max(0f, Opacity));
        if (color.A <= 0)
        {
            return;
        }

        var rect = Node.WorldRect;
        if (Node.Rotation != Quat.Identity)
        {
            DrawTurned(renderer, rect, color);
            return;
        }

        if (Sprite != null)
        {
            renderer.Texture(Sprite, rect, color);
            return;
        }

        if (LipDrop > 0)
        {
            var band = (LipDrop + 2 * CornerRadius) * MathF.Abs(Node.WorldScale.Y);
            rect = rect with { Height = Math.Min(rect.Height, band) };
        }

        renderer.FillRect(rect, color, CornerRadius * MathF.Abs(Node.WorldScale.X));
    }

    private void DrawTurned(IRenderer renderer, ScreenRect rect, Rgba color)
    {
        var c = Node.WorldPosition;
        var hw = rect.Width / 2;
        var hh = rect.Height / 2;
        var q = Node.Rotation;
        if (ShadeWhenTurned)
        {
            var facing = q.FacingZ;
            var side = facing < 0 ? Rgba.Lerp(color, Rgba.White.WithAlpha(color.A), BACK_LIGHTEN) : color;
            var light = EDGE_ON_BRIGHTNESS + (1 - EDGE_ON_BRIGHTNESS) * MathF.Abs(facing);
            color = new Rgba(side.R * light, side.G * light, side.B * light, side.A);
        }

        renderer.FillQuad(
            c + q.RotateFlat(new Vec2(-hw, -hh)),
            c + q.RotateFlat(new Vec2(hw, -hh)),
            c + q.RotateFlat(new Vec2(hw, hh)),
            c + q.RotateFlat(new Vec2(-hw, hh)),
            color);
    }
}
