/*
 * Stands in for the advertising service without ever acting by itself: tests set its readiness,
 * raise its events by name, and read back how often it was asked to load or show. Start-up calls
 * also go into an optional shared list, so their order against other services can be checked.
 * Showing an advert only raises a counter; a test that needs the opened, closed or rewarded events
 * must call Raise afterwards.
 */
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

/// <summary>An advertising service whose readiness the test sets and whose events the test raises.</summary>
public sealed class ScriptedAdvertising : IAdvertisingService
{
    /// <summary>
    /// Null when a test has no interest in call order; the start-up methods then record nothing,
    /// while the counters still work.
    /// </summary>
    private readonly List<string>? calls;

    public ScriptedAdvertising(List<string>? calls = null) => this.calls = calls;

    /// <summary>
    /// Inside this class an event's name gives its delegate, null without handlers, which is what
    /// SubscribedEvents counts and Raise picks from.
    /// </summary>
    public event Action? RewardedVideoAdOpened;
    public event Action? RewardedVideoAdClosed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoAdStarted;
    public event Action? RewardedVideoAdEnded;
    public event Action<RewardPlacement>? RewardedVideoAdRewarded;
    public event Action<AdError>? RewardedVideoAdShowFailed;
    public event Action? InterstitialAdReady;
    public event Action<AdError>? InterstitialAdLoadFailed;
    public event Action? InterstitialAdShowSucceeded;
    public event Action<AdError>? InterstitialAdShowFailed;
    public event Action? InterstitialAdClicked;
    public event Action? InterstitialAdOpened;
    public event Action? InterstitialAdClosed;

    /// <summary>
    /// Stays as the test left it: neither loading nor showing changes it.
    /// </summary>
    public bool Ready { get; set; }
    public int Loads { get; private set; }
    public int InterstitialShows { get; private set; }
    public int RewardedShows { get; private set; }
    /// <summary>
    /// The pause values in the order received, so a pause and resume reads true, false.
    /// </summary>
    public List<bool> Pauses { get; } = [];

    /// <summary>How many of the fourteen events have at least one handler.</summary>
    public int SubscribedEvents => new Delegate?[]
    {
        RewardedVideoAdOpened, RewardedVideoAdClosed, RewardedVideoAvailabilityChanged, RewardedVideoAdStarted,
        RewardedVideoAdEnded, RewardedVideoAdRewarded, RewardedVideoAdShowFailed, InterstitialAdReady, InterstitialAdLoadFailed,
        InterstitialAdShowSucceeded, InterstitialAdShowFailed, InterstitialAdClicked, InterstitialAdOpened, InterstitialAdClosed,
    }.Count(d => d != null);

    public bool IsInterstitialReady() => Ready;

    public void LoadInterstitial()
    {
        Loads++;
        calls?.Add("ad load interstitial");
    }

    public void ShowInterstitial() => InterstitialShows++;

    public void ShowRewardedVideo() => RewardedShows++;

    public void Init(string appKey) => calls?.Add("ad init " + (appKey == BuildSettings.AdAppKey ? "with the build key" : "with another key"));

    public void ValidateIntegration() => calls?.Add("ad integration check");

    public void ShouldTrackNetworkState(bool track) => calls?.Add("ad track network " + track);

    public void OnApplicationPause(bool paused) => Pauses.Add(paused);

    /// <summary>Raises one event by its name, as the service would.</summary>
    public void Raise(string name)
    {
        var error = new AdError(1, "scripted");
        // Events without arguments yield their own delegate, which may be null. Those with an
        // argument are wrapped in a lambda with fixed data: availability true, a reward of 7
        // coins, or error 1. An unknown name throws, so a misspelt one fails the test.
        Action? raise = name switch
        {
            "rewarded opened" => RewardedVideoAdOpened,
            "rewarded closed" => RewardedVideoAdClosed,
            "rewarded availability" => () => RewardedVideoAvailabilityChanged?.Invoke(true),
            "rewarded started" => RewardedVideoAdStarted,
            "rewarded ended" => RewardedVideoAdEnded,
            "rewarded" => () => RewardedVideoAdRewarded?.Invoke(new RewardPlacement("any", "coins", 7)),
            "rewarded show failed" => () => RewardedVideoAdShowFailed?.Invoke(error),
            "interstitial ready" => InterstitialAdReady,
            "interstitial load failed" => () => InterstitialAdLoadFailed?.Invoke(error),
            "interstitial show succeeded" => InterstitialAdShowSucceeded,
            "interstitial show failed" => () => InterstitialAdShowFailed?.Invoke(error),
            "interstitial clicked" => InterstitialAdClicked,
            "interstitial opened" => InterstitialAdOpened,
            "interstitial closed" => InterstitialAdClosed,
            _ => throw new ArgumentException("no such event: " + name),
        };
        // An event nobody has subscribed to is skipped silently.
        raise?.Invoke();
    }
}
