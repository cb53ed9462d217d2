using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Nodes;

/// <summary>Draws the node with a function of its rectangle: vector icons and other small shapes.</summary>
public sealed class VectorDrawing(Action<IRenderer, ScreenRect, Rgba> paint) : Component, IDrawable
{
    public Rgba Color { get; set; } = Rgba.White;

    public void Draw(IRenderer renderer) => paint(renderer, Node.WorldRect, Color);
}
