using System.Runtime.InteropServices;

namespace Tumblewords.Engine.Raylib;

/// <summary>
/// The part of each monitor that windows may take: the monitor less the desktop's panels and
/// docks. The window library does not give it, so it is asked of the desktop: the window
/// manager's work area on X11 (the root window's _NET_WORKAREA), the system's on Windows (for the
/// primary monitor). Where neither answers (no window manager, Wayland, macOS) it is the whole monitor.
/// </summary>
internal static partial class WorkArea
{
    private const string X11 = "libX11.so.6";
    private const int SPI_GETWORKAREA = 0x30;
    private const nint XA_CARDINAL = 6;

    /// <summary>Each monitor's work area, in the same order; a monitor the desktop's area misses keeps its whole rectangle.</summary>
    public static List<WindowPlacement> Of(IReadOnlyList<WindowPlacement> monitors)
    {
        var desktop = Desktop();
        return [.. monitors.Select(m => desktop is { } d && Intersect(m, d) is { } inside ? inside : m)];
    }

    /// <summary>The overlap of two rectangles, or null when they do not overlap.</summary>
    public static WindowPlacement? Intersect(WindowPlacement a, WindowPlacement b)
    {
        var (x, y) = (Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        var (r, t) = (Math.Min(a.Right, b.Right), Math.Min(a.Bottom, b.Bottom));
        return r > x && t > y ? new WindowPlacement(x, y, r - x, t - y) : null;
    }

    private static WindowPlacement? Desktop()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return SystemParametersInfoW(SPI_GETWORKAREA, 0, out var rect, 0) ? new WindowPlacement(rect.Left, rect.Top, rect.Right - rect.Left, rect.Bottom - rect.Top) : null;
            }

            return OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? FromX11() : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The current desktop's work area as the window manager publishes it; null without one.</summary>
    private static WindowPlacement? FromX11()
    {
        var display = XOpenDisplay(0);
        if (display == 0)
        {
            return null;
        }

        try
        {
            var atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
            if (atom == 0 || XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, delete: false, XA_CARDINAL,
                    out _, out var format, out var items, out _, out var data) != 0 || data == 0)
            {
                return null;
            }

            try
            {
                // Format 32 comes as C longs, one pointer wide; the first desktop's four numbers.
                if (format != 32 || items < 4)
                {
                    return null;
                }

                var v = new long[4];
                for (var i = 0; i < 4; i++)
                {
                    v[i] = Marshal.ReadIntPtr(data, i * IntPtr.Size);
                }

                return v[2] > 0 && v[3] > 0 ? new WindowPlacement((int)v[0], (int)v[1], (int)v[2], (int)v[3]) : null;
            }
            finally
            {
                _ = XFree(data);
            }
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int Left;
        public int Top;
        public int Right;
        public int Bottom;
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfoW(int action, int param, out Rect rect, int winIni);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nint type, out nint actualType, out int actualFormat, out nuint items,
        out nuint bytesAfter, out nint data);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
