using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Services;

/// <summary>
/// Decides when an interstitial is shown (at the fourth level load after the last one, when one is
/// ready), keeps one interstitial loading, and pays the rewarded video.
/// </summary>
public sealed class AdManager : Component
{
    public const string TAG = "AdManager";
    private const string LOG = TAG + "   ";

    /// <summary>Level loads since the last interstitial was shown.</summary>
    internal static int deadCount;

    /// <summary>Closes the store after a reward.</summary>
    public IStoreWindow? gameController;

    /// <summary>Told when an advert covers the game and when it goes, so the game's time stands still behind it.</summary>
    public Action<bool>? onGameShown;

    private IAdvertisingEvents? subscribed;

    public static IAdvertisingSdk Sdk { get; set; } = new NoAdvertising();

    /// <summary>Called on every level load, before the level's data is read.</summary>
    public static void RequestInterstitial()
    {
        deadCount++;
        if (deadCount < 4 || !Sdk.IsInterstitialReady())
        {
            return;
        }

        deadCount = 0;
        PlatformServices.Log.Write(LOG + "调播放插频的函数");
        Sdk.ShowInterstitial();
    }

    public static void InterstitialAdReadyEvent()
    {
    }

    public static void InterstitialAdLoadFailedEvent(AdError error) => Sdk.LoadInterstitial();

    public static void InterstitialAdShowSucceededEvent()
    {
    }

    public static void InterstitialAdShowFailedEvent(AdError error) => Sdk.LoadInterstitial();

    public static void InterstitialAdClickedEvent()
    {
    }

    /// <summary>Reports the opening once; the duplicate report the design allowed is left out.</summary>
    public void InterstitialAdOpenedEvent()
    {
        onGameShown?.Invoke(false);
        AnalyticsUtils.OpenInterstitial();
        PlatformServices.Log.Write(LOG + "插频打开");
    }

    public void InterstitialAdClosedEvent()
    {
        onGameShown?.Invoke(true);
        Sdk.LoadInterstitial();
    }

    public void RewardedVideoAdOpenedEvent()
    {
        onGameShown?.Invoke(false);
        PlatformServices.Log.Write(LOG + "激励视频打开");
    }

    public void RewardedVideoAdClosedEvent() => onGameShown?.Invoke(true);

    public static void RewardedVideoAvailabilityChangedEvent(bool available)
    {
    }

    public static void RewardedVideoAdStartedEvent()
    {
    }

    public static void RewardedVideoAdEndedEvent()
    {
    }

    /// <summary>Every rewarded event pays the same, whatever its placement says.</summary>
    public void RewardedVideoAdRewardedEvent(RewardPlacement placement)
    {
        PlatformServices.Log.Write(LOG + "发放激励");
        Storage.AddGoldNum(Config.REWARD_GOLD_NUM);
        Events.Trigger(Events.EventType.GOLD_CHANGE);
        gameController?.DisapperStore();
    }

    public static void RewardedVideoAdShowFailedEvent(AdError error)
    {
    }

    protected override void Start()
    {
        deadCount = 0;
        AdInit();
    }

    protected override void OnDestroy()
    {
        if (subscribed != null)
        {
            Unsubscribe(subscribed);
            subscribed = null;
        }
    }

    private void AdInit()
    {
        PlatformServices.Log.Write(LOG + "AD INIT");
        if (Sdk is not IAdvertisingEvents events)
        {
            return;
        }

        subscribed = events;
        events.RewardedVideoAdOpened += RewardedVideoAdOpenedEvent;
        events.RewardedVideoAdClosed += RewardedVideoAdClosedEvent;
        events.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        events.RewardedVideoAdStarted += RewardedVideoAdStartedEvent;
        events.RewardedVideoAdEnded += RewardedVideoAdEndedEvent;
        events.RewardedVideoAdRewarded += RewardedVideoAdRewardedEvent;
        events.RewardedVideoAdShowFailed += RewardedVideoAdShowFailedEvent;
        events.InterstitialAdReady += InterstitialAdReadyEvent;
        events.InterstitialAdLoadFailed += InterstitialAdLoadFailedEvent;
        events.InterstitialAdShowSucceeded += InterstitialAdShowSucceededEvent;
        events.InterstitialAdShowFailed += InterstitialAdShowFailedEvent;
        events.InterstitialAdClicked += InterstitialAdClickedEvent;
        events.InterstitialAdOpened += InterstitialAdOpenedEvent;
        events.InterstitialAdClosed += InterstitialAdClosedEvent;
    }

    private void Unsubscribe(IAdvertisingEvents events)
    {
        events.RewardedVideoAdOpened -= RewardedVideoAdOpenedEvent;
        events.RewardedVideoAdClosed -= RewardedVideoAdClosedEvent;
        events.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
        events.RewardedVideoAdStarted -= RewardedVideoAdStartedEvent;
        events.RewardedVideoAdEnded -= RewardedVideoAdEndedEvent;
        events.RewardedVideoAdRewarded -= RewardedVideoAdRewardedEvent;
        events.RewardedVideoAdShowFailed -= RewardedVideoAdShowFailedEvent;
        events.InterstitialAdReady -= InterstitialAdReadyEvent;
        events.InterstitialAdLoadFailed -= InterstitialAdLoadFailedEvent;
        events.InterstitialAdShowSucceeded -= InterstitialAdShowSucceededEvent;
        events.InterstitialAdShowFailed -= InterstitialAdShowFailedEvent;
        events.InterstitialAdClicked -= InterstitialAdClickedEvent;
        events.InterstitialAdOpened -= InterstitialAdOpenedEvent;
        events.InterstitialAdClosed -= InterstitialAdClosedEvent;
    }
}
