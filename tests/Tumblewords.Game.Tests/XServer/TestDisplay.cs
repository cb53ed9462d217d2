using System.Runtime.InteropServices;
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.XServer;

/// <summary>
/// The display the window tests share, chosen once a run. A run with a display (DISPLAY set) gets
/// an Xvfb of its own when Xvfb is installed: a screen of known size and depth, no window manager,
/// no other program's windows, and a server that cannot reset or go away under the run (it is
/// held by one connection for the run's length and ends with it). Without Xvfb the run's own
/// display serves if it can show the game's window, held the same way; otherwise the window tests
/// are skipped, each with the reason. The game and the tools it starts inherit the choice.
/// </summary>
internal static partial class TestDisplay
{
    /// <summary>The screen of the tests' own server: the one the CI's virtual display has.</summary>
    public const string SCREEN = "1280x1024x24";

    public const string RUN_THEM = "run under xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test, as .ci/run does";

    private static readonly Lazy<Choice> Chosen = new(Choose, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Unusable => Chosen.Value.Reason;

    /// <summary>The shared display's first screen (only when <see cref="Unusable"/> is null).</summary>
    public static X11Setup.Screen Screen => Chosen.Value.Held?.Screen ?? throw new InvalidOperationException(Chosen.Value.Reason);

    /// <summary>Why a test that starts X servers of its own cannot run here, or null when it can.</summary>
    public static string? NoOwnServers => Unusable ?? (XvfbServer.Installed ? null : "needs Xvfb, to start a display of its own");

    private sealed record Choice(string? Reason, XConnection? Held);

    private static Choice Choose()
    {
        var outer = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(outer))
        {
            return new Choice("needs a display: " + RUN_THEM, null);
        }

        string? ownFailed = null;
        if (XvfbServer.Installed)
        {
            try
            {
                return Own();
            }
            catch (InvalidOperationException e)
            {
                ownFailed = e.Message;
            }
        }

        XConnection held;
        try
        {
            held = XConnection.Open(outer);
        }
        catch (InvalidOperationException e)
        {
            return new Choice(Unfit(e.Message, ownFailed), null);
        }

        var screen = held.Screen;
        var problem = !screen.TakesGlWindow ? $"its screen has {screen.RootDepth}-bit colour, too few for the game's window"
            : screen.Width < DesktopHost.DEFAULT_WIDTH || screen.Height < DesktopHost.DEFAULT_HEIGHT
                ? $"its screen, {screen.Width}x{screen.Height}, is smaller than the game's {DesktopHost.DEFAULT_WIDTH}x{DesktopHost.DEFAULT_HEIGHT} window"
                : null;
        if (problem != null)
        {
            held.Dispose();
            return new Choice(Unfit($"the display \"{outer}\": {problem}", ownFailed), null);
        }

        return new Choice(null, held);
    }

    private static string Unfit(string problem, string? ownFailed) =>
        $"{problem}, and {ownFailed ?? "Xvfb is not installed"} to start a display of the tests' own; " + RUN_THEM;

    /// <summary>
    /// Starts the tests' server, holds it, turns its key repeat off (a test holds a key until the
    /// game has seen it, once), and points this process (the window library in it too) and its
    /// children at it.
    /// </summary>
    private static Choice Own()
    {
        var server = XvfbServer.Start(SCREEN, endWithLastClient: true);
        XConnection held;
        try
        {
            held = XConnection.Open(server.Display, server.Authority);
            held.StopKeyRepeat();
        }
        catch
        {
            server.Dispose();
            throw;
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            held.Dispose();
            server.Dispose();
        };
        Set("DISPLAY", server.Display);
        Set("XAUTHORITY", server.Authority);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        return new Choice(null, held);
    }

    /// <summary>
    /// Sets a variable for this process's own code, for its children, and for the native window
    /// library in it, which reads the C library's copy. Called once, while the tests are being
    /// found, before any test runs.
    /// </summary>
    private static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (setenv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"{name} could not be set for the window library");
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
