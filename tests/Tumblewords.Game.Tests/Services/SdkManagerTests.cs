/*
 * Tests how OutsideServices starts and drives the analytics, advertising and social services,
 * using scripted ones in their place. The three share one list of calls, so order across services
 * can be asserted. Each test calls Start to add the component to a scene node, then plays the
 * outside service's part by invoking the callbacks the component handed over. Results are read
 * from the call list, the world's log, the stored progress and the scene's time scale.
 */
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

public sealed class OutsideServicesTests : IDisposable
{
    private readonly TestWorld world = new();

    private readonly List<string> calls = [];
    private readonly ScriptedAdvertising ads;
    private readonly ScriptedSocialLogin social;
    private readonly RecordingAnalyticsService analytics;

    private Storage Storage => world.Storage;

    public OutsideServicesTests()
    {
        ads = new ScriptedAdvertising(calls);
        social = new ScriptedSocialLogin(calls);
        analytics = new RecordingAnalyticsService(calls);
        // The same recorder is also the sink for event texts, so login reports land in the shared
        // call list beside the start-up calls. No social sink is connected.
        world.Analytics.Connect(analytics, null);
        world.Analytics.UserId = "dev-9";
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The services are set in the initializer, before AddComponent, because start-up already uses
    /// them. Anything a test scripts about start-up must therefore be set before this call.
    /// </summary>
    private OutsideServices Start() =>
        world.Node("services").AddComponent(new OutsideServices { AnalyticsService = analytics, Advertising = ads, Social = social });

    [Fact]
    public void TheServicesStartInTheOrderAnalyticsAdvertisingSocialLogin()
    {
        Start();
        Assert.Equal(
        [
            "analytics start with the build key",
            "ad init with the build key", "ad integration check", "ad track network True", "ad load interstitial",
            "social init", "social activate",
        ], calls);
        Assert.Equal(
            new AnalyticsSessionOptions
            {
                LogEnabled = true,
                LogLevel = AnalyticsLogLevel.Verbose,
                CaptureUncaughtExceptions = true,
                IncludeBackgroundSessionsInMetrics = true,
                ContinueSessionMillis = 6000,
            },
            analytics.Options);
        Assert.Equal(["SDKManager  InitAnalytics", "SDKManager  Facebook开始初始化", "SDKManager  Facebook初始化完成"], world.Log.Lines);
    }

    [Fact]
    public void AServiceAlreadyInitialisedIsOnlyActivated()
    {
        // Set before Start, which then skips the init call and goes straight to activation.
        social.IsInitialized = true;
        Start();
        Assert.DoesNotContain("social init", calls);
        Assert.Equal("social activate", calls[^1]);
        Assert.Equal("SDKManager  FacebookActivateApp", world.Log.Lines[^1]);
    }

    [Fact]
    public void AFailedInitialisationWritesTwoLinesAndALaterLoginStillReachesTheService()
    {
        social.InitSucceeds = false;
        var sdk = Start();
        Assert.DoesNotContain("social activate", calls);
        Assert.Equal(["SDKManager  Facebook初始化报错", "Failed to Initialize the Facebook SDK"], world.Log.Lines[^2..]);

        // The failed start does not block later logins: the request still leaves a pending
        // callback at the service.
        sdk.SocialLogin();
        Assert.NotNull(social.PendingLogin);
    }

    [Fact]
    public void EachSuccessfulLoginLogsReportsAndStoresTheUserId()
    {
        var sdk = Start();
        // Drops the start-up lines so that the log can be compared whole.
        world.Log.Lines.Clear();
        sdk.SocialLogin();
        Assert.Equal(["public_profile", "email"], social.RequestedPermissions);
        // The service's current token must be set before the callback runs, because that state,
        // not the result alone, decides whether the login counts.
        social.CurrentAccessToken = new AccessToken("555", ["public_profile", "email"]);
        social.PendingLogin!(LoginResult.Success(social.CurrentAccessToken));

        Assert.Equal(["SDKManager  进入授权回调", "SDKManager  登录成功", "555", "public_profile", "email"], world.Log.Lines);
        Assert.Equal("555", Storage.Progress.GetSocialUserId());

        // A second login overwrites the id and is reported again.
        social.CurrentAccessToken = new AccessToken("777", ["public_profile"]);
        sdk.SocialLogin();
        social.PendingLogin!(LoginResult.Success(social.CurrentAccessToken));
        Assert.Equal("777", Storage.Progress.GetSocialUserId());
        Assert.Equal(
        [
            "analytics event tag:0, playerid:dev-9\uFF0CFacebook Login ,UserID 555",
            "analytics event tag:0, playerid:dev-9\uFF0CFacebook Login ,UserID 777",
        ], calls.Where(c => c.StartsWith("analytics event", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALoginThatEndsLoggedOutIsACancelWhateverItsResultSays()
    {
        var sdk = Start();
        world.Log.Lines.Clear();
        sdk.SocialLogin();
        // The result claims success with a token for 555, but the service's own current token was
        // not set, so nothing is stored or reported.
        social.PendingLogin!(LoginResult.Success(new AccessToken("555", ["email"])));

        Assert.Equal(["SDKManager  进入授权回调", "User cancelled login"], world.Log.Lines);
        Assert.Equal("", Storage.Progress.GetSocialUserId());
        Assert.DoesNotContain(calls, c => c.StartsWith("analytics event", StringComparison.Ordinal));
    }

    [Fact]
    public void TheGameStandsStillWhileTheLoginServiceCoversIt()
    {
        var manager = Start();
        var done = false;
        // This one-second wait measures scene time: three seconds of host time at scale 0 must not
        // finish it.
        world.Scene.Scheduler.Start(world.Scene.Root, After(1.0, () => done = true));

        social.OnGameShown!(false);
        Assert.Equal(0, world.Scene.TimeScale);
        world.Host.RunFor(3);
        Assert.False(done);

        // An advert closing under the sign-in card does not start the time again.
        manager.OnGameShown(false);
        manager.OnGameShown(true);
        Assert.Equal(0, world.Scene.TimeScale);

        social.OnGameShown!(true);
        Assert.Equal(1, world.Scene.TimeScale);
        // Slightly more than the full second, since none of the wait passed while the game stood
        // still.
        world.Host.RunFor(1.05);
        Assert.True(done);
    }

    [Fact]
    public void AppPauseAndResumeReachTheAdvertisingService()
    {
        Start();
        world.Device.ReportPause(true);
        world.Device.ReportPause(false);
        Assert.Equal([true, false], ads.Pauses);
    }

    private static IEnumerator<object?> After(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
