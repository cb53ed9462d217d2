using System.Diagnostics;

namespace Tumblewords.Game.Tests.XServer;

/// <summary>
/// An X server of one test's own, for a window test that need not wait its turn on the shared
/// display: while it is in use, the games, xdotool calls and X connections the test's helpers
/// start go to it (an ambient choice, so a test running beside it keeps the shared display). Like
/// the shared one it repeats no keys and cannot reset under the test: a connection holds it.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private static readonly AsyncLocal<PrivateDisplay?> InUse = new();

    private readonly XvfbServer server;
    private readonly XConnection held;
    private readonly PrivateDisplay? before;

    private PrivateDisplay(XvfbServer server, XConnection held)
    {
        this.server = server;
        this.held = held;
        before = InUse.Value;
        InUse.Value = this;
    }

    /// <summary>The display the test's helpers use: its private one, else the shared one.</summary>
    public static string Name => InUse.Value?.server.Display ?? Environment.GetEnvironmentVariable("DISPLAY")!;

    /// <summary>The authority file of the display in use (null: the process's own).</summary>
    public static string? Authority => InUse.Value?.server.Authority;

    /// <summary>Starts a server with the shared display's screen and uses it until disposed.</summary>
    public static PrivateDisplay Start()
    {
        var server = XvfbServer.Start(TestDisplay.SCREEN, endWithLastClient: false);
        try
        {
            var held = XConnection.Open(server.Display, server.Authority);
            held.StopKeyRepeat();
            return new PrivateDisplay(server, held);
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Points a process to be started at the display in use, when it is a private one.</summary>
    public static void Apply(ProcessStartInfo start) => InUse.Value?.server.Apply(start);

    public void Dispose()
    {
        InUse.Value = before;
        held.Dispose();
        server.Dispose();
    }
}
