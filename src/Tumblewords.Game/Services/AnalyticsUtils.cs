using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Services;

/// <summary>
/// Turns game happenings into analytics texts and sends each to the analytics service and, as an
/// app event, to the social-login service. The texts are the interface with whoever reads the
/// reports, so every space and comma matters.
/// </summary>
public static class AnalyticsUtils
{
    public static IAnalyticsSdk? Analytics { get; set; }
    public static ISocialEvents? Social { get; set; }

    public static void OpenInterstitial() => LogEvent("Open Interstitial");

    public static void OpenRewardVideo() => LogEvent("Open RewardVideo");

    public static void OnRewarded() => LogEvent("Rewarded");

    public static void SocialLogin(string userid) =>
        LogEvent("tag:" + Num(Config.USER_TAG) + ", playerid:" + Config.USER_ID + "，Facebook Login ,UserID " + userid);

    public static void OnSuccess()
    {
        Config.SUCCESS_TIMES++;
        LogEvent(Player() + ", time:" + Num(Config.SUCCESS_TIMES) + ", level_id:" + Num(Config.CURRENT_STAGE_NUM) + ", status:success");
    }

    public static void OnFailure()
    {
        Config.FAILURE_TIMES++;
        LogEvent(Player() + ", time:" + Num(Config.FAILURE_TIMES) + ", level_id:" + Num(Config.FAILURE_STAGE_NUM) + ", status:failure");
    }

    public static void UseHint()
    {
        Config.USE_TOOL_TIMES++;
        LogEvent("tag:" + Num(Config.USER_TAG) + " ,playerid:" + Config.USER_ID + ", time:" + Num(Config.USE_TOOL_TIMES) +
                 ", level_id:" + Num(Config.CURRENT_STAGE_NUM) + ", use:bulb");
    }

    public static void UseRebuild() => UseTool("rebuild");

    public static void UseMagnifier() => UseTool("magnifier");

    public static void UserLogin(int currentLevel) => LogEvent(Player() + ", level_id:" + Num(currentLevel) + ", login");

    private static void UseTool(string tool)
    {
        Config.USE_TOOL_TIMES++;
        LogEvent(Player() + ", time:" + Num(Config.USE_TOOL_TIMES) + ", level_id:" + Num(Config.CURRENT_STAGE_NUM) + ", use:" + tool);
    }

    private static string Player() => "tag:" + Num(Config.USER_TAG) + ", playerid:" + Config.USER_ID;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void LogEvent(string content)
    {
        Analytics?.LogEvent(content);
        Social?.LogAppEvent(content);
    }
}
