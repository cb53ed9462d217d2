using Raylib_cs;
using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The one texture every shape and letter is drawn from, so that a screen goes out in one batch:
/// white with coverage in alpha, bilinear, no mipmaps. It holds a solid block, anti-aliased discs
/// of several radii (the corners of rounded rectangles and whole circles, drawn in nine slices)
/// and the glyphs of each text size as it is first drawn. It starts 1024 texels tall, room for a
/// default window's sizes, and grows taller (its texture made anew, what it held copied over at the
/// same texels) when a larger window's sizes need the room, up to <see cref="MAX_HEIGHT"/>.
/// </summary>
public sealed unsafe class SpriteAtlas : IDisposable
{
    public const int WIDTH = 2048;
    public const int START_HEIGHT = 1024;

    /// <summary>The tallest the atlas grows: room for every size a window of 2160×3840 draws, so its text and shapes stay one batch.</summary>
    public const int MAX_HEIGHT = 8192;

    /// <summary>Disc radii in texels, each at most 1.5 times the one before, so a corner is never drawn from one more than that much larger.</summary>
    private static readonly int[] DiscRadii = [2, 3, 4, 6, 8, 12, 16, 24, 32, 48, 64, 96, 128];

    /// <summary>Samples per texel side when the disc's coverage is worked out.</summary>
    private const int SUPERSAMPLE = 4;

    // Places over the whole height the atlas may grow to; the texture holds the rows used so far.
    private readonly AtlasPacker packer = new(WIDTH, MAX_HEIGHT, 1);
    private readonly (int X, int Y)[] discs = new (int, int)[DiscRadii.Length];

    /// <param name="discImages">The discs' coverage as <see cref="DiscImages"/> makes it, when it was made beforehand (on a worker, while the window opened).</param>
    public SpriteAtlas(byte[][]? discImages = null)
    {
        discImages ??= DiscImages();
        // An empty texture: only the blocks placed in it are ever uploaded, with no copy of the whole kept here.
        Texture = NewTexture(START_HEIGHT);
        var solid = Add(4, 4, Enumerable.Repeat((byte)255, 16).ToArray())!.Value;
        solidTexel = (solid.X + 2f, solid.Y + 2f);
        for (var i = DiscRadii.Length - 1; i >= 0; i--)
        {
            var side = 2 * DiscRadii[i] + 2;
            discs[i] = Add(side, side, discImages[i])!.Value;
        }

        Raylib.SetShapesTexture(Texture, new Rectangle(solid.X + 1, solid.Y + 1, 2, 2));
    }

    private readonly (float X, float Y) solidTexel;

    /// <summary>The texture as it stands: a new one each time the atlas grows.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>The texture's height in texels now: texture coordinates are divided by it.</summary>
    public int Height => Texture.Height;

    /// <summary>The middle of the solid block, in texture coordinates: flat fills sample there.</summary>
    public float SolidU => solidTexel.X / WIDTH;
    public float SolidV => solidTexel.Y / Height;

    /// <summary>
    /// The disc sprite for a corner <paramref name="windowRadius"/> window pixels round: the smallest
    /// not smaller, or the largest. The disc of radius R lies in a square of 2R+2 texels with its
    /// centre on the texel corner R+1 from the square's corner, and a clear texel all round.
    /// </summary>
    public (int X, int Y, int Radius) Disc(float windowRadius)
    {
        var i = 0;
        while (i < DiscRadii.Length - 1 && DiscRadii[i] < windowRadius)
        {
            i++;
        }

        return (discs[i].X, discs[i].Y, DiscRadii[i]);
    }

    /// <summary>Finds room for a w×h block of coverage, growing the atlas when the room lies below its rows, and uploads it; null when the atlas is full.</summary>
    public (int X, int Y)? Add(int w, int h, ReadOnlySpan<byte> coverage)
    {
        var place = packer.Place(w, h);
        if (place is { } p && p.Y + h > Height && !Grow(p.Y + h + 1))
        {
            return null;
        }

        return place is { } at ? Upload(Texture, at, w, h, coverage) : null;
    }

