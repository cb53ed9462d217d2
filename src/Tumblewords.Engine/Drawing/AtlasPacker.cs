namespace Tumblewords.Engine.Drawing;

/// <summary>
/// Places rectangles in a fixed texture in shelves, left to right, a new shelf when a row is full,
/// each with a gap around it so that filtering never reads a neighbour. Nothing is ever freed.
/// </summary>
public sealed class AtlasPacker(int width, int height, int gap)
{
    private int shelfY;
    private int shelfHeight;
    private int x;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The top-left corner of a free <paramref name="w"/>×<paramref name="h"/> place, or null when the texture is full.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        if (w + 2 * gap > Width)
        {
            return null;
        }

        if (x + w + 2 * gap > Width)
        {
            shelfY += shelfHeight;
            shelfHeight = 0;
            x = 0;
        }

        if (shelfY + h + 2 * gap > Height)
        {
            return null;
        }

        var place = (x + gap, shelfY + gap);
        x += w + 2 * gap;
        shelfHeight = Math.Max(shelfHeight, h + 2 * gap);
        return place;
    }
}
