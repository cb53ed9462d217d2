/*
 * Parses a recorded frame from a text file that holds one space-separated record per line. Read
 * hands each line to Take, which either sets a header property or looks the kind up in Shapes and
 * appends an Op to Ops. An unknown kind, a missing field or a field that is no number ends the
 * read with a FormatException naming the line. Header records may stand anywhere, and a repeated
 * one overwrites the value before it; the window size and the atlas are checked once the whole
 * file is read.
 */
using System.Globalization;
using Raylib_cs;

namespace Tumblewords.LeanFrame;

/// <summary>A recorded frame: the window, the atlas picture and its solid block, and the draws, the first <see cref="Still"/> of them standing still.</summary>
internal sealed class Frame
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public Color Clear { get; private set; }
    public string Atlas { get; private set; } = "";
    public Rectangle Solid { get; private set; }
    public int Still { get; private set; }
    public List<Op> Ops { get; } = [];

    /// <summary>How many numbers each kind of draw has before its colours.</summary>
    private static readonly Dictionary<string, (int Numbers, int Colours)> Shapes = new()
    {
        ["rect"] = (4, 1),
        ["round"] = (8, 1),
        ["quad"] = (8, 1),
        ["ring"] = (6, 1),
        ["gradient-ring"] = (4, 2),
        ["line"] = (5, 1),
        ["glyph"] = (8, 1),
        ["texture"] = (4, 1),
        ["clip"] = (4, 0),
        ["unclip"] = (0, 0),
    };

    public static Frame Read(string path)
    {
        var frame = new Frame();
        var number = 0;
        foreach (var line in File.ReadLines(path))
        {
            // Raised before the line is parsed, so the error message counts from one.
            number++;
            var parts = line.Split(' ');
            try
            {
                frame.Take(parts);
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or KeyNotFoundException)
            {
                throw new FormatException($"line {number} is not a draw: \"{line}\"", e);
            }
        }

        if (frame.Width <= 0 || frame.Height <= 0 || frame.Atlas.Length == 0)
        {
            throw new FormatException("no window size or atlas in the header");
        }

        return frame;
    }

    private void Take(string[] p)
    {
        switch (p[0])
        {
            case "lean-frame":
            case "end-still":
                return;
            case "window":
                Width = I(p[1]);
                Height = I(p[2]);
                return;
            case "clear":
                Clear = Colour(p, 1);
                return;
            case "atlas":
                // Rejoined because a path with spaces was broken up by the split.
                Atlas = string.Join(' ', p[1..]);
                return;
            case "solid":
                Solid = new Rectangle(F(p[1]), F(p[2]), F(p[3]), F(p[4]));
                return;
            case "still":
                Still = I(p[1]);
                return;
        }

        // An unknown kind throws KeyNotFoundException here, which Read turns into its
        // FormatException; a blank line ends the same way, its one part being an empty string.
        var (numbers, colours) = Shapes[p[0]];
        var n = new float[numbers];
        for (var i = 0; i < numbers; i++)
        {
            n[i] = F(p[1 + i]);
        }

        var a = colours > 0 ? Colour(p, 1 + numbers) : default;
        var b = colours > 1 ? Colour(p, 5 + numbers) : default;
        // A "texture" line has its kind, 4 numbers and 4 colour fields, so rest is 1 + 4 + 4 = 9
        // and whatever follows from there is the path, spaces included.
        var rest = 1 + numbers + 4 * colours;
        Ops.Add(new Op(p[0], n, a, b, p.Length > rest ? string.Join(' ', p[rest..]) : null));
    }

    private static Color Colour(string[] p, int at) => new((byte)I(p[at]), (byte)I(p[at + 1]), (byte)I(p[at + 2]), (byte)I(p[at + 3]));

    /// <summary>
    /// The invariant culture keeps the decimal point a point, whatever the machine's locale.
    /// </summary>
    private static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    private static int I(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}
