namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>
/// Windows opened and closed at once, one after another on one display: each game leaving can
/// make the display's server reset just as the next one connects, which the window library
/// used to meet with a crash in its start-up.
/// </summary>
[Collection(GameProcess.COLLECTION)]
public sealed class BackToBackWindowTests
{
    private const int RUNS = 20;

    [Fact]
    public void WindowsClosedRightAfterOpeningAllExitCleanly()
    {
        var failures = new List<string>();
        for (var i = 0; i < RUNS; i++)
        {
            var data = GameProcess.TempDir();
            var result = GameProcess.Run("--run-for", "0", "--data-dir", data);
            if (result.ExitCode != 0)
            {
                failures.Add($"run {i + 1}: exit {result.ExitCode} {result.Error.Trim()}");
            }
        }

        Assert.Empty(failures);
    }
}
