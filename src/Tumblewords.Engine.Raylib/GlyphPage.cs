using Raylib_cs;
using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// A further texture for glyphs, made only when the sprite atlas is full at its tallest (or the
/// system cannot give it that tall a texture): white with coverage in alpha, bilinear, no mipmaps,
/// like the atlas. Text drawn from it is a batch of its own.
/// </summary>
public sealed unsafe class GlyphPage : IDisposable
{
    public const int WIDTH = 2048;
    public const int HEIGHT = 2048;

    private readonly AtlasPacker packer = new(WIDTH, HEIGHT, 1);

    public GlyphPage()
    {
        var id = Rlgl.LoadTexture(null, WIDTH, HEIGHT, PixelFormat.UncompressedGrayAlpha, 1);
        Texture = new Texture2D { Id = id, Width = WIDTH, Height = HEIGHT, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    /// <summary>Finds room for a w×h block of coverage and uploads it; null when the page is full.</summary>
    public (int X, int Y)? Add(int w, int h, ReadOnlySpan<byte> coverage) => SpriteAtlas.Upload(Texture, packer, w, h, coverage);

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
