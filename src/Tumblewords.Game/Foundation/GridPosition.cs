namespace Tumblewords.Game.Foundation;

/// <summary>A board cell: x the column counted from 1 at the left, y the row counted from 1 at the bottom.</summary>
public readonly record struct GridPosition(int X, int Y)
{
    public static GridPosition operator +(GridPosition a, GridPosition b) => new(a.X + b.X, a.Y + b.Y);

    public override string ToString() => $"({X},{Y})";
}
