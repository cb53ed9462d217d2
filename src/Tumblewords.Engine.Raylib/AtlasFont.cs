using System.Numerics;
using Raylib_cs;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// One typeface in the sprite atlas, rasterised at each size as it is first drawn (sizes rounded
/// up a step of at most a quarter, so a glyph is never shrunk more than that and needs no
/// mipmaps). Text is laid out with the metrics of one reference size, whatever size its glyphs
/// come from, so a label measures the same at every window size. A large window's sizes grow the
/// atlas; a size that no longer fits in it at its tallest goes to a glyph page of its own texture.
/// </summary>
public sealed unsafe class AtlasFont : IDisposable
{
    /// <summary>At most this many glyph pages besides the atlas: room for every size a window of 2160×3840 draws, should the atlas not grow.</summary>
    private const int MAX_PAGES = 4;

    /// <summary>Transparent texels kept round each glyph, as raylib's own atlas does.</summary>
    private const int PADDING = 1;

    /// <summary>The sizes glyphs are rasterised at.</summary>
    internal static readonly int[] Sizes = [8, 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160, 200, 250];

    private readonly SpriteAtlas atlas;
    private readonly FontRaster raster;
    private readonly int[] codepoints;
    private readonly Dictionary<int, int> indexOf = [];
    private readonly float[] advances;
    private readonly Dictionary<int, Glyphs?> bySize = [];
    private readonly List<GlyphPage> pages = [];

    public AtlasFont(SpriteAtlas atlas, FontRaster raster)
    {
        this.atlas = atlas;
        this.raster = raster;
        codepoints = raster.Codepoints;
        advances = raster.Advances;
        for (var i = 0; i < codepoints.Length; i++)
        {
            indexOf[codepoints[i]] = i;
        }
    }

    /// <summary>The width of <paramref name="text"/> at <paramref name="size"/> in the units of the size.</summary>
    public float Measure(string text, float size)
    {
        var width = 0f;
        foreach (var ch in text)
        {
            width += advances[Index(ch)];
        }

        return width * size;
    }

    /// <summary>Draws a line of text with its top-left corner at <paramref name="topLeft"/>, its glyphs from the size nearest <paramref name="windowSize"/> window pixels.</summary>
    public void Draw(string text, Vector2 topLeft, float size, float windowSize, Color color)
    {
        var glyphs = GlyphsFor(windowSize);
        if (glyphs == null)
        {
            return;
        }

        Rlgl.SetTexture(TextureOf(glyphs));
        Rlgl.CheckRenderBatchLimit(4 * text.Length);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var sink = new BatchSink();
        Lay(text, topLeft, size, glyphs, ref sink);
        Rlgl.End();
    }

    /// <summary>The texture the glyphs for <paramref name="windowSize"/> window pixels are drawn from.</summary>
    public uint TextureFor(float windowSize) => GlyphsFor(windowSize) is { } glyphs ? TextureOf(glyphs) : atlas.Texture.Id;

