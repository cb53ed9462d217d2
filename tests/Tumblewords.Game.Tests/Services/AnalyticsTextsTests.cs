/*
 * Pins the wording of the analytics events and the order in which the two sinks get them. The
 * constructor connects one recorder to the world's analytics as both the analytics and the social
 * sink, so the arrival order can be read from a single list. One test sends an event by name
 * through a switch and compares both copies with a table of exact texts; the other sends a
 * sequence and follows the counters in it.
 */
namespace Tumblewords.Game.Tests.Services;

public sealed class AnalyticsTextsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly RecordingSinks sinks;

    public AnalyticsTextsTests()
    {
        sinks = RecordingSinks.Connect(world);
        world.Analytics.UserTag = 1;
        world.Analytics.UserId = "dev-42";
        // The two level numbers differ so that a text shows which one it took: 13 in the success
        // and tool texts, 7 in the failure text.
        world.Analytics.CurrentLevelNumber = 13;
        world.Analytics.FailureLevelNumber = 7;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Spacing and commas are part of what is checked: UseHint has its space before the first
    /// comma, and SocialLogin has a full-width comma (U+FF0C) after the player id.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "OpenInterstitial", "Open Interstitial" },
        { "OpenRewardVideo", "Open RewardVideo" },
        { "OnRewarded", "Rewarded" },
        { "SocialLogin", "tag:1, playerid:dev-42\uFF0CFacebook Login ,UserID 1234567890" },
        { "OnSuccess", "tag:1, playerid:dev-42, time:1, level_id:13, status:success" },
        { "OnFailure", "tag:1, playerid:dev-42, time:1, level_id:7, status:failure" },
        { "UseHint", "tag:1 ,playerid:dev-42, time:1, level_id:13, use:bulb" },
        { "UseRebuild", "tag:1, playerid:dev-42, time:1, level_id:13, use:rebuild" },
        { "UseMagnifier", "tag:1, playerid:dev-42, time:1, level_id:13, use:magnifier" },
        { "UserLogin", "tag:1, playerid:dev-42, level_id:13, login" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void EachEventSendsItsExactTextToAnalyticsThenToTheSocialService(string operation, string text)
    {
        Report(operation);
        Assert.Equal(["analytics: " + text, "social: " + text], sinks.Received);
    }

    [Fact]
    public void CountersGoUpBeforeTheTextIsBuiltAndTheThreeToolsShareOne()
    {
        // Success and failure count apart, so the failure after two successes still says time:1.
        // Hint, rebuild and magnifier then give 1, 2 and 3 from one shared counter.
        world.Analytics.UserTag = 0;
        Report("OnSuccess");
        Report("OnSuccess");
        Report("OnFailure");
        Report("UseHint");
        Report("UseRebuild");
        Report("UseMagnifier");
        Assert.Equal(
        [
            "tag:0, playerid:dev-42, time:1, level_id:13, status:success",
            "tag:0, playerid:dev-42, time:2, level_id:13, status:success",
            "tag:0, playerid:dev-42, time:1, level_id:7, status:failure",
            "tag:0 ,playerid:dev-42, time:1, level_id:13, use:bulb",
            "tag:0, playerid:dev-42, time:2, level_id:13, use:rebuild",
            "tag:0, playerid:dev-42, time:3, level_id:13, use:magnifier",
        ], sinks.Analytics);
    }

    private void Report(string operation)
    {
        switch (operation)
        {
            case "OpenInterstitial": world.Analytics.OpenInterstitial(); break;
            case "OpenRewardVideo": world.Analytics.OpenRewardVideo(); break;
            case "OnRewarded": world.Analytics.OnRewarded(); break;
            case "SocialLogin": world.Analytics.SocialLogin("1234567890"); break;
            case "OnSuccess": world.Analytics.OnSuccess(); break;
            case "OnFailure": world.Analytics.OnFailure(); break;
            case "UseHint": world.Analytics.UseHint(); break;
            case "UseRebuild": world.Analytics.UseRebuild(); break;
            case "UseMagnifier": world.Analytics.UseMagnifier(); break;
            case "UserLogin": world.Analytics.UserLogin(13); break;
            // A table row whose name has no case here fails its test instead of passing unsent.
            default: throw new ArgumentException(operation);
        }
    }
}
