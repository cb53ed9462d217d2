using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Engine.Raylib;

/// <summary>
/// The files the window cannot draw without, checked before it opens: a missing assets folder or
/// font would otherwise end the run with a stack trace, a damaged font with a crash in the loader.
/// </summary>
public static class WindowAssets
{
    public const string FONT = "Fonts/DejaVuSans-Bold.ttf";

    /// <summary>Throws a <see cref="StartupException"/> naming the file and its problem (found once for a run whose <see cref="WindowPreparation"/> began for this folder).</summary>
    public static void Require(string assetsRoot)
    {
        if ((WindowPreparation.FontOf(assetsRoot) ?? Read(assetsRoot)).Problem is { } problem)
        {
            throw new StartupException(problem);
        }
    }

    /// <summary>The font's bytes, or the problem that stops them being drawn from.</summary>
    internal static (byte[]? Bytes, string? Problem) Read(string assetsRoot)
    {
        if (!Directory.Exists(assetsRoot))
        {
            return (null, $"{assetsRoot}: the game's assets folder is missing");
        }

        var font = Path.Combine(assetsRoot, FONT.Replace('/', Path.DirectorySeparatorChar));
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(font);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, $"{font}: the window's font is missing");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"{font}: the window's font cannot be read ({IoReason.Of(e)})");
        }

        return FontFileCheck.Problem(bytes) is { } problem
            ? (null, $"{font}: the window's font {problem}")
            : (bytes, null);
    }
}
