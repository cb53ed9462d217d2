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
    /// The placement moved into an area that exists (a monitor's work area): the one under its
    /// centre, else the first; shrunk to fit it keeping its shape, and never below the minimum size.
    /// </summary>
    public WindowPlacement ClampTo(IReadOnlyList<WindowPlacement> areas, int minWidth, int minHeight)
    {
        if (areas.Count == 0)
        {
            return this;
        }

        var (cx, cy) = (X + Width / 2, Y + Height / 2);
        var m = areas.FirstOrDefault(s => cx >= s.X && cx < s.Right && cy >= s.Y && cy < s.Bottom, areas[0]);
        var (w, h) = Fit(Math.Max(Width, minWidth), Math.Max(Height, minHeight), m.Width, m.Height, minWidth, minHeight);
        return new WindowPlacement(Math.Clamp(X, m.X, Math.Max(m.X, m.Right - w)), Math.Clamp(Y, m.Y, Math.Max(m.Y, m.Bottom - h)), w, h);
    }

    /// <summary>
    /// A window of the given size opening in the middle of an area: shrunk, keeping its shape, to
    /// the area's width and to <paramref name="heightShare"/> of its height (room for the title
    /// bar), never below the minimum size.
    /// </summary>
    public static WindowPlacement Centred(int width, int height, WindowPlacement area, float heightShare, int minWidth, int minHeight)
    {
        var (w, h) = Fit(width, height, area.Width, (int)(area.Height * heightShare), minWidth, minHeight);
        return new WindowPlacement(area.X + Math.Max(0, (area.Width - w) / 2), area.Y + Math.Max(0, (area.Height - h) / 2), w, h);
    }

    /// <summary>A size brought within a room by one scale on both sides, so its shape holds; the minimum holds over the room.</summary>
    private static (int Width, int Height) Fit(int width, int height, int roomWidth, int roomHeight, int minWidth, int minHeight)
    {
        var scale = Math.Min(1.0, Math.Min((double)roomWidth / width, (double)roomHeight / height));
        return scale >= 1 ? (width, height) : (Math.Max(minWidth, (int)(width * scale)), Math.Max(minHeight, (int)(height * scale)));
    }
}
