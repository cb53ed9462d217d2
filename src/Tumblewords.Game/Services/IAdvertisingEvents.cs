/*
 * Lets an advertising service report back on adverts requested through IAdvertisingSdk;
 * IAdvertisingService joins both halves, while NoAdvertising implements only the requests and so
 * offers no events to subscribe to.
 */
namespace Tumblewords.Game.Services;

/// <summary>The advertising service's events, raised on the main thread.</summary>
public interface IAdvertisingEvents
{
    event Action? RewardedVideoAdOpened;

    event Action? RewardedVideoAdClosed;

    event Action<bool>? RewardedVideoAvailabilityChanged;

    event Action? RewardedVideoAdStarted;

    event Action? RewardedVideoAdEnded;

    event Action<RewardPlacement>? RewardedVideoAdRewarded;

    event Action<AdError>? RewardedVideoAdShowFailed;

    event Action? InterstitialAdReady;

    /// <summary>
    /// Loading and showing fail through separate events, so a handler on this one misses
    /// InterstitialAdShowFailed.
    /// </summary>
    event Action<AdError>? InterstitialAdLoadFailed;

    event Action? InterstitialAdShowSucceeded;

    event Action<AdError>? InterstitialAdShowFailed;

    event Action? InterstitialAdClicked;

    event Action? InterstitialAdOpened;

    event Action? InterstitialAdClosed;
}
