using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>
/// The files the window draws with, checked before it opens: each broken set gives one line naming
/// the file and the problem, never the loader's stack trace or crash.
/// </summary>
public sealed class WindowAssetsTests : IDisposable
{
    private readonly string root = GameProcess.TempDir();

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static byte[] ShippedFont => File.ReadAllBytes(Path.Combine(FolderAssets.DefaultRoot, WindowAssets.FONT));

    /// <summary>Each case writes the assets folder under the root (or not) and gives the problem expected.</summary>
    private static readonly Dictionary<string, (Action<string> Build, string Problem)> Broken = new()
    {
        ["no assets folder"] = (_ => { }, "{assets}: the game's assets folder is missing"),
        ["no font"] = (a => Directory.CreateDirectory(a), "{font}: the window's font is missing"),
        ["an empty font"] = (a => Font(a, []), "{font}: the window's font is empty"),
        ["a font cut to 1,000 bytes"] = (a => Font(a, ShippedFont[..1000]), "{font}: the window's font is cut short"),
        ["a font cut at the end"] = (a => Font(a, ShippedFont[..^10]), "{font}: the window's font is cut short"),
        ["a byte of the glyph outlines changed"] = (a => Font(a, Flipped(ShippedFont, 200_000)), "{font}: the window's font is damaged (its glyf table)"),
        ["a picture in the font's place"] = (a => Font(a, [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R']),
            "{font}: the window's font is not a TrueType font"),
    };

    public static TheoryData<string> BrokenCases => [.. Broken.Keys];

    [Theory]
    [MemberData(nameof(BrokenCases))]
    public void ABrokenFontOrAssetsFolderIsOneLineNamingTheFile(string name)
    {
        var assets = Path.Combine(root, "Assets");
        var (build, problem) = Broken[name];
        build(assets);

        var e = Assert.Throws<StartupException>(() => WindowAssets.Require(assets));

        Assert.Equal(problem.Replace("{assets}", assets).Replace("{font}", Path.Combine(assets, "Fonts", "DejaVuSans-Bold.ttf")), e.Message);
    }

    [Fact]
    public void TheShippedFontPasses() => WindowAssets.Require(FolderAssets.DefaultRoot);

    /// <summary>The game itself, from a copy of its folder whose font is cut short: one line and exit 1 before any window.</summary>
    [DisplayFact]
    public void TheGameWithACutFontEndsWithOneLineBeforeTheWindowOpens()
    {
        var game = Path.Combine(root, "game");
        LinkedCopy(AppContext.BaseDirectory, game);
        var font = Path.Combine(game, "Assets", "Fonts", "DejaVuSans-Bold.ttf");
        File.Delete(font);
        File.WriteAllBytes(font, ShippedFont[..1000]);

        var result = GameProcess.RunIn(game, "--data-dir", Path.Combine(root, "data"), "--run-for", "1");

        Assert.Equal((1, $"{font}: the window's font is cut short\n"), (result.ExitCode, result.Error));
        Assert.False(File.Exists(Path.Combine(root, "data", "prefs.db")));
    }

    private static void Font(string assets, byte[] bytes)
    {
        Directory.CreateDirectory(Path.Combine(assets, "Fonts"));
        File.WriteAllBytes(Path.Combine(assets, "Fonts", "DejaVuSans-Bold.ttf"), bytes);
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        bytes[at] ^= 0x5A;
        return bytes;
    }

    /// <summary>
    /// A folder of hard links to the files of another, so one file in it can be replaced; hard, since
    /// the runtime follows a symbolic link back to the folder it came from.
    /// </summary>
    private static void LinkedCopy(string from, string to)
    {
        using var cp = System.Diagnostics.Process.Start("cp", ["-al", from.TrimEnd('/'), to]);
        cp.WaitForExit();
        Assert.Equal(0, cp.ExitCode);
    }
}
