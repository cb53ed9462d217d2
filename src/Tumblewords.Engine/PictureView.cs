namespace Tumblewords.Engine;

/// <summary>Draws whichever <see cref="Picture"/> is put on it, in the node's rectangle.</summary>
public sealed class PictureView : Component, IDrawable
{
    public Picture? Picture { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    public void Draw(IRenderer renderer) => Picture?.Paint(renderer, Node.WorldRect, Color);
}
