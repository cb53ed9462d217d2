using System.Globalization;
using Tumblewords.Game.Foundation;
using static Tumblewords.Game.Tests.Engine.Desktop.XSession;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>The real window under X: its size and place remembered, its minimum size held, fullscreen by F11 and Alt+Enter, remembered too.</summary>
public sealed class WindowStateTests
{
    private static (int X, int Y, int W, int H) Geometry(string window)
    {
        var values = Xdotool("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Waits for the window's geometry to come to what is asked; the failure names the last one seen.</summary>
    private static void Settled(string window, Func<(int X, int Y, int W, int H), bool> done, RunningGame game)
    {
        var last = default((int, int, int, int));
        PollQuietly(() => done(last = Geometry(window)) ? "settled" : null, TimeSpan.FromSeconds(5));
        Assert.True(done(last), $"the window stands at {last}:\n{game.Output}");
    }

    private static RunningGame Run(string data, double seconds) =>
        RunningGame.Start("--data-dir", data, "--seed", "5", "--ads", "off", "--run-for", seconds.ToString(CultureInfo.InvariantCulture));

    [DisplayFact]
    public void TheWindowComesBackWhereAndAsLargeAsItClosedAndNeverSmallerThanTheMinimum()
    {
        var data = GameProcess.TempDir();
        using (var game = Run(data, 6))
        {
            var window = Window(game);
            Xdotool("windowsize", window, "100", "100");
            Settled(window, g => g.W == 270 && g.H == 480, game);
            Xdotool("windowsize", window, "400", "700");
            Xdotool("windowmove", window, "120", "60");
            Settled(window, g => (g.X, g.Y, g.W, g.H) == (120, 60, 400, 700), game);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
        }

        Assert.Equal("120,60,400,700", Saved(data, Storage.Key.WINDOW));
        using var again = Run(data, 3);
        var reopened = Window(again);
        Settled(reopened, g => (g.X, g.Y, g.W, g.H) == (120, 60, 400, 700), again);
    }

    /// <summary>A signal to end the game closes it as the window's close button does: exit 0, the window's place kept.</summary>
    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ASignalClosesTheWindowCleanlyAndKeepsItsPlace(string signal)
    {
        var data = GameProcess.TempDir();
        using (var game = Run(data, 60))
        {
            var window = Window(game);

            // The start page's check-in is written on the first frame: from then on the game places no window of its own.
            Poll(() => SavedInt(data, Storage.Key.NOW_DATE) is > 0 ? "started" : null, TimeSpan.FromSeconds(20), "the first frame", game);
            Xdotool("windowsize", window, "400", "700");
            Xdotool("windowmove", window, "90", "40");
            Settled(window, g => (g.X, g.Y, g.W, g.H) == (90, 40, 400, 700), game);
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

    [DisplayFact]
    public void F11AndAltEnterToggleFullscreenWhichIsStoredAndRestored()
    {
        var data = GameProcess.TempDir();
        using (var game = Run(data, 8))
        {
            var window = Window(game);
            Xdotool("windowfocus", window);

            // The window may show before the game reads keys: press F11 again until it goes fullscreen.
            Poll(() =>
            {
                Key("F11");
                return PollQuietly(() => Geometry(window) is (0, 0, 1280, 1024) ? "fullscreen" : null, TimeSpan.FromSeconds(2));
            }, TimeSpan.FromSeconds(10), "a fullscreen window", game);
            Poll(() => SavedInt(data, Storage.Key.FULLSCREEN) == 1 ? "stored" : null, TimeSpan.FromSeconds(3), "fullscreen stored", game);
            Key("alt+Return");
            Settled(window, g => (g.W, g.H) == (540, 960), game);
            Key("alt+Return");
            Settled(window, g => (g.W, g.H) == (1280, 1024), game);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
        }

        using var again = Run(data, 4);
        var reopened = Window(again);
        Settled(reopened, g => (g.W, g.H) == (1280, 1024), again);
    }
}
