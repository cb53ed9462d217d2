using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Services;

/// <summary>
/// Turns game happenings into analytics texts and sends each to the analytics service and, as an
/// app event, to the social-login service. The texts are the interface with whoever reads the
/// reports, so every space and comma matters. One per scene, among its services; the two sinks are
/// connected when the scene's services are built.
/// </summary>
public sealed class AnalyticsUtils
{
    public IAnalyticsSdk? Analytics { get; set; }
    public ISocialEvents? Social { get; set; }

    public void OpenInterstitial() => LogEvent("Open Interstitial");

    public void OpenRewardVideo() => LogEvent("Open RewardVideo");

    public void OnRewarded() => LogEvent("Rewarded");

    public void SocialLogin(string userid) =>
        LogEvent("tag:" + Num(Config.USER_TAG) + ", playerid:" + Config.USER_ID + "，Facebook Login ,UserID " + userid);

    public void OnSuccess()
    {
        Config.SUCCESS_TIMES++;
        LogEvent(Player() + ", time:" + Num(Config.SUCCESS_TIMES) + ", level_id:" + Num(Config.CURRENT_STAGE_NUM) + ", status:success");
    }

    public void OnFailure()
    {
        Config.FAILURE_TIMES++;
        LogEvent(Player() + ", time:" + Num(Config.FAILURE_TIMES) + ", level_id:" + Num(Config.FAILURE_STAGE_NUM) + ", status:failure");
    }

    public void UseHint()
    {
        Config.USE_TOOL_TIMES++;
        LogEvent("tag:" + Num(Config.USER_TAG) + " ,playerid:" + Config.USER_ID + ", time:" + Num(Config.USE_TOOL_TIMES) +
                 ", level_id:" + Num(Config.CURRENT_STAGE_NUM) + ", use:bulb");
    }

    public void UseRebuild() => UseTool("rebuild");

    public void UseMagnifier() => UseTool("magnifier");

    public void UserLogin(int currentLevel) => LogEvent(Player() + ", level_id:" + Num(currentLevel) + ", login");

    private void UseTool(string tool)
    {
        Config.USE_TOOL_TIMES++;
        LogEvent(Player() + ", time:" + Num(Config.USE_TOOL_TIMES) + ", level_id:" + Num(Config.CURRENT_STAGE_NUM) + ", use:" + tool);
    }

    private static string Player() => "tag:" + Num(Config.USER_TAG) + ", playerid:" + Config.USER_ID;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void LogEvent(string content)
    {
        Analytics?.LogEvent(content);
        Social?.LogAppEvent(content);
    }
}
