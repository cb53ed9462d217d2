/*
 * Turns the advertising service's events into game effects. Start resets the interstitial count
 * and attaches the handlers to the connected service, and OnDestroy detaches them from that same
 * service. Opening and closing events reach the game through OnGameShown, the reward event pays
 * gold and closes the store, and interstitial failures and closings request the next load. Showing
 * an advert is left to Advertising and VideoOffer, so the code here only reacts.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Services;

/// <summary>
/// Keeps one interstitial loading, pays the rewarded video and stops the game's time while an
/// advert covers it; <see cref="Advertising"/> decides when an interstitial is shown.
/// </summary>
public sealed class AdManager : Component
{
    private AnalyticsReporter Analytics => Services.Get<AnalyticsReporter>();

    private Storage Storage => Services.Get<Storage>();

    public const string TAG = "AdManager";
    private const string LOG = TAG + "   ";

    /// <summary>Closes the store after a reward.</summary>
    public required IStoreWindow GameController { get; init; }

    /// <summary>Told when an advert covers the game and when it goes, so the game's time stands still behind it.</summary>
    public required Action<bool> OnGameShown { get; init; }

    /// <summary>
    /// The service the handlers were attached to, kept because Advertising.Connect can replace Sdk
    /// before OnDestroy runs. Null when that service raises no events.
    /// </summary>
    private IAdvertisingEvents? subscribed;

    private Advertising Advertising => Services.Get<Advertising>();

    private IAdvertisingSdk Sdk => Advertising.Sdk;

    /// <summary>
    /// Nothing to record here: Advertising asks IsInterstitialReady at the moment it wants to show
    /// one.
    /// </summary>
    public static void InterstitialAdReadyEvent()
    {
    }

    /// <summary>
    /// Retries without a delay or limit of its own, so the pace comes from the service;
    /// AdvertisingStandIn takes 1.5 seconds per load.
    /// </summary>
    public void InterstitialAdLoadFailedEvent(AdError error) => Sdk.LoadInterstitial();

    public static void InterstitialAdShowSucceededEvent()
    {
    }

    /// <summary>
    /// The failed show may have left an interstitial loading or ready; AdvertisingStandIn then
    /// ignores this request beyond counting it.
    /// </summary>
    public void InterstitialAdShowFailedEvent(AdError error) => Sdk.LoadInterstitial();

    public static void InterstitialAdClickedEvent()
    {
    }

    /// <summary>Reports the opening once; the duplicate report the design allowed is left out.</summary>
    public void InterstitialAdOpenedEvent()
    {
        // False means the game is covered; the matching true comes only from the closed event.
        OnGameShown(false);
        Analytics.OpenInterstitial();
        Services.Get<ILog>().Write(LOG + LogLines.INTERSTITIAL_OPENED);
    }

    public void InterstitialAdClosedEvent()
    {
        OnGameShown(true);
        Sdk.LoadInterstitial();
    }

    public void RewardedVideoAdOpenedEvent()
    {
        OnGameShown(false);
        Services.Get<ILog>().Write(LOG + LogLines.REWARDED_OPENED);
    }

    /// <summary>
    /// Pays nothing: a video closed early raises this event without the rewarded one.
    /// </summary>
    public void RewardedVideoAdClosedEvent() => OnGameShown(true);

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
        Services.Get<ILog>().Write(LOG + LogLines.REWARD_PAID);
        // The amount is the game's own constant, so the placement's amount, 50 in
        // AdvertisingStandIn, has no effect.
        Services.Get<Wallet>().AddGold(GameNumbers.REWARD_GOLD_NUM, GoldSource.Video);
        GameController.CloseStore();
    }

    /// <summary>
    /// Left empty because VideoOffer listens to the same event and tells the player.
    /// </summary>
    public static void RewardedVideoAdShowFailedEvent(AdError error)
    {
    }

    protected override void Start()
    {
        // Counting restarts with this component: three level loads pass, and the fourth shows an
        // interstitial if one is ready, otherwise a later load does.
        Advertising.DeadCount = 0;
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
        Services.Get<ILog>().Write(LOG + "AD INIT");
        // Sdk is examined only once, so a service connected after Start would raise its events
        // unheard here.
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

    /// <summary>
    /// Must mirror the list in AdInit: a handler missed here would still be called after this
    /// component is destroyed.
    /// </summary>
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
