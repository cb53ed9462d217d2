using System.Net.Sockets;
using Raylib_cs;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The part of a window's start that needs no window, begun on workers as the process starts, while
/// the command line is read and the window opens: the font read and checked, the display asked
/// whether it takes a window, the atlas's discs and the font's glyphs rasterised, the icon read;
/// once the window is open, the renderer is made while the scene may still be being built. Each part is
/// taken once by what needs it; without <see cref="Begin"/> (a tool, a test) each is made where it
/// is needed, as it would be anyway. A run that opens no window after all leaves them unused.
/// </summary>
public static class WindowPreparation
{
    private static Parts? begun;
    private static RaylibRenderer? renderer;

    /// <summary>Starts the work for a window drawing from the assets in <paramref name="assetsRoot"/>; a second call does nothing.</summary>
    public static void Begin(string assetsRoot)
    {
        if (begun != null)
        {
            return;
        }

        // The font loader's warnings go where the window's would.
        NativeLogs.Quiet();
        var font = Task.Run(() => WindowAssets.Read(assetsRoot));
        var raster = font.ContinueWith(f => f.Result.Bytes is { } bytes ? new FontRaster(bytes, RaylibRenderer.Codepoints(), AtlasFont.Sizes) : null,
            TaskScheduler.Default);
        var icon = Path.Combine(assetsRoot, DesktopHost.ICON.Replace('/', Path.DirectorySeparatorChar));
        begun = new Parts(assetsRoot, FontPath(assetsRoot), font, Task.Run(WindowProbe.Ask), Task.Run(SpriteAtlas.DiscImages), raster,
            icon, Task.Run(() => File.Exists(icon) ? Raylib.LoadImage(icon) : (Image?)null));
    }

    /// <summary>On the drawing thread, once the window is open: the renderer is made now (it reads only asset files), before the scene is ready.</summary>
    internal static void WindowOpened()
    {
        if (begun is { } b && renderer == null)
        {
            renderer = new RaylibRenderer(new FolderAssets(b.AssetsRoot, ""));
        }
    }

    /// <summary>The renderer made when the window opened, for a host drawing from the same assets; taken once.</summary>
    internal static RaylibRenderer? TakeRenderer(IAssets assets)
    {
        if (renderer is not { } made || begun?.AssetsRoot != assets.AssetsRoot)
        {
            return null;
        }

        renderer = null;
        return made;
    }

    /// <summary>The window closed: a renderer made for it and not taken goes with it.</summary>
    internal static void WindowClosed()
    {
        renderer?.Dispose();
        renderer = null;
    }

    /// <summary>The icon image read from <paramref name="path"/>, when that is the one prepared; the caller unloads it.</summary>
    internal static Image? TakeIcon(string path)
    {
        var icon = begun?.Icon;
        if (icon == null || begun!.IconFile != path)
        {
            return null;
        }

        begun = begun with { Icon = null };
        return icon.GetAwaiter().GetResult();
    }

    /// <summary>The font read and checked for <paramref name="assetsRoot"/>, or null when no preparation began for that folder.</summary>
    internal static (byte[]? Bytes, string? Problem)? FontOf(string assetsRoot) =>
        begun is { } b && b.AssetsRoot == assetsRoot ? b.Font.GetAwaiter().GetResult() : null;

    /// <summary>The display's answer, asked once: the next window asks again.</summary>
    internal static (string? Problem, Socket? Held)? TakeProbe()
    {
        var probe = begun?.Probe;
        if (probe == null)
        {
            return null;
        }

        begun = begun! with { Probe = null };
        return probe.GetAwaiter().GetResult();
    }

    internal static byte[][]? TakeDiscs()
    {
        var discs = begun?.Discs;
        if (discs == null)
        {
            return null;
        }

        begun = begun! with { Discs = null };
        return discs.GetAwaiter().GetResult();
    }

    /// <summary>The typeface rasterised from the font at <paramref name="path"/>, when that is the one prepared.</summary>
    internal static FontRaster? TakeFont(string path)
    {
        var raster = begun?.Raster;
        if (raster == null || begun!.FontFile != path)
        {
            return null;
        }

        begun = begun with { Raster = null };
        return raster.GetAwaiter().GetResult();
    }

    private static string FontPath(string assetsRoot) => Path.Combine(assetsRoot, WindowAssets.FONT.Replace('/', Path.DirectorySeparatorChar));

    private sealed record Parts(string AssetsRoot, string FontFile, Task<(byte[]? Bytes, string? Problem)> Font,
        Task<(string? Problem, Socket? Held)>? Probe, Task<byte[][]>? Discs, Task<FontRaster?>? Raster, string IconFile, Task<Image?>? Icon);
}
