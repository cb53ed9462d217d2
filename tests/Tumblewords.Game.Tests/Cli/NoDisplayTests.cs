/*
 * Starts the program with both display variables removed from its environment and checks that
 * modes needing a window end with exit code 1 and one fixed message, while the others exit 0 with
 * no errors.
 */
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>Without a display the window modes say so and exit 1 before opening a window; the rest run as ever.</summary>
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(1, "--screenshot", "{data}/x.png", "--run-for", "1")]
    [InlineData(1, "bench", "--frames", "1")]
    [InlineData(1, "board", "--level", "1-1", "--screenshot", "{data}/x.png")]
    [InlineData(0, "--headless", "--run-for", "1")]
    [InlineData(0, "autoplay", "--stop-after-words", "1")]
    [InlineData(0, "prefs")]
    public void TheWindowModesSayThereIsNoDisplay(int exitCode, params string[] args)
    {
        // Attribute arguments must be constants, so the rows write {data} where the folder made at
        // run time belongs.
        var data = GameProcess.TempDir();
        var result = GameProcess.RunWith(start =>
            {
                start.Environment.Remove("DISPLAY");
                start.Environment.Remove("WAYLAND_DISPLAY");
            },
            [.. args.Select(a => a.Replace("{data}", data)), "--data-dir", data]);

        Assert.Equal(exitCode, result.ExitCode);
        Assert.Equal(exitCode == 0 ? "" : DesktopHost.NO_DISPLAY + "\n", result.Error);
    }
}
