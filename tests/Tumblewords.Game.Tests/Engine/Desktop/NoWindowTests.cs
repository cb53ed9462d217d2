using Tumblewords.Engine.Raylib;
using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>A display that is named but cannot be reached gets one line and exit 1, not a crash inside the window library.</summary>
public sealed class NoWindowTests
{
    [Theory]
    [InlineData("--run-for", "1")]
    [InlineData("board", "--level", "1-1", "--screenshot", "{data}/x.png")]
    public void AnUnreachableDisplayIsOneLineAndExit1(params string[] args)
    {
        var data = GameProcess.TempDir();
        var result = GameProcess.RunWith(start =>
            {
                start.Environment["DISPLAY"] = ":7777";
                start.Environment.Remove("WAYLAND_DISPLAY");
            },
            [.. args.Select(a => a.Replace("{data}", data)), "--data-dir", data]);

        Assert.Equal(1, result.ExitCode);
        Assert.Equal($"cannot connect to the display \":7777\": {DesktopHost.NO_DISPLAY}\n", result.Error);
        Assert.False(File.Exists(Path.Combine(data, "x.png")));
    }

    /// <summary>
    /// The display's server takes the socket but refuses the client, as it does one whose cookie it
    /// does not know (a run started on a display number another run's server holds): the window
    /// library used to crash on that.
    /// </summary>
    [DisplayFact(OwnServers = true)]
    public void ADisplayThatRefusesTheClientIsOneLineAndExit1()
    {
        using var server = XvfbServer.Start(TestDisplay.SCREEN, endWithLastClient: false);
        var data = GameProcess.TempDir();
        var noCookie = Path.Combine(data, "no-cookie");
        File.WriteAllBytes(noCookie, []);
        var result = GameProcess.RunWith(start =>
            {
                server.Apply(start);
                start.Environment["XAUTHORITY"] = noCookie;
            },
            ["--run-for", "0", "--screenshot", Path.Combine(data, "x.png"), "--data-dir", data]);

        Assert.Equal(1, result.ExitCode);
        Assert.StartsWith($"cannot connect to the display \"{server.Display}\" (", result.Error);
        Assert.EndsWith($"): {DesktopHost.NO_DISPLAY}\n", result.Error);
        Assert.False(File.Exists(Path.Combine(data, "x.png")));
    }

    /// <summary>A screen of too few colours for a GL window (an 8-bit virtual display): the window library used to crash on it.</summary>
    [DisplayFact(OwnServers = true)]
    public void AScreenOfTooFewColorsIsOneLineAndExit1()
    {
        using var server = XvfbServer.Start("640x480x8", endWithLastClient: false);
        var data = GameProcess.TempDir();
        var result = GameProcess.RunWith(server.Apply, "--run-for", "0", "--screenshot", Path.Combine(data, "x.png"), "--data-dir", data);

        Assert.Equal(1, result.ExitCode);
        Assert.Equal($"cannot connect to the display \"{server.Display}\" (its screen has 8-bit colour; a window needs 16 bits or more): {DesktopHost.NO_DISPLAY}\n",
            result.Error);
        Assert.False(File.Exists(Path.Combine(data, "x.png")));
    }
}
