using System.Buffers.Binary;

namespace Tumblewords.Engine.Raylib;

/// <summary>What an X server that accepts a client tells it: the ids the client may give new resources, and the screens.</summary>
internal sealed record X11Setup(uint IdBase, uint IdMask, IReadOnlyList<X11Setup.Screen> Screens)
{
    /// <summary>The fewest bits of colour a GL window is offered in; on a screen with less the window library finds no way to draw.</summary>
    public const int GL_COLOUR_BITS = 16;

    private const byte TRUE_COLOR = 4;
    private const byte DIRECT_COLOR = 5;

    /// <summary>A screen: its root window, size in pixels, the root's depth, and the deepest colour visual it offers (0 when none).</summary>
    public sealed record Screen(uint Root, int Width, int Height, int RootDepth, int DeepestColor)
    {
        public bool TakesGlWindow => DeepestColor >= GL_COLOUR_BITS;
    }

    /// <summary>Reads the part of the accepting answer after its first eight bytes; null when it is cut short.</summary>
    public static X11Setup? Parse(ReadOnlySpan<byte> data)
    {
        if (data.Length < 32)
        {
            return null;
        }

        var idBase = BinaryPrimitives.ReadUInt32LittleEndian(data[4..]);
        var idMask = BinaryPrimitives.ReadUInt32LittleEndian(data[8..]);
        var vendor = BinaryPrimitives.ReadUInt16LittleEndian(data[16..]);
        var screenCount = data[20];
        var formatCount = data[21];
        var at = 32 + ((vendor + 3) & ~3) + 8 * formatCount;
        var screens = new List<Screen>();
        for (var s = 0; s < screenCount; s++)
        {
            if (at + 40 > data.Length)
            {
                return null;
            }

            var screen = data[at..];
            var root = BinaryPrimitives.ReadUInt32LittleEndian(screen);
            var width = BinaryPrimitives.ReadUInt16LittleEndian(screen[20..]);
            var height = BinaryPrimitives.ReadUInt16LittleEndian(screen[22..]);
            var rootDepth = screen[38];
            var depthCount = screen[39];
            at += 40;
            var deepest = 0;
            for (var d = 0; d < depthCount; d++)
            {
                if (at + 8 > data.Length)
                {
                    return null;
                }

                var depth = data[at];
                var visuals = BinaryPrimitives.ReadUInt16LittleEndian(data[(at + 2)..]);
                at += 8;
                for (var v = 0; v < visuals; v++, at += 24)
                {
                    if (at + 24 > data.Length)
                    {
                        return null;
                    }

                    if (data[at + 4] is TRUE_COLOR or DIRECT_COLOR)
                    {
                        deepest = Math.Max(deepest, depth);
                    }
                }
            }

            screens.Add(new Screen(root, width, height, rootDepth, deepest));
        }

        return new X11Setup(idBase, idMask, screens);
    }
}
