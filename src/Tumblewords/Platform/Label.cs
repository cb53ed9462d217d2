/*
 * Draws its text on one line through the renderer, with size and anchor worked out afresh from the
 * node's world rectangle and scale at every call, so a moved or resized node needs no notice.
 */
namespace Tumblewords.Platform;

/// <summary>A line of text drawn in the node's rectangle.</summary>
public sealed class Label : Component, IDrawable
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Shrinks the text to fit the rectangle's width when it is too long.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public bool Visible { get; set; } = true;

    public void Draw(IRenderer renderer)
    {
        if (!Visible || Text.Length == 0 || Color.A <= 0)
        {
            return;
        }

        var rect = Node.WorldRect;
        // The absolute value keeps the size positive on a node flipped vertically.
        var size = FontSize * MathF.Abs(Node.WorldScale.Y);
        if (ShrinkToFit && rect.Width > 0)
        {
            var width = renderer.MeasureText(Text, size).X;
            if (width > rect.Width)
            {
                // Text 400 wide in a rectangle of 300 is drawn at 0.75 of its size; shorter text
                // is never enlarged.
                size *= rect.Width / width;
            }
        }

        var anchor = Align switch
        {
            TextAlign.Left => new Vec2(rect.X, rect.Center.Y),
            TextAlign.Right => new Vec2(rect.Right, rect.Center.Y),
            _ => rect.Center,
        };
        renderer.Text(Text, anchor, size, Color, Align);
    }
}
