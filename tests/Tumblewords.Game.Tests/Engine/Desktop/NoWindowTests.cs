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
}
