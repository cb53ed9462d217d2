/*
 * Checks how a command line becomes service options, with advertising on unless the line says
 * otherwise and a missing or unknown value refused. The last test runs the whole program twice on
 * one data directory and reads the analytics log, which keeps the lines of both runs.
 */
using System.Text.Json;
using Tumblewords.Cli;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Cli;

public sealed class ServiceOptionTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(AdsMode.On)]
    [InlineData(AdsMode.On, "--ads", "on")]
    [InlineData(AdsMode.Off, "--ads", "off")]
    [InlineData(AdsMode.Fail, "--headless", "--ads", "fail", "--run-for", "1")]
    [InlineData(AdsMode.Off, "prefs", "--ads", "off")]
    public void TheAdsOptionChoosesHowTheAdvertisingStandInBehaves(AdsMode expected, params string[] args)
    {
        Assert.Equal(expected, CommandLine.Parse(args).ServiceOptions(unattended: false).Ads);
    }

    [Theory]
    [InlineData("--ads", "sometimes")]
    [InlineData("--ads")]
    public void ABadAdsOptionIsAUsageError(params string[] args)
    {
        Assert.Throws<UsageException>(() => CommandLine.Parse(args).ServiceOptions(unattended: false));
    }

    [Fact]
    public void AHeadlessRunReportsTheLoginOncePerRunAndASecondRunIsReturning()
    {
        var data = world.DataDirectory;
        Assert.Equal(0, Program.Main(["--headless", "--run-for", "2", "--data-dir", data]));
        Assert.True(CommandTree.ServiceOptionsOf(CommandLine.Parse(["--headless", "--run-for", "2"])).Unattended);
        // The id is read after the first run and expected in both log lines, so the second run has
        // to reuse it.
        var id = File.ReadAllText(Path.Combine(data, "device-id")).Trim();

        Assert.Equal(0, Program.Main(["--headless", "--run-for", "2", "--data-dir", data]));

        // The log holds one JSON object per line; entries from other sources are dropped before
        // the comparison.
        var analytics = File.ReadAllLines(Path.Combine(data, AnalyticsLogFile.FILE_NAME))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("source").GetString() == "analytics")
            .Select(e => e.GetProperty("text").GetString());
        // Exactly two entries means one login per run; the tag goes from 0 on the first run to 1
        // on the returning one.
        Assert.Equal(
        [
            "tag:0, playerid:" + id + ", level_id:1, login",
            "tag:1, playerid:" + id + ", level_id:1, login",
        ], analytics);
    }
}
