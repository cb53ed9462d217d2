using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

public sealed class AnalyticsTextsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly RecordingSinks sinks = RecordingSinks.Connect();

    public AnalyticsTextsTests()
    {
        Config.USER_TAG = 1;
        Config.USER_ID = "dev-42";
        Config.CURRENT_STAGE_NUM = 13;
        Config.FAILURE_STAGE_NUM = 7;
    }

    public void Dispose() => world.Dispose();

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
    public void Each_event_sends_its_exact_text_to_analytics_then_to_the_social_service(string operation, string text)
    {
        Report(operation);
        Assert.Equal(["analytics: " + text, "social: " + text], sinks.Received);
    }

    [Fact]
    public void Counters_go_up_before_the_text_is_built_and_the_three_tools_share_one()
    {
        Config.USER_TAG = 0;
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

    private static void Report(string operation)
    {
        switch (operation)
        {
            case "OpenInterstitial": AnalyticsUtils.OpenInterstitial(); break;
            case "OpenRewardVideo": AnalyticsUtils.OpenRewardVideo(); break;
            case "OnRewarded": AnalyticsUtils.OnRewarded(); break;
            case "SocialLogin": AnalyticsUtils.SocialLogin("1234567890"); break;
            case "OnSuccess": AnalyticsUtils.OnSuccess(); break;
            case "OnFailure": AnalyticsUtils.OnFailure(); break;
            case "UseHint": AnalyticsUtils.UseHint(); break;
            case "UseRebuild": AnalyticsUtils.UseRebuild(); break;
            case "UseMagnifier": AnalyticsUtils.UseMagnifier(); break;
            case "UserLogin": AnalyticsUtils.UserLogin(13); break;
            default: throw new ArgumentException(operation);
        }
    }
}
