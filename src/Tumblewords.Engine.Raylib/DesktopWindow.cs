using System.Numerics;
using Raylib_cs;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The window's size, place and fullscreen state: restored at start (clamped to a monitor that
/// exists), kept while the game runs (never smaller than the minimum size, even without a window
/// manager to hold it there) and handed back to be stored when the window closes.
/// </summary>
public sealed class DesktopWindow
{
    public const int MIN_WIDTH = 270;
    public const int MIN_HEIGHT = 480;

    /// <summary>The most a monitor's scale enlarges the window that opens without a stored size.</summary>
    public const float MAX_SCALE = 3;

    private WindowPlacement windowed;

    internal DesktopWindow()
    {
        Raylib.SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        windowed = Current();
    }

    /// <summary>Raised when the player turns fullscreen on or off, with the new state.</summary>
    public event Action<bool>? FullscreenChanged;

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window stands now, or while fullscreen the last placement before: what the window comes back to.</summary>
    public WindowPlacement Placement => IsFullscreen ? windowed : Current();

    /// <summary>Puts the window where it was last time, or, the first time, opens it at the monitor's scale; then fullscreen if it was.</summary>
    public void Restore(WindowPlacement? stored, bool fullscreen)
    {
        var monitors = Monitors();
        var wanted = stored ?? Scaled(monitors);
        if (wanted is { } p)
        {
            var fitted = p.ClampTo(monitors, MIN_WIDTH, MIN_HEIGHT);
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
            windowed = fitted;
        }

        if (fullscreen && !IsFullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            windowed = Current();
        }

        Raylib.ToggleBorderlessWindowed();
        FullscreenChanged?.Invoke(IsFullscreen);
    }

    /// <summary>
    /// Once a frame: holds the minimum size while not fullscreen. Only the size is read here (raylib
    /// keeps it): the window's position is a round trip to the display server, so it is asked for
    /// only when the placement is wanted and before going fullscreen.
    /// </summary>
    internal static void Track()
    {
        if (IsFullscreen)
        {
            return;
        }

        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (width < MIN_WIDTH || height < MIN_HEIGHT)
        {
            Raylib.SetWindowSize(Math.Max(width, MIN_WIDTH), Math.Max(height, MIN_HEIGHT));
        }
    }

    /// <summary>The game's own tile logo as the window's icon, when the file is there.</summary>
    internal static void SetIcon(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        var image = Raylib.LoadImage(path);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static WindowPlacement Current()
    {
        Vector2 at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static List<WindowPlacement> Monitors()
    {
        var list = new List<WindowPlacement>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            list.Add(new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return list;
    }

    /// <summary>On a monitor whose scale is above 1, the default window that much larger, as far as the monitor allows; else null.</summary>
    private static WindowPlacement? Scaled(List<WindowPlacement> monitors)
    {
        var scale = Math.Min(Raylib.GetWindowScaleDPI().X, MAX_SCALE);
        if (scale <= 1 || monitors.Count == 0)
        {
            return null;
        }

        var m = monitors[Math.Clamp(Raylib.GetCurrentMonitor(), 0, monitors.Count - 1)];
        scale = Math.Min(scale, Math.Min(m.Width * 0.9f / DesktopHost.DEFAULT_WIDTH, m.Height * 0.9f / DesktopHost.DEFAULT_HEIGHT));
        var (w, h) = ((int)(DesktopHost.DEFAULT_WIDTH * scale), (int)(DesktopHost.DEFAULT_HEIGHT * scale));
        return new WindowPlacement(m.X + (m.Width - w) / 2, m.Y + (m.Height - h) / 2, w, h);
    }
}
