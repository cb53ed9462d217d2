using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>A display that is named but cannot be reached gets one line and exit 1, not a crash inside the window library.</summary>
[Collection(GameProcess.COLLECTION)]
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
    [Fact]
    public void ADisplayThatRefusesTheClientIsOneLineAndExit1()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display), "the window tests run under a display (xvfb-run)");
        var data = GameProcess.TempDir();
        var noCookie = Path.Combine(data, "no-cookie");
        File.WriteAllBytes(noCookie, []);
        var result = GameProcess.RunWith(start =>
            {
                start.Environment["XAUTHORITY"] = noCookie;
                start.Environment.Remove("WAYLAND_DISPLAY");
            },
            ["--run-for", "0", "--screenshot", Path.Combine(data, "x.png"), "--data-dir", data]);

        Assert.Equal(1, result.ExitCode);
        Assert.StartsWith($"cannot connect to the display \"{display}\" (", result.Error);
        Assert.EndsWith($"): {DesktopHost.NO_DISPLAY}\n", result.Error);
        Assert.False(File.Exists(Path.Combine(data, "x.png")));
    }
}
