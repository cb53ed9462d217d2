using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Services;

/// <summary>
/// Starts the outside services in the order analytics, advertising, social login; passes app
/// pause and resume to the advertising service; stops the game's time while the social-login
/// service or an advert covers it; and runs the social login that the start page and settings offer.
/// </summary>
public sealed class OutsideServices : Component
{
    private AnalyticsReporter Analytics => Services.Get<AnalyticsReporter>();

    private Storage Storage => Services.Get<Storage>();

    public const string TAG = "SDKManager";
    public const string SOCIAL_SDK_NAME = "Facebook";
    public const int CONTINUE_SESSION_MILLIS = 6000;
    public static readonly IReadOnlyList<string> ReadPermissions = ["public_profile", "email"];

    private const string LOG = TAG + "  ";

    public required IAnalyticsService AnalyticsService { get; init; }
    /// <summary>None when the adverts are off.</summary>
    public IAdvertisingService? Advertising { get; init; }
    public required ISocialLoginSdk Social { get; init; }

    // A build setting, handed to the analytics service and never written anywhere.
    private readonly string analyticsApiKey = BuildSettings.AnalyticsApiKey;

    private IDevice? device;
    private int covers;

    /// <summary>Starts a social login: the login buttons of the start page and the settings panel.</summary>
    public void SocialLogin() => Social.LogInWithReadPermissions(ReadPermissions, AuthCallback);

    public void AuthCallback(LoginResult result)
    {
        var log = Services.Get<ILog>();
        log.Write(LOG + LogLines.LOGIN_CALLBACK);
        if (Social is not { IsLoggedIn: true, CurrentAccessToken: { } token })
        {
            // Cancelled and failed logins are treated alike; the result is not examined.
            log.Write("User cancelled login");
            return;
        }

        log.Write(LOG + LogLines.LOGGED_IN);
        log.Write(token.UserId);
        Analytics.SocialLogin(token.UserId);
        Storage.Progress.SetSocialUserId(token.UserId);
        foreach (var permission in token.Permissions)
        {
            log.Write(permission);
        }
    }

    public void InitAnalytics()
    {
        Services.Get<ILog>().Write(LOG + "InitAnalytics");
        AnalyticsService.StartSession(
            new AnalyticsSessionOptions
            {
                LogEnabled = true,
                LogLevel = AnalyticsLogLevel.Verbose,
                CaptureUncaughtExceptions = true,
                IncludeBackgroundSessionsInMetrics = true,
                ContinueSessionMillis = CONTINUE_SESSION_MILLIS,
            },
            analyticsApiKey);
    }

    public void InitAd()
    {
        if (Advertising == null)
        {
            return;
        }

        Advertising.Init(BuildSettings.AdAppKey);
        Advertising.ValidateIntegration();
        Advertising.ShouldTrackNetworkState(true);
        Advertising.LoadInterstitial();
    }

    public void InitSocialSdk()
    {
        if (Social.IsInitialized)
        {
            Services.Get<ILog>().Write(LOG + SOCIAL_SDK_NAME + "ActivateApp");
            Social.ActivateApp();
            return;
        }

        Services.Get<ILog>().Write(LOG + SOCIAL_SDK_NAME + LogLines.INIT_STARTING);
        Social.Init(InitCallback, OnGameShown);
    }

    public void InitCallback()
    {
        if (Social.IsInitialized)
        {
            Social.ActivateApp();
            Services.Get<ILog>().Write(LOG + SOCIAL_SDK_NAME + LogLines.INIT_DONE);
            return;
        }

        // Nothing is retried; a later login is still passed to the service.
        Services.Get<ILog>().Write(LOG + SOCIAL_SDK_NAME + LogLines.INIT_FAILED);
        Services.Get<ILog>().Write("Failed to Initialize the " + SOCIAL_SDK_NAME + " SDK");
    }

    /// <summary>
    /// The hide/show callback of the outside services' cards (the sign-in card, an advert): the
    /// game's time stands still while any of them covers it, so one closing does not restart the
    /// time under another.
    /// </summary>
    public void OnGameShown(bool isGameShown)
    {
        covers = isGameShown ? Math.Max(0, covers - 1) : covers + 1;
        Scene.TimeScale = covers > 0 ? 0 : 1;
    }

    protected override void Start()
    {
        InitAnalytics();
        InitAd();
        InitSocialSdk();
        device = Services.Get<IDevice>();
        device.PauseChanged += OnApplicationPause;
    }

    protected override void OnDestroy()
    {
        if (device != null)
        {
            device.PauseChanged -= OnApplicationPause;
        }
    }

    private void OnApplicationPause(bool paused) => Advertising?.OnApplicationPause(paused);
}
