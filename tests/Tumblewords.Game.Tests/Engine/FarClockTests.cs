namespace Tumblewords.Game.Tests.Engine;

/// <summary>
/// The game under a machine clock at the ends of what it can report, set by faketime: every run
/// starts and plays, and the check-in and the reports get a date they can hold.
/// </summary>
public sealed class FarClockTests : IDisposable
{
    private readonly string root = GameProcess.TempDir();

    public void Dispose() => Directory.Delete(root, recursive: true);

    [FaketimeTheory]
    [InlineData("10000-03-01 10:00:00", "UTC", "--headless")]
    [InlineData("10000-03-01 10:00:00", "UTC", "autoplay")]
    [InlineData("9999-12-31 23:59:30", "America/Los_Angeles", "--headless")] // past 9999 in UTC only
    [InlineData("1969-12-31 23:00:00", "UTC", "--headless")] // before the epoch

    public void AnyClockTheMachineCanReportStartsTheGame(string clock, string zone, string run)
    {
        var data = Path.Combine(root, "data");
        string[] args = run == "autoplay" ? ["autoplay", "--seed", "5"] : ["--headless", "--run-for", "2"];
        var result = GameProcess.RunWith(start =>
        {
            start.ArgumentList.Insert(0, start.FileName);
            start.ArgumentList.Insert(0, clock);
            start.FileName = FaketimeTheoryAttribute.FAKETIME;
            start.Environment["TZ"] = zone;
        }, [.. args, "--data-dir", data]);

        Assert.Equal((0, ""), (result.ExitCode, result.Error));
    }
}
