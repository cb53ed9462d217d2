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

    /// <summary>The share of the work area's height a first window may take, leaving room for its title bar.</summary>
    public const float FIRST_HEIGHT_SHARE = 0.95f;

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

    /// <summary>
    /// Puts the window where it was last time, within a monitor's work area; or, the first time,
    /// opens it at the monitor's scale, shrunk to fit the work area; then fullscreen if it was.
    /// </summary>
    public void Restore(WindowPlacement? stored, bool fullscreen)
    {
        var areas = WorkArea.Of(Monitors());
        var wanted = stored?.ClampTo(areas, MIN_WIDTH, MIN_HEIGHT) ?? First(areas);

        // A first window that opened at the size it should have stays where the desktop put it.
        if (wanted is { } fitted && (stored != null || (fitted.Width, fitted.Height) != (windowed.Width, windowed.Height)))
        {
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
        var prepared = WindowPreparation.TakeIcon(path);
        if (prepared == null && !File.Exists(path))
        {
            return;
        }

        var image = prepared ?? Raylib.LoadImage(path);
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

    /// <summary>
    /// The first window: the default size, that much larger on a monitor whose scale is above 1,
    /// centred in the work area of the monitor it opened on and shrunk to fit it; null without monitors.
    /// </summary>
    private static WindowPlacement? First(List<WindowPlacement> areas)
    {
        if (areas.Count == 0)
        {
            return null;
        }

        var scale = Math.Clamp(Raylib.GetWindowScaleDPI().X, 1, MAX_SCALE);
        var area = areas[Math.Clamp(Raylib.GetCurrentMonitor(), 0, areas.Count - 1)];
        return WindowPlacement.Centred((int)(DesktopHost.DEFAULT_WIDTH * scale), (int)(DesktopHost.DEFAULT_HEIGHT * scale), area,
            FIRST_HEIGHT_SHARE, MIN_WIDTH, MIN_HEIGHT);
    }
}