    /// <summary>
    /// Makes the texture tall enough for <paramref name="rows"/> (doubling) and copies what it held
    /// to the same texels; what was sent to be drawn from the old one is drawn first. False when no
    /// such texture can be made.
    /// </summary>
    private bool Grow(int rows)
    {
        var height = Height;
        while (height < rows)
        {
            height *= 2;
        }

        if (height > MAX_HEIGHT)
        {
            return false;
        }

        var grown = NewTexture(height);
        if (grown.Id == 0)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var old = Raylib.LoadImageFromTexture(Texture);
        Raylib.UpdateTextureRec(grown, new Rectangle(0, 0, old.Width, old.Height), old.Data);
        Raylib.UnloadImage(old);
        Raylib.UnloadTexture(Texture);
        Texture = grown;
        Raylib.SetShapesTexture(Texture, new Rectangle(solidTexel.X - 1, solidTexel.Y - 1, 2, 2));
        return true;
    }

    // An empty texture: only the blocks placed in it are ever uploaded, with no copy of the whole kept here.
    private static Texture2D NewTexture(int height)
    {
        var id = Rlgl.LoadTexture(null, WIDTH, height, PixelFormat.UncompressedGrayAlpha, 1);
        var texture = new Texture2D { Id = id, Width = WIDTH, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        if (id != 0)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }

        return texture;
    }

    /// <summary>Places a w×h block of coverage with <paramref name="packer"/> and uploads it to <paramref name="texture"/> as white with that alpha.</summary>
    internal static (int X, int Y)? Upload(Texture2D texture, AtlasPacker packer, int w, int h, ReadOnlySpan<byte> coverage) =>
        packer.Place(w, h) is { } place ? Upload(texture, place, w, h, coverage) : null;

    /// <summary>Uploads a w×h block of coverage at <paramref name="p"/> as white with that alpha.</summary>
    private static (int X, int Y) Upload(Texture2D texture, (int X, int Y) p, int w, int h, ReadOnlySpan<byte> coverage)
    {
        if (w == 0 || h == 0)
        {
            return p;
        }

        var block = new byte[w * h * 2];
        for (var i = 0; i < w * h; i++)
        {
            block[2 * i] = 255;
            block[2 * i + 1] = coverage[i];
        }

        fixed (byte* data = block)
        {
            Raylib.UpdateTextureRec(texture, new Rectangle(p.X, p.Y, w, h), data);
        }

        return p;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    /// <summary>The coverage of each disc sprite, smallest first; no window needed.</summary>
    public static byte[][] DiscImages() => [.. DiscRadii.Select(Disc)];

    /// <summary>The coverage of a disc of <paramref name="radius"/> texels in a square of 2R+2, its centre on the texel corner R+1.</summary>
    private static byte[] Disc(int radius)
    {
        var side = 2 * radius + 2;
        var coverage = new byte[side * side];
        var centre = radius + 1f;
        for (var j = 0; j < side; j++)
        {
            for (var i = 0; i < side; i++)
            {
                // Only texels the edge passes near need their coverage sampled.
                var d = MathF.Sqrt((i + 0.5f - centre) * (i + 0.5f - centre) + (j + 0.5f - centre) * (j + 0.5f - centre));
                if (d < radius - 1 || d > radius + 1)
                {
                    coverage[j * side + i] = (byte)(d < radius ? 255 : 0);
                    continue;
                }

                var inside = 0;
                for (var sy = 0; sy < SUPERSAMPLE; sy++)
                {
                    for (var sx = 0; sx < SUPERSAMPLE; sx++)
                    {
                        var dx = i + (sx + 0.5f) / SUPERSAMPLE - centre;
                        var dy = j + (sy + 0.5f) / SUPERSAMPLE - centre;
                        inside += dx * dx + dy * dy <= radius * radius ? 1 : 0;
                    }
                }

                coverage[j * side + i] = (byte)(inside * 255 / (SUPERSAMPLE * SUPERSAMPLE));
            }
        }

        return coverage;
    }
}
