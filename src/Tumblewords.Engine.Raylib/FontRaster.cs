using Raylib_cs;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The typeface as the atlas font draws it, with no window needed: the file, each glyph's advance
/// and the glyph images of the sizes a default window draws, rasterised on a worker from the start
/// (a window run starts that before its window opens), so a size first drawn only needs uploading.
/// </summary>
public sealed unsafe class FontRaster
{
    /// <summary>The size whose metrics lay out text at every size.</summary>
    public const int REFERENCE_SIZE = 96;

    /// <summary>Window pixels: the text sizes a window of the default size draws.</summary>
    private const int PREPARED_UP_TO = 64;

    private readonly byte[] file;
    private readonly Task<Dictionary<int, nint>> prepared;

    /// <param name="sizes">The sizes the font rasterises at; those up to a default window's are rasterised now, on a worker.</param>
    public FontRaster(byte[] file, int[] codepoints, IReadOnlyList<int> sizes)
    {
        this.file = file;
        Codepoints = codepoints;
        var reference = Rasterise(REFERENCE_SIZE);
        Advances = new float[codepoints.Length];
        for (var i = 0; i < codepoints.Length; i++)
        {
            Advances[i] = reference[i].AdvanceX / (float)REFERENCE_SIZE;
        }

        Raylib.UnloadFontData(reference, codepoints.Length);
        prepared = Task.Run(() => sizes.Where(size => size <= PREPARED_UP_TO).ToDictionary(size => size, size => (nint)Rasterise(size)));
    }

    public int[] Codepoints { get; }

    /// <summary>Each glyph's advance as a share of its size.</summary>
    public float[] Advances { get; }

    /// <summary>The glyph images of a size, made ready on the worker when it has finished them, else rasterised now; the caller unloads them.</summary>
    public GlyphInfo* Take(int size) =>
        prepared.IsCompletedSuccessfully && prepared.Result.Remove(size, out var ready) ? (GlyphInfo*)ready : Rasterise(size);

    private GlyphInfo* Rasterise(int size)
    {
        fixed (byte* data = file)
        fixed (int* cps = Codepoints)
        {
            return Raylib.LoadFontData(data, file.Length, size, cps, Codepoints.Length, FontType.Default);
        }
    }
}
