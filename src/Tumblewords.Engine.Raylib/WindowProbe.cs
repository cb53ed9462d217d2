using System.Net.Sockets;
using System.Runtime.InteropServices;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Asks the system for a window before the window library does: when it cannot have one, the
/// library's own start-up dies with an access violation instead of returning, so the game asks
/// first and says so in one line, the one a Linux run without a display gets.
/// </summary>
internal static partial class WindowProbe
{
    /// <summary>
    /// Called before the window library opens its window: says why none can be had. What it
    /// returns (the probe's own connection to an X server, when there is one) is to be disposed of
    /// once the window has opened: an X server resets when its last client leaves and drops the
    /// clients that arrive meanwhile, so the probe's connection, closed before the library's was
    /// made, left the library refused and crashing now and then.
    /// </summary>
    /// <exception cref="StartupException">No window can be opened.</exception>
    public static IDisposable? RequireWindow()
    {
        var (problem, held) = WindowPreparation.TakeProbe() ?? Ask();
        if (problem != null)
        {
            throw new StartupException(problem);
        }

        return held;
    }

    /// <summary>Called after the window library tried: a failure it did return from is one line too.</summary>
    /// <exception cref="StartupException">The window did not open.</exception>
    public static void RequireOpened()
    {
        if (!Raylib.IsWindowReady())
        {
            throw new StartupException(DesktopHost.NO_DISPLAY);
        }
    }

    /// <summary>The reason no window can be opened (null when one can, or this system cannot be asked), and the connection to hold until it has opened.</summary>
    internal static (string? Problem, Socket? Held) Ask() => (Problem(out var held), held);

    private static string? Problem(out Socket? held)
    {
        held = null;
        if (OperatingSystem.IsWindows())
        {
            return CanCreateWin32Window() ? null : DesktopHost.NO_DISPLAY;
        }

        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                                      && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY")!;
            return X11Refusal(display, out held) is { } refusal ? $"cannot connect to the display \"{display}\"{(refusal.Length > 0 ? $" ({refusal})" : "")}: {DesktopHost.NO_DISPLAY}" : null;
        }

        return null;
    }

    /// <summary>A hidden window of a class every system has; Wine without a display refuses it as the library's window would be.</summary>
    private static bool CanCreateWin32Window()
    {
        try
        {
            var window = CreateWindowExW(0, "STATIC", "", 0, 0, 0, 1, 1, 0, 0, 0, 0);
            if (window == 0)
            {
                return false;
            }

            DestroyWindow(window);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Why the X server that DISPLAY names would not take the window library as a client ("" when
    /// there is no server to ask), or null when it would: reached on its local socket for ":N", its TCP port 6000 + N for "host:N", then
    /// asked through the connection setup (see <see cref="X11Handshake"/>). Never through Xlib: a
    /// display opened through Xlib before the window library starts leaves that library crashing
    /// now and then.
    /// </summary>
    private static string? X11Refusal(string display, out Socket? held)
    {
        held = null;
        var colon = display.LastIndexOf(':');
        var parts = colon < 0 ? [] : display[(colon + 1)..].Split('.');
        var number = parts.Length > 0 ? parts[0] : "";
        if (colon < 0 || !int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
        {
            return "";
        }

        var screen = parts.Length > 1 && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 0;

        var host = display[..colon];
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (true)
        {
            Socket? socket = null;
            string? refusal;
            try
            {
                socket = host is "" or "unix" ? LocalSocket("/tmp/.X11-unix/X" + number) : RemoteSocket(host, 6000 + n);
                if (socket == null)
                {
                    return "no answer";
                }

                refusal = X11Handshake.Refusal(socket, number, ANSWER_TIMEOUT, out var setup) ?? ColorRefusal(setup, screen);
            }
            catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
            {
                socket?.Dispose();
                return e is SocketException { SocketErrorCode: SocketError.TimedOut } ? "no answer" : "";
            }

            if (refusal == null)
            {
                held = socket;
                return null;
            }

            socket.Dispose();

            // A server resetting (its last client just left) closes new connections unanswered for a moment.
            if (refusal != X11Handshake.CLOSED || System.Diagnostics.Stopwatch.GetElapsedTime(started) > RESET_WAIT)
            {
                return refusal;
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Why the screen cannot show a GL window, or null when it can (or cannot be told): on a screen
    /// with too few colours (an 8-bit virtual display, say) the window library finds no way to draw
    /// and then crashes instead of returning.
    /// </summary>
    private static string? ColorRefusal(X11Setup? setup, int screen) =>
        setup != null && screen < setup.Screens.Count && !setup.Screens[screen].TakesGlWindow
            ? $"its screen has {setup.Screens[screen].RootDepth}-bit colour; a window needs {X11Setup.GL_COLOUR_BITS} bits or more"
            : null;

    /// <summary>A TCP connection to the server, or null when it does not answer in time.</summary>
    private static Socket? RemoteSocket(string host, int port)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (socket.ConnectAsync(host, port).Wait(ANSWER_TIMEOUT))
            {
                return socket;
            }
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        socket.Dispose();
        return null;
    }

    /// <summary>How long a server that closes connections unanswered is taken to be resetting, not refusing.</summary>
    private static readonly TimeSpan RESET_WAIT = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The server's socket as Xlib reaches it: on Linux the abstract socket of that name first,
    /// then the file. The two can belong to different servers for a moment, while one on that
    /// display number is still shutting down and the next has started; asking only the file said
    /// "yes" while Xlib went on to the old server and was refused.
    /// </summary>
    internal static Socket LocalSocket(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            if (OperatingSystem.IsLinux())
            {
                try
                {
                    socket.Connect(new UnixDomainSocketEndPoint("\0" + path));
                    return socket;
                }
                catch (SocketException)
                {
                    socket.Dispose();
                    socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                }
            }

            socket.Connect(new UnixDomainSocketEndPoint(path));
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Long enough for a server on a machine under heavy load.</summary>
    private static readonly TimeSpan ANSWER_TIMEOUT = TimeSpan.FromSeconds(10);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateWindowExW(int exStyle, string className, string windowName, int style,
        int x, int y, int width, int height, nint parent, nint menu, nint instance, nint param);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DestroyWindow(nint window);
}
