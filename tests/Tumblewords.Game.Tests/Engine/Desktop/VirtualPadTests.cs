using System.Diagnostics;
using Tumblewords.Engine.Raylib;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>A pad plugged in through the kernel's virtual input while the window runs: the game takes it up and lets it go without a fault.</summary>
public sealed class VirtualPadTests
{
    /// <summary>A pad with the buttons and the sticks of a common one; it stands from saying it is ready until its input closes.</summary>
    private const string PAD = """
        import sys
        from evdev import UInput, AbsInfo, ecodes as e
        stick = AbsInfo(value=0, min=-32768, max=32767, fuzz=16, flat=128, resolution=0)
        caps = {
            e.EV_KEY: [e.BTN_SOUTH, e.BTN_EAST, e.BTN_NORTH, e.BTN_WEST, e.BTN_TL, e.BTN_TR, e.BTN_SELECT, e.BTN_START, e.BTN_MODE, e.BTN_THUMBL, e.BTN_THUMBR],
            e.EV_ABS: [(e.ABS_X, stick), (e.ABS_Y, stick), (e.ABS_RX, stick), (e.ABS_RY, stick)],
        }
        with UInput(caps, name="Tumblewords test pad", vendor=0x045e, product=0x028e, version=0x110) as pad:
            print("ready", flush=True)
            sys.stdin.read()
        """;

    [VirtualPadFact]
    public void APadPluggedInWhileTheWindowRunsIsTakenUpAndLetGo()
    {
        using var server = XvfbServer.Start(TestDisplay.SCREEN, endWithLastClient: false);
        var data = GameProcess.TempDir();
        var logPath = Path.Combine(data, DataFolder.LOG_FILE);
        using var pad = Process.Start(new ProcessStartInfo("python3", ["-c", PAD]) { RedirectStandardOutput = true, RedirectStandardInput = true })!;
        Assert.Equal("ready", pad.StandardOutput.ReadLine());

        // The game runs long enough to see the pad pulled out once its log says it took the pad up.
        var game = Task.Run(() => GameProcess.RunWith(server.Apply, "--run-for", "10", "--data-dir", data));
        var until = DateTime.UtcNow.AddMinutes(1);
        while (!game.IsCompleted && DateTime.UtcNow < until && !LogHas(logPath, DesktopHost.PAD_FOUND))
        {
            Thread.Sleep(100);
        }

        pad.StandardInput.Close();
        Assert.True(pad.WaitForExit(TimeSpan.FromSeconds(30)));
        var result = game.Result;
        Assert.True(result.ExitCode == 0, result.Error);
        var log = File.ReadAllLines(logPath);
        var found = Array.FindIndex(log, l => l.Contains(DesktopHost.PAD_FOUND, StringComparison.Ordinal));
        Assert.True(found >= 0, string.Join('\n', log));
        Assert.Contains(log.Skip(found), l => l.Contains(DesktopHost.PAD_GONE, StringComparison.Ordinal));
    }

    private static bool LogHas(string path, string text)
    {
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
