using System.Globalization;

namespace Tumblewords.Game.Services;

/// <summary>
/// Turns game happenings into analytics texts and sends each to the analytics service and, as an
/// app event, to the social-login service. The texts are the interface with whoever reads the
/// reports, so every space and comma matters. One per scene, among its services; the two sinks are
/// connected when the scene's services are built.
/// </summary>
public sealed class AnalyticsReporter
{
    // None until the scene's outside services are built; a scene without them (one part in a test, a developer tool) reports nowhere.
    public IAnalyticsSdk? Analytics { get; private set; }
    public ISocialEvents? Social { get; private set; }

    /// <summary>The run's player, as the texts name them: the device id (null until the game controller starts the run), and 1 for a returning player, 0 for a new one.</summary>
    public string? UserId { get; set; }
    public int UserTag { get; set; }

    /// <summary>The run's counts the texts carry; each run starts them at 0.</summary>
    public int SuccessTimes { get; set; }
    public int FailureTimes { get; set; }
    public int UseToolTimes { get; set; }

    /// <summary>The level a failure is reported for (the furthest, or the one being played) and the level in play.</summary>
    public int FailureLevelNumber { get; set; }
    public int CurrentLevelNumber { get; set; }

    /// <summary>Connects the sinks not yet connected: one connected before the scene was built (a test's recorder) is kept.</summary>
    public void Connect(IAnalyticsSdk? analytics, ISocialEvents? social)
    {
        Analytics ??= analytics;
        Social ??= social;
    }

    public void OpenInterstitial() => LogEvent("Open Interstitial");

    public void OpenRewardVideo() => LogEvent("Open RewardVideo");

    public void OnRewarded() => LogEvent("Rewarded");

    public void SocialLogin(string userid) =>
        LogEvent("tag:" + Digits(UserTag) + ", playerid:" + UserId + "，Facebook Login ,UserID " + userid);

    public void OnSuccess()
    {
        SuccessTimes++;
        LogEvent(Player() + ", time:" + Digits(SuccessTimes) + ", level_id:" + Digits(CurrentLevelNumber) + ", status:success");
    }

    public void OnFailure()
    {
        FailureTimes++;
        LogEvent(Player() + ", time:" + Digits(FailureTimes) + ", level_id:" + Digits(FailureLevelNumber) + ", status:failure");
    }

    public void UseHint()
    {
        UseToolTimes++;
        LogEvent("tag:" + Digits(UserTag) + " ,playerid:" + UserId + ", time:" + Digits(UseToolTimes) +
                 ", level_id:" + Digits(CurrentLevelNumber) + ", use:bulb");
    }

    public void UseRebuild() => UseTool("rebuild");

    public void UseMagnifier() => UseTool("magnifier");

    public void UserLogin(int currentLevel) => LogEvent(Player() + ", level_id:" + Digits(currentLevel) + ", login");

    private void UseTool(string tool)
    {
        UseToolTimes++;
        LogEvent(Player() + ", time:" + Digits(UseToolTimes) + ", level_id:" + Digits(CurrentLevelNumber) + ", use:" + tool);
    }

    private string Player() => "tag:" + Digits(UserTag) + ", playerid:" + UserId;

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void LogEvent(string content)
    {
        Analytics?.LogEvent(content);
        Social?.LogAppEvent(content);
    }
}
