/*
 * Checks the analytics log at two levels: AnalyticsLogFile, which appends each report as a line of
 * JSON, and AnalyticsLogStandIn, which holds events back until a session starts. The file gets a
 * fixed clock and a path in the test world's data folder, so whole lines can be compared. Nothing
 * is created on disk before the first report is written, and tests use the missing file as proof
 * that nothing was.
 */
using System.Text.Json;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

public sealed class AnalyticsLogTests : IDisposable
{
    /// <summary>
    /// Has an offset and milliseconds so that both must appear in the line: 09:05:07.250+02:00.
    /// </summary>
    private static readonly DateTimeOffset At = new(2026, 12, 23, 9, 5, 7, 250, TimeSpan.FromHours(2));

    private readonly TestWorld world = new();
    private readonly string path;
    private readonly AnalyticsLogFile file;

    public AnalyticsLogTests()
    {
        path = Path.Combine(world.DataDirectory, AnalyticsLogFile.FILE_NAME);
        file = new AnalyticsLogFile(path, world.Log, () => At);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachReportIsOneJsonLineWithTheLocalTimeTheSourceAndTheText()
    {
        // Holds a full-width comma, which must stay readable in the file, and quotes, which JSON
        // has to escape.
        file.Append("analytics", "tag:0, playerid:a\uFF0CFacebook Login ,UserID \"7\"");
        file.Append("social", "Rewarded");

        var raw = File.ReadAllText(path);
        // The closing line break lets the next report, even one from a later run, start on its own
        // line.
        Assert.EndsWith("\n", raw);
        var lines = raw.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // The raw comparison stops before the quotes and leaves open how they are escaped; parsing
        // the line below shows that the full text comes back unchanged.
        Assert.StartsWith("{\"time\":\"2026-12-23T09:05:07.250+02:00\",\"source\":\"analytics\",\"text\":\"tag:0, playerid:a\uFF0CFacebook", lines[0]);
        using var json = JsonDocument.Parse(lines[0]);
        Assert.Equal("tag:0, playerid:a\uFF0CFacebook Login ,UserID \"7\"", json.RootElement.GetProperty("text").GetString());
        // DateTimeOffset equality compares the moment and ignores the offset, which the raw text
        // above has already fixed.
        Assert.Equal(DateTimeOffset.Parse(json.RootElement.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture), At);
        Assert.Equal("{\"time\":\"2026-12-23T09:05:07.250+02:00\",\"source\":\"social\",\"text\":\"Rewarded\"}", lines[1]);
    }

    [Fact]
    public void ReportsAreAppendedToWhatAnEarlierRunLeft()
    {
        File.WriteAllText(path, "{\"earlier\":true}\n");
        file.Append("analytics", "Rewarded");
        // FormatLine returns the line without its line break, so it can be compared with what
        // ReadAllLines gives.
        Assert.Equal(["{\"earlier\":true}", AnalyticsLogFile.FormatLine(At, "analytics", "Rewarded")], File.ReadAllLines(path));
    }

    [Fact]
    public void EventsBeforeTheSessionStartsAreWrittenWhenItStartsWithAGoodKey()
    {
        var analytics = new AnalyticsLogStandIn(file, world.Log);
        analytics.LogEvent("first");
        // An event logged before the session is kept in memory; starting the session writes it
        // ahead of later ones.
        Assert.False(File.Exists(path));

        analytics.StartSession(new AnalyticsSessionOptions(), BuildSettings.AnalyticsApiKey);
        analytics.LogEvent("second");
        Assert.Equal(["first", "second"], Texts());
    }

    [Theory]
    [InlineData("")]
    [InlineData("TOOSHORT")]
    [InlineData("lowercaselowercase12")]
    public void ASessionWithAMalformedKeyDoesNotStartAndWritesNothing(string key)
    {
        var analytics = new AnalyticsLogStandIn(file, world.Log);
        analytics.StartSession(new AnalyticsSessionOptions(), key);
        // Logged after the refused start, so a file would appear if the session were treated as
        // running.
        analytics.LogEvent("lost");
        Assert.False(analytics.IsStarted);
        Assert.False(File.Exists(path));
        // A refused key must not be repeated in the log. The length check is needed because
        // Contains is true for an empty search text.
        Assert.DoesNotContain(world.Log.Lines, l => key.Length > 0 && l.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void AFileThatCannotBeWrittenDropsReportsWithOneLogLine()
    {
        // The folder does not exist, so both writes fail. Neither may throw, and the second must
        // not log the failure again.
        var blocked = new AnalyticsLogFile(Path.Combine(world.DataDirectory, "no-such-folder", AnalyticsLogFile.FILE_NAME), world.Log, () => At);
        blocked.Append("analytics", "one");
        blocked.Append("analytics", "two");
        Assert.Single(world.Log.Lines, l => l.StartsWith("analytics.log cannot be written", StringComparison.Ordinal));
    }

    /// <summary>
    /// Parses every line, so a line that is not valid JSON fails the test as well.
    /// </summary>
    private List<string> Texts() => File.ReadAllLines(path)
        .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("text").GetString()!).ToList();
}
