using System.Globalization;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.XServer;
using static Tumblewords.Game.Tests.Engine.Desktop.XSession;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>
/// The real window under X: its size and place remembered, its minimum size held, fullscreen by
/// F11 and Alt+Enter, remembered too. Each game runs until the test closes its window, so no step
/// races a clock however slowly the machine goes.
/// </summary>
public sealed class WindowStateTests
{
    private static (int X, int Y, int W, int H)? Geometry(string window)
    {
        var values = Xdotool("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return values.TryGetValue("X", out var x) && values.TryGetValue("Y", out var y) && values.TryGetValue("WIDTH", out var w)
               && values.TryGetValue("HEIGHT", out var h)
            ? (x, y, w, h)
            : null;
    }

    /// <summary>Waits for the window's geometry to come to what is asked; the failure names the last one seen.</summary>
    private static void Settled(string window, Func<(int X, int Y, int W, int H), bool> done, RunningGame game)
    {
        (int X, int Y, int W, int H)? last = null;
        PollQuietly(() => game.HasExited || ((last = Geometry(window)) is { } g && done(g)) ? "settled" : null, Limit);
        if (game.HasExited)
        {
            Assert.Fail($"the game ended with code {game.ExitCode}:\n{game.Output}");
        }

        Assert.True(last is { } g && done(g), $"the window stands at {last}:\n{game.Output}");
    }

    /// <summary>
    /// Holds keys down until the window has done what they ask, then lets them go: a press is seen
    /// once, however long the game takes to look. The game may not look between one release and
    /// the next press, so two presses in a row are of different keys.
    /// </summary>
    private static void Press(string keys, string window, Func<(int X, int Y, int W, int H), bool> done, RunningGame game)
    {
        Xdotool("keydown", keys);
        try
        {
            Settled(window, done, game);
        }
        finally
        {
            Xdotool("keyup", keys);
        }
    }

    private static RunningGame Run(string data) => RunningGame.Start("--data-dir", data, "--seed", "5", "--ads", "off");

    [DisplayFact(OwnServers = true)]
    public void TheWindowComesBackWhereAndAsLargeAsItClosedAndNeverSmallerThanTheMinimum()
    {
        using var display = PrivateDisplay.Start();
        var data = GameProcess.TempDir();
        using (var game = Run(data))
        {
            var window = Window(game);
            Xdotool("windowsize", window, "100", "100");
            Settled(window, g => g.W == 270 && g.H == 480, game);
            Xdotool("windowsize", window, "400", "700");
            Xdotool("windowmove", window, "120", "60");
            Settled(window, g => g == (120, 60, 400, 700), game);

            // The game keeps the placement it sees once a frame: let it see this one before closing.
            using (var frames = WindowFrames.Watch(window))
            {
                frames.WaitFor();
            }

            Close(window, game);
        }

        Assert.Equal("120,60,400,700", Saved(data, Storage.Key.WINDOW));
        using var again = Run(data);
        var reopened = Window(again);
        Settled(reopened, g => g == (120, 60, 400, 700), again);
        Close(reopened, again);
    }

    /// <summary>A signal to end the game closes it as the window's close button does: exit 0, the window's place kept.</summary>
    [DisplayTheory(OwnServers = true)]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ASignalClosesTheWindowCleanlyAndKeepsItsPlace(string signal)
    {
        using var display = PrivateDisplay.Start();
        var data = GameProcess.TempDir();
        using (var game = RunningGame.StartWith(WithDefaultSignals, "--data-dir", data, "--seed", "5", "--ads", "off"))
        {
            var window = Window(game);

            // The start page's check-in is written on the first frame: from then on the game places no window of its own.
            Poll(() => SavedInt(data, Storage.Key.NOW_DATE) is > 0 ? "started" : null, TimeSpan.FromSeconds(20), "the first frame", game);
            Xdotool("windowsize", window, "400", "700");
            Xdotool("windowmove", window, "90", "40");
            Settled(window, g => (g.X, g.Y, g.W, g.H) == (90, 40, 400, 700), game);

            // The game keeps the placement it sees once a frame: let it see this one before the signal.
            using (var frames = WindowFrames.Watch(window))
            {
                frames.WaitFor();
            }

            using (var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, game.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
            Assert.Equal(0, game.ExitCode);
            Assert.DoesNotContain("   at ", game.Output, StringComparison.Ordinal);
        }

        Assert.Equal("90,40,400,700", Saved(data, Storage.Key.WINDOW));
    }

    /// <summary>
    /// Runs the game with the signals' default handling: a program started in the background by a
    /// script (a CI step, say) inherits Ctrl+C ignored, and the game rightly keeps it so.
    /// </summary>
    private static void WithDefaultSignals(System.Diagnostics.ProcessStartInfo start)
    {
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, "--default-signal=INT,TERM");
        start.FileName = "env";
    }

    [DisplayFact(OwnServers = true)]
    public void F11AndAltEnterToggleFullscreenWhichIsStoredAndRestored()
    {
        using var display = PrivateDisplay.Start();
        var screen = TestDisplay.Screen;
        bool Fullscreen((int X, int Y, int W, int H) g) => g == (0, 0, screen.Width, screen.Height);
        var data = GameProcess.TempDir();
        using (var game = Run(data))
        {
            var window = Window(game);
            Xdotool("windowfocus", window);
            Press("F11", window, Fullscreen, game);
            Poll(() => SavedInt(data, Storage.Key.FULLSCREEN) == 1 ? "stored" : null, Limit, "fullscreen stored", game);
            Press("alt+Return", window, g => (g.W, g.H) == (540, 960), game);
            Press("F11", window, Fullscreen, game);
            Close(window, game);
        }

        using var again = Run(data);
        var reopened = Window(again);
        Settled(reopened, Fullscreen, again);
        Close(reopened, again);
    }
}
