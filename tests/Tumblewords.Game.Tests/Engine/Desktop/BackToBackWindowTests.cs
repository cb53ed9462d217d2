using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>
/// Windows opened and closed at once, one after another on one display: each game leaving makes
/// the display's server reset just as the next one connects, which the window library used to
/// meet with a crash in its start-up. The games run on a server of this test's own that resets
/// whenever its last client leaves (as a plain xvfb-run's does), so the resets happen every run
/// and touch no other test.
/// </summary>
public sealed class BackToBackWindowTests
{
    private const int RUNS = 20;

    [DisplayFact(OwnServers = true)]
    public void WindowsClosedRightAfterOpeningAllExitCleanly()
    {
        using var server = XvfbServer.Start(TestDisplay.SCREEN, endWithLastClient: false);
        var failures = new List<string>();
        for (var i = 0; i < RUNS; i++)
        {
            var data = GameProcess.TempDir();
            var result = GameProcess.RunWith(server.Apply, "--run-for", "0", "--data-dir", data);
            if (result.ExitCode != 0)
            {
                failures.Add($"run {i + 1}: exit {result.ExitCode} {result.Error.Trim()}");
            }
        }

        Assert.Empty(failures);
    }
}
