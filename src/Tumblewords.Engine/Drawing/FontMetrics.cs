using System.Buffers.Binary;

namespace Tumblewords.Engine.Drawing;

/// <summary>
/// A TrueType font's horizontal metrics, read from the file without rasterising it, in the units
/// the window's text is sized in: a size of 1 is the height from the font's ascender to its
/// descender, as the window's font loader scales glyphs. Headless code measures text with it as the
/// window does, and reads the x-height that decides how small a label may be drawn.
/// </summary>
public sealed class FontMetrics
{
    private readonly Dictionary<char, float> advances;
    private readonly float fallback;

    private FontMetrics(Dictionary<char, float> advances, float fallback, float xHeight)
    {
        this.advances = advances;
        this.fallback = fallback;
        XHeight = xHeight;
    }

    /// <summary>The height of a lower-case x, as a part of the size.</summary>
    public float XHeight { get; }

    /// <summary>The width of a line of text at <paramref name="size"/>; a character the font lacks counts as a question mark.</summary>
    public float Measure(string text, float size)
    {
        var width = 0f;
        foreach (var ch in text)
        {
            width += advances.TryGetValue(ch, out var a) ? a : fallback;
        }

        return width * size;
    }

    /// <summary>Reads the font file at <paramref name="path"/>; a file that cannot be read as a TrueType font is named with its problem.</summary>
    public static FontMetrics Load(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>Reads a font from its bytes, for the characters 32 to 126 and any others it maps.</summary>
    public static FontMetrics Read(byte[] file)
    {
        var font = new Tables(file);
        var head = font.Table("head");
        var upem = font.U16(head + 18);
        var indexToLoc = font.S16(head + 50);
        var hhea = font.Table("hhea");
        var height = font.S16(hhea + 4) - font.S16(hhea + 6);
        int metrics = font.U16(hhea + 34);
        if (upem == 0 || height <= 0 || metrics == 0)
        {
            throw new InvalidDataException("the font's head or hhea table is damaged");
        }

        var hmtx = font.Table("hmtx");
        var glyphOf = font.CharacterMap();
        float Advance(int glyph) => font.U16(hmtx + 4 * Math.Min(glyph, metrics - 1)) / (float)height;

        var advances = new Dictionary<char, float>();
        foreach (var (ch, glyph) in glyphOf)
        {
            advances[ch] = Advance(glyph);
        }

        var fallback = glyphOf.TryGetValue('?', out var q) ? Advance(q) : Advance(0);
        if (!glyphOf.TryGetValue('x', out var x))
        {
            throw new InvalidDataException("the font has no x");
        }

        var glyf = font.Table("glyf");
        var loca = font.Table("loca");
        var at = indexToLoc == 0 ? 2 * font.U16(loca + 2 * x) : (int)font.U32(loca + 4 * x);
        var xHeight = (font.S16(glyf + at + 8) - font.S16(glyf + at + 4)) / (float)height;
        return new FontMetrics(advances, fallback, xHeight);
    }

    /// <summary>The file's tables by tag, and reads that stay inside the file.</summary>
    private sealed class Tables(byte[] file)
    {
        public int Table(string tag)
        {
            int count = U16(4);
            for (var i = 0; i < count; i++)
            {
                var record = 12 + 16 * i;
                if (string.Equals(System.Text.Encoding.ASCII.GetString(Span(record, 4)), tag, StringComparison.Ordinal))
                {
                    return (int)Math.Min(U32(record + 8), int.MaxValue);
                }
            }

            throw new InvalidDataException($"the font has no {tag} table");
        }

        /// <summary>The characters of the Unicode basic plane the font maps (format 4), with their glyphs.</summary>
        public Dictionary<char, int> CharacterMap()
        {
            var cmap = Table("cmap");
            int count = U16(cmap + 2);
            for (var i = 0; i < count; i++)
            {
                var record = cmap + 4 + 8 * i;
                var platform = U16(record);
                var encoding = U16(record + 2);
                var sub = cmap + (int)Math.Min(U32(record + 4), int.MaxValue / 2);
                if ((platform == 3 && encoding == 1 || platform == 0) && U16(sub) == 4)
                {
                    return Format4(sub);
                }
            }

            throw new InvalidDataException("the font has no Unicode character map");
        }

        private Dictionary<char, int> Format4(int sub)
        {
            var map = new Dictionary<char, int>();
            var segments = U16(sub + 6) / 2;
            var ends = sub + 14;
            var starts = ends + 2 * segments + 2;
            var deltas = starts + 2 * segments;
            var offsets = deltas + 2 * segments;
            for (var s = 0; s < segments; s++)
            {
                var end = U16(ends + 2 * s);
                var start = U16(starts + 2 * s);
                var delta = S16(deltas + 2 * s);
                var rangeOffset = U16(offsets + 2 * s);
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    var glyph = rangeOffset == 0
                        ? (c + delta) & 0xFFFF
                        : U16(offsets + 2 * s + rangeOffset + 2 * (c - start)) is var g and not 0 ? (g + delta) & 0xFFFF : 0;
                    if (glyph != 0)
                    {
                        map[(char)c] = glyph;
                    }
                }
            }

            return map;
        }

        public int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Span(at, 2));

        public int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(Span(at, 2));

        public uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Span(at, 4));

        private ReadOnlySpan<byte> Span(int at, int length) =>
            at >= 0 && at <= file.Length - length ? file.AsSpan(at, length) : throw new InvalidDataException("the font file is cut short or damaged");
    }
}
