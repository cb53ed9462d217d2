using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// A named drawing of a rectangle, the vector stand-in for a sprite: a screen can swap the picture
/// on a <see cref="IconView"/> and ask which one it shows.
/// </summary>
public sealed class Icon(string name, Action<IRenderer, ScreenRect, Rgba> paint)
{
    public string Name { get; } = name;

    public void Paint(IRenderer renderer, ScreenRect rect, Rgba tint) => paint(renderer, rect, tint);

    public override string ToString() => Name;
}
