using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Services;

/// <summary>
/// Our own advertising service. An interstitial loads in a moment and shows as a full-screen card
/// with a countdown, closable once it has run out; a rewarded video is a card whose countdown, when
/// it runs out, earns the reward, and which may be closed early for nothing. Events come on the main
/// thread when a real service would raise them: load results after the load time, the opening on
/// the frame the card appears, the closing when it goes. Its timing is unscaled, so adverts run
/// whatever the game's time scale.
/// </summary>
public sealed class AdvertisingStandIn : Component, IAdvertisingService
{
    public const double LOAD_SECONDS = 1.5;
    public const double INTERSTITIAL_SECONDS = 5;
    public const double REWARDED_SECONDS = 5;
    public static readonly RewardPlacement Placement = new("DefaultRewardedVideo", "gold", 50);

    public required AdCard InterstitialCard { get; init; }
    public required AdCard RewardedCard { get; init; }

    private bool started;
    private bool interstitialLoading;
    private bool interstitialReady;
    private bool rewardedAvailable;
    private bool appPaused;
    private AdCard? showing;
    private Routine? rewardedRun;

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

    /// <summary>Every load and show fails (`--ads fail`).</summary>
    public bool Failing { get; init; }

    /// <summary>Nobody watches: an interstitial is closed as soon as it is up, a rewarded video when it has run.</summary>
    public bool Unattended { get; init; }

    public int LoadRequests { get; private set; }
    public bool TracksNetworkState { get; private set; }
    public bool IsShowing => showing != null;
    public bool IsRewardedVideoAvailable => rewardedAvailable;

    public void Init(string appKey)
    {
        // A key that is not well formed leaves the service unstarted: every load then fails.
        started = BuildSettings.IsAdAppKey(appKey);
        if (started && !Failing)
        {
            StartRoutine(LoadRewardedVideo());
        }
    }

    public void ValidateIntegration() => Services.Get<ILog>().Write(
        "advertising: " + (started ? "started" : "not started, its key is not 8 lowercase hexadecimal characters") +
        (Failing ? "; every load and show fails" : ""));

    public void ShouldTrackNetworkState(bool track) => TracksNetworkState = track;

    public void OnApplicationPause(bool paused) => appPaused = paused;

    public bool IsInterstitialReady() => interstitialReady && showing == null;

    public void LoadInterstitial()
    {
        LoadRequests++;
        if (interstitialLoading || interstitialReady)
        {
            return;
        }

        interstitialLoading = true;
        StartRoutine(LoadInterstitialAfterDelay());
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady() || Failing)
        {
            NextFrame(() => InterstitialAdShowFailed?.Invoke(new AdError(509, "no interstitial is ready to show")));
            return;
        }

        interstitialReady = false;
        showing = InterstitialCard;
        StartRoutine(RunInterstitial(InterstitialCard));
    }

    public void ShowRewardedVideo()
    {
        if (!rewardedAvailable || Failing || showing != null)
        {
            NextFrame(() => RewardedVideoAdShowFailed?.Invoke(new AdError(509, "no rewarded video is available")));
            return;
        }

        rewardedAvailable = false;
        showing = RewardedCard;
        rewardedRun = StartRoutine(RunRewardedVideo(RewardedCard));
    }

    protected override void Start()
    {
        InterstitialCard.Close.AddListener(CloseInterstitial);
        InterstitialCard.Body.AddListener(() => InterstitialAdClicked?.Invoke());
        RewardedCard.Close.AddListener(CloseRewardedVideo);
    }

    private IEnumerator<object?> LoadInterstitialAfterDelay()
    {
        yield return Wait.RealSeconds(LOAD_SECONDS);
        interstitialLoading = false;
        if (!started || Failing)
        {
            InterstitialAdLoadFailed?.Invoke(new AdError(508, started ? "no fill: the stand-in is set to fail" : "the service is not started"));
            yield break;
        }

        interstitialReady = true;
        InterstitialAdReady?.Invoke();
    }

    private IEnumerator<object?> LoadRewardedVideo()
    {
        yield return Wait.RealSeconds(LOAD_SECONDS);
        rewardedAvailable = true;
        RewardedVideoAvailabilityChanged?.Invoke(true);
    }

    private IEnumerator<object?> RunInterstitial(AdCard card)
    {
        // The card comes up on the next frame, as a real advert comes up after the call returns.
        yield return null;
        Open(card, closable: false);
        InterstitialAdOpened?.Invoke();
        InterstitialAdShowSucceeded?.Invoke();
        if (Unattended)
        {
            CloseInterstitial();
            yield break;
        }

        yield return AdCountdown.Run(Scene.Clock, card, INTERSTITIAL_SECONDS, "Close in ", () => appPaused);
        card.Note.Text = "Tap × to close";
        card.Close.Node.SetActive(true);
    }

    private IEnumerator<object?> RunRewardedVideo(AdCard card)
    {
        yield return null;
        RewardedVideoAvailabilityChanged?.Invoke(false);
        Open(card, closable: true);
        RewardedVideoAdOpened?.Invoke();
        RewardedVideoAdStarted?.Invoke();
        yield return AdCountdown.Run(Scene.Clock, card, REWARDED_SECONDS, "Reward in ", () => appPaused);
        card.Note.Text = "Reward earned. Tap × to close";
        RewardedVideoAdEnded?.Invoke();
        RewardedVideoAdRewarded?.Invoke(Placement);
        if (Unattended)
        {
            CloseRewardedVideo();
        }
    }

    /// <summary>Brings up a card that its show call has already taken, so no second advert can start meanwhile.</summary>
    private static void Open(AdCard card, bool closable)
    {
        card.Close.Node.SetActive(closable);
        card.Root.SetActive(true);
    }

    private void CloseInterstitial()
    {
        if (showing != InterstitialCard)
        {
            return;
        }

        Hide(InterstitialCard);
        InterstitialAdClosed?.Invoke();
    }

    private void CloseRewardedVideo()
    {
        if (showing != RewardedCard)
        {
            return;
        }

        // Closed before its end, the video's run stops here and never reaches its reward.
        rewardedRun?.Stop();
        rewardedRun = null;
        Hide(RewardedCard);
        RewardedVideoAdClosed?.Invoke();
        StartRoutine(LoadRewardedVideo());
    }

    private void Hide(AdCard card)
    {
        card.Root.SetActive(false);
        showing = null;
    }

    private void NextFrame(Action action) => StartRoutine(Later(action));

    private static IEnumerator<object?> Later(Action action)
    {
        yield return null;
        action();
    }
}
