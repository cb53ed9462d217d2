using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Nodes;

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

    /// <summary>
    /// Breaks the text into lines at spaces to fit the rectangle's width, drawn as a block centred
    /// in the rectangle; with <see cref="ShrinkToFit"/> the size goes down until the block fits its height.
    /// </summary>
    public bool Wrap { get; set; }

    /// <summary>Distance between wrapped lines, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.3f;

    private IRenderer? measuredBy;
    private string? measuredText;
    private float measuredSize;
    private float measuredWidth;

    public void Draw(IRenderer renderer)
    {
        if (!Visible || Text.Length == 0 || Color.A <= 0)
        {
            return;
        }

        var rect = Node.WorldRect;
        // Larger text lifts a small label to the scene's smallest size as far as its box is high:
        // a label in a small cell grows inside it, and one a tween shrinks to nothing still goes.
        var size = MathF.Max(FontSize * MathF.Abs(Node.WorldScale.Y), MathF.Min(Scene.SmallestText, rect.Height));
        if (Wrap)
        {
            DrawWrapped(renderer, rect, size);
            return;
        }

        if (ShrinkToFit && rect.Width > 0)
        {
            var width = MeasuredWidth(renderer, size);
            if (width > rect.Width)
            {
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

    /// <summary>The text's width at this size, measured again only when the text, the size or the renderer changes.</summary>
    private float MeasuredWidth(IRenderer renderer, float size)
    {
        if (!ReferenceEquals(renderer, measuredBy) || !string.Equals(Text, measuredText, StringComparison.Ordinal) || size != measuredSize)
        {
            measuredWidth = renderer.MeasureText(Text, size).X;
            measuredBy = renderer;
            measuredText = Text;
            measuredSize = size;
        }

        return measuredWidth;
    }

    private void DrawWrapped(IRenderer renderer, ScreenRect rect, float size)
    {
        const float smallest = 12;
        var lines = TextWrap.Lines(renderer, Text, size, rect.Width);
        while (ShrinkToFit && size > smallest && lines.Count * size * LineSpacing > rect.Height)
        {
            size *= 0.9f;
            lines = TextWrap.Lines(renderer, Text, size, rect.Width);
        }

        var lineHeight = size * LineSpacing;
        var y = rect.Center.Y + (lines.Count - 1) * lineHeight / 2;
        foreach (var line in lines)
        {
            renderer.Text(line, LineAnchor(rect, y), size, Color, Align);
            y -= lineHeight;
        }
    }

    private Vec2 LineAnchor(ScreenRect rect, float y) => Align switch
    {
        TextAlign.Left => new Vec2(rect.X, y),
        TextAlign.Right => new Vec2(rect.Right, y),
        _ => new Vec2(rect.Center.X, y),
    };
}
