/*
 * Decides, when the attribute is constructed, whether a game pad test can run, by trying what it
 * needs and turning the first failure into the skip reason.
 */
using System.Diagnostics;
using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>A window test that plugs in a virtual game pad; skipped with the reason where the machine cannot make one.</summary>
public sealed class VirtualPadFactAttribute : FactAttribute
{
    public const string UINPUT = "/dev/uinput";

    /// <summary>
    /// The pad is probed only if the display check gives no reason to skip; null from both lets the
    /// test run.
    /// </summary>
    public VirtualPadFactAttribute() => Skip = TestDisplay.NoOwnServers ?? NoVirtualPad();

    private static string? NoVirtualPad()
    {
        if (!File.Exists(UINPUT))
        {
            return $"needs {UINPUT} to make a virtual game pad, and this machine has none";
        }

        try
        {
            // Opening for writing tests the actual permission, and the handle is closed at once.
            File.Open(UINPUT, FileMode.Open, FileAccess.Write).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"needs {UINPUT} writable to make a virtual game pad: {e.Message}";
        }

        // Python exits with a non-zero code when the import fails, so the exit code tells whether
        // evdev is installed.
        using var probe = Process.Start(new ProcessStartInfo("python3", ["-c", "import evdev"]) { RedirectStandardError = true });
        if (probe == null || !probe.WaitForExit(TimeSpan.FromSeconds(30)) || probe.ExitCode != 0)
        {
            return "needs python3 with evdev (the python3-evdev package) to make a virtual game pad";
        }

        return null;
    }
}
