using Raylib_cs;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.Engine;

/// <summary>
/// The font metrics headless checks measure with: the same x-height and advances the window's font
/// loader rasterises from the shipped font, and one clear line for a file that is no font.
/// </summary>
public sealed class FontMetricsTests
{
    private const int SIZE = 200;

    private static string FontPath => Path.Combine(FolderAssets.DefaultRoot, WindowAssets.FONT.Replace('/', Path.DirectorySeparatorChar));

    [Fact]
    public unsafe void TheShippedFontMeasuresAsTheWindowsFontLoaderLaysItOut()
    {
        var metrics = FontMetrics.Load(FontPath);
        var file = File.ReadAllBytes(FontPath);
        const string sample = "xAW1 m.?";
        var codepoints = sample.Select(c => (int)c).ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, SIZE, cps, codepoints.Length, FontType.Default);
        }

        try
        {
            // The loader's 'x' is as high as its ink, to a pixel of antialiased edge.
            Assert.InRange(glyphs[0].Image.Height, metrics.XHeight * SIZE - 1, metrics.XHeight * SIZE + 2);
            for (var i = 0; i < sample.Length; i++)
            {
                // The loader rounds each advance down to a whole pixel.
                Assert.InRange(metrics.Measure(sample[i].ToString(), SIZE) - glyphs[i].AdvanceX, 0, 1);
            }
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    [Theory]
    [InlineData(0, "cut short")]
    [InlineData(11, "cut short")]
    [InlineData(400, "cut short")]
    [InlineData(-1, "no cmap table")]
    public void AFileThatIsNoWholeFontIsNamedWithItsProblem(int keep, string problem)
    {
        var path = Path.Combine(Path.GetTempPath(), "tumblewords-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        var bytes = File.ReadAllBytes(FontPath);
        if (keep >= 0)
        {
            bytes = bytes[..keep];
        }
        else
        {
            // The character map's tag spelt wrong: the table is not found.
            var at = System.Text.Encoding.ASCII.GetBytes("cmap");
            var index = bytes.AsSpan(0, 12 + 16 * 32).IndexOf(at);
            bytes[index] = (byte)'X';
        }

        File.WriteAllBytes(path, bytes);
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => FontMetrics.Load(path));
            Assert.StartsWith(path + ": ", e.Message);
            Assert.Contains(problem, e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
