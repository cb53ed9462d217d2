/*
 * Holds a colour as an immutable value; hex text is split into byte channels, which are then
 * scaled to floats by dividing by 255.
 */
using System.Globalization;

namespace Tumblewords.Engine;

/// <summary>A colour as four floats from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public static Rgba FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba FromHex(string hex)
    {
        // The leading # is optional, since the length check sees only what follows it.
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
        {
            throw new FormatException($"not a colour: {hex}");
        }

        int Part(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits mean opaque; "#FF000080" has alpha 128 / 255, about 0.5.
        return FromBytes(Part(0), Part(2), Part(4), s.Length == 8 ? Part(6) : 255);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Alpha is blended like the other channels, and t is not clamped, so values outside 0 to 1
    /// extrapolate.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
