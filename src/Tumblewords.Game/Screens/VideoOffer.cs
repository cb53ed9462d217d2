using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The store's offer of a rewarded video; the reward itself comes through the advertising events.
/// When no video can be shown (none loaded, or the load failed) the player is told so.
/// </summary>
public sealed class VideoOffer : Component
{
    public const string NO_VIDEO = "No video available right now, try again soon";

    public required Button RewardButton { get; init; }

    private IAdvertisingEvents? watched;

    protected override void Start() => RewardButton.AddListener(OnReward);

    protected override void OnDisable() => Watch(null);

    protected override void OnDestroy() => Watch(null);

    private void OnReward()
    {
        var sdk = Services.Get<Advertising>().Sdk;
        var events = sdk as IAdvertisingEvents;
        if (events != null)
        {
            // The service answers a show it cannot make with a failure event, a frame later.
            Watch(events);
        }

        sdk.ShowRewardedVideo();
        if (events == null && sdk is NoAdvertising)
        {
            TellNoVideo(new AdError(0, "no advertising service"));
        }
    }

    private void Watch(IAdvertisingEvents? events)
    {
        if (watched == events)
        {
            return;
        }

        if (watched != null)
        {
            watched.RewardedVideoAdShowFailed -= TellNoVideo;
            watched.RewardedVideoAdOpened -= StopWatching;
        }

        watched = events;
        if (events != null)
        {
            events.RewardedVideoAdShowFailed += TellNoVideo;
            events.RewardedVideoAdOpened += StopWatching;
        }
    }

    private void StopWatching() => Watch(null);

    private void TellNoVideo(AdError error)
    {
        Watch(null);
        var store = Node.Parent;
        if (store != null && store.ActiveInHierarchy)
        {
            FeedbackLooks.Toast(store, NO_VIDEO, Node.LocalPosition + new Vec2(0, 330));
        }
    }
}
