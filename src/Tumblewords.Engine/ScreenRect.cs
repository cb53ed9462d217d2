namespace Tumblewords.Engine;

/// <summary>An axis-aligned rectangle in screen pixels, y upward; (X, Y) is the lower-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vec2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vec2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    public ScreenRect Intersect(ScreenRect o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var r = Math.Min(Right, o.Right);
        var t = Math.Min(Top, o.Top);
        return new ScreenRect(x, y, Math.Max(0, r - x), Math.Max(0, t - y));
    }
}
