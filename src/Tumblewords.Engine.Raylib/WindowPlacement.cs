using System.Globalization;

namespace Tumblewords.Engine.Raylib;

/// <summary>Where the window stands on the desktop and how big it is, in screen pixels; stored as "x,y,width,height".</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>The stored form read back; null for an empty or unreadable value (the window then opens as it always has).</summary>
    public static WindowPlacement? Parse(string? text)
    {
        var parts = (text ?? "").Split(',');
        var n = new int[4];
        if (parts.Length != 4 || parts.Where((p, i) => !int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i])).Any())
        {
            return null;
        }

        return n[2] > 0 && n[3] > 0 ? new WindowPlacement(n[0], n[1], n[2], n[3]) : null;
    }

    public override string ToString() => string.Join(',', new[] { X, Y, Width, Height }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The placement moved onto a monitor that exists: the one under its centre, else the first,
    /// and no larger than that monitor nor smaller than the minimum size.
    /// </summary>
    public WindowPlacement ClampTo(IReadOnlyList<WindowPlacement> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0)
        {
            return this;
        }

        var (cx, cy) = (X + Width / 2, Y + Height / 2);
        var m = monitors.FirstOrDefault(s => cx >= s.X && cx < s.Right && cy >= s.Y && cy < s.Bottom, monitors[0]);
        var w = Math.Min(Math.Max(Width, minWidth), m.Width);
        var h = Math.Min(Math.Max(Height, minHeight), m.Height);
        return new WindowPlacement(Math.Clamp(X, m.X, m.Right - w), Math.Clamp(Y, m.Y, m.Bottom - h), w, h);
    }
}
