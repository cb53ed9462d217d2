using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Nodes;

/// <summary>Draws whichever <see cref="Icon"/> is put on it, in the node's rectangle.</summary>
public sealed class IconView : Component, IDrawable
{
    public Icon? Icon { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    public void Draw(IRenderer renderer) => Icon?.Paint(renderer, Node.WorldRect, Color);
}