    /// <summary>The size the glyphs for <paramref name="windowSize"/> window pixels are rasterised at, or null when none could be packed.</summary>
    public int? SizeDrawnFor(float windowSize) => GlyphsFor(windowSize)?.Size;

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
    }

    /// <summary>The quads <see cref="Draw"/> would send for a line of text, in the same units, with their texture coordinates.</summary>
    public void Quads(string text, Vector2 topLeft, float size, float windowSize, List<GlyphQuad> into)
    {
        if (GlyphsFor(windowSize) is { } glyphs)
        {
            var sink = new ListSink(into);
            Lay(text, topLeft, size, glyphs, ref sink);
        }
    }

    /// <summary>One glyph's quad: its corners and the corners of its texels in the atlas (0 to 1).</summary>
    public readonly record struct GlyphQuad(float X0, float Y0, float X1, float Y1, float U0, float V0, float U1, float V1);

    private interface IGlyphSink
    {
        void Add(in GlyphQuad quad);
    }

    private readonly struct BatchSink : IGlyphSink
    {
        public void Add(in GlyphQuad q)
        {
            Rlgl.TexCoord2f(q.U0, q.V0);
            Rlgl.Vertex2f(q.X0, q.Y0);
            Rlgl.TexCoord2f(q.U0, q.V1);
            Rlgl.Vertex2f(q.X0, q.Y1);
            Rlgl.TexCoord2f(q.U1, q.V1);
            Rlgl.Vertex2f(q.X1, q.Y1);
            Rlgl.TexCoord2f(q.U1, q.V0);
            Rlgl.Vertex2f(q.X1, q.Y0);
        }
    }

    private readonly struct ListSink(List<GlyphQuad> list) : IGlyphSink
    {
        public void Add(in GlyphQuad quad) => list.Add(quad);
    }

    /// <summary>Lays the glyphs along the line, handing each visible one's quad to <paramref name="sink"/> (a struct, so drawing calls it without allocating).</summary>
    private void Lay<TSink>(string text, Vector2 topLeft, float size, Glyphs glyphs, ref TSink sink)
        where TSink : struct, IGlyphSink
    {
        var k = size / glyphs.Size;
        const float width = SpriteAtlas.WIDTH;
        var height = HeightOf(glyphs);
        var penX = topLeft.X;
        foreach (var ch in text)
        {
            var i = Index(ch);
            var g = glyphs.Places[i];
            if (g.W > 0 && ch != ' ')
            {
                var x0 = penX + (g.OffsetX - PADDING) * k;
                var y0 = topLeft.Y + (g.OffsetY - PADDING) * k;
                sink.Add(new GlyphQuad(x0, y0, x0 + (g.W + 2 * PADDING) * k, y0 + (g.H + 2 * PADDING) * k,
                    (g.X - PADDING) / width, (g.Y - PADDING) / height,
                    (g.X + g.W + PADDING) / width, (g.Y + g.H + PADDING) / height));
            }

            penX += advances[i] * size;
        }
    }

    private int Index(char ch) => indexOf.TryGetValue(ch, out var i) ? i : indexOf.GetValueOrDefault('?');

    /// <summary>The glyphs of the smallest size not below the wanted one, rasterised now if they were not yet; a larger size already there when the atlas is full.</summary>
    private Glyphs? GlyphsFor(float windowSize)
    {
        var size = Sizes[^1];
        foreach (var s in Sizes)
        {
            if (s >= windowSize)
            {
                size = s;
                break;
            }
        }

        if (!bySize.TryGetValue(size, out var glyphs))
        {
            glyphs = Pack(size);
            bySize[size] = glyphs;
        }

        return glyphs ?? Nearest(size);
    }

    /// <summary>The packed size nearest <paramref name="size"/>; in a method of its own, as the lambda's closure would otherwise be allocated on every call of <see cref="GlyphsFor"/>.</summary>
    private Glyphs? Nearest(int size) =>
        bySize.Where(p => p.Value != null).OrderBy(p => Math.Abs(p.Key - size)).Select(p => p.Value).FirstOrDefault();

    /// <summary>The glyphs of a size, in the atlas while they fit there (growing it), else on the last glyph page or a new one.</summary>
    private Glyphs? Pack(int size)
    {
        var infos = raster.Take(size);
        try
        {
            var order = Enumerable.Range(0, codepoints.Length).OrderByDescending(i => infos[i].Image.Height).ToArray();
            var glyphs = PackInto(size, infos, order, (w, h, c) => atlas.Add(w, h, c), null);
            if (glyphs == null && pages.Count > 0)
            {
                glyphs = PackInto(size, infos, order, (w, h, c) => pages[^1].Add(w, h, c), pages[^1]);
            }

            if (glyphs == null && pages.Count < MAX_PAGES)
            {
                var page = new GlyphPage();
                pages.Add(page);
                glyphs = PackInto(size, infos, order, (w, h, c) => page.Add(w, h, c), page);
            }

            return glyphs;
        }
        finally
        {
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    /// <summary>Places every glyph of a size with <paramref name="add"/>; null as soon as one does not fit (the room the others took stays used).</summary>
    private Glyphs? PackInto(int size, GlyphInfo* infos, int[] order, Func<int, int, byte[], (int X, int Y)?> add, GlyphPage? page)
    {
        var places = new Place[codepoints.Length];
        foreach (var i in order)
        {
            var image = infos[i].Image;
            var spot = add(image.Width + 2 * PADDING, image.Height + 2 * PADDING, Padded(image));
            if (spot is not { } s)
            {
                return null;
            }

            places[i] = new Place(s.X + PADDING, s.Y + PADDING, image.Width, image.Height, infos[i].OffsetX, infos[i].OffsetY);
        }

        return new Glyphs(size, places, page);
    }

    /// <summary>A glyph's grey coverage with a clear border of <see cref="PADDING"/> texels.</summary>
    private static byte[] Padded(Raylib_cs.Image image)
    {
        var w = image.Width + 2 * PADDING;
        var padded = new byte[w * (image.Height + 2 * PADDING)];
        var source = (byte*)image.Data;
        for (var y = 0; y < image.Height; y++)
        {
            new ReadOnlySpan<byte>(source + y * image.Width, image.Width).CopyTo(padded.AsSpan((y + PADDING) * w + PADDING));
        }

        return padded;
    }

    private readonly record struct Place(int X, int Y, int W, int H, int OffsetX, int OffsetY);

    /// <summary>The glyphs of one size, on a glyph page or (with none) in the atlas, whose texture and height change as it grows.</summary>
    private sealed record Glyphs(int Size, Place[] Places, GlyphPage? Page);

    private uint TextureOf(Glyphs glyphs) => glyphs.Page?.Texture.Id ?? atlas.Texture.Id;

    private float HeightOf(Glyphs glyphs) => glyphs.Page != null ? GlyphPage.HEIGHT : atlas.Height;
}
