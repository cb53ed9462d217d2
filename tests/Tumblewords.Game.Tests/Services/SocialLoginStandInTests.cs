using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

public sealed class SocialLoginStandInTests : IDisposable
{
    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    public void Dispose() => world.Dispose();

    private ServicesScene Ready()
    {
        var s = new ServicesScene(world);
        // The extra 0.1 seconds carries the run past the delay, so that readiness does not hang on
        // the exact frame.
        world.Host.RunFor(SocialLoginStandIn.INIT_SECONDS + 0.1);
        Assert.True(s.Social.IsInitialized);
        return s;
    }

    [Fact]
    public void ContinueLogsInWithTheTwoPermissionsStoresTheIdAndReportsIt()
    {
        var s = Ready();
        s.SdkManager.SocialLogin();
        var card = s.Card("LoginLayer/LoginCard")!;
        Assert.True(card.ActiveInHierarchy);

        s.Tap(card.Find("continue")!);
        // Continue does not finish the login at once: the card stays up with this status until the
        // sign-in time has passed.
        Assert.Equal("Signing in…", card.Find("status")!.Require<Label>().Text);
        world.Host.RunFor(SocialLoginStandIn.SIGN_IN_SECONDS + 0.1);

        Assert.False(card.ActiveSelf);
        var id = s.Social.UserId;
        Assert.Equal(id, Storage.Progress.GetSocialUserId());
        Assert.Equal(["public_profile", "email"], s.Social.CurrentAccessToken!.Permissions);
        Assert.Equal(["SDKManager  进入授权回调", "SDKManager  登录成功", id, "public_profile", "email"], world.Log.Lines[^5..]);
        var report = "tag:0, playerid:test-device\uFF0CFacebook Login ,UserID " + id;
        // The same text must appear exactly twice in the file, for analytics first and then for
        // social.
        Assert.Equal([("analytics", report), ("social", report)], s.LogFile().Where(e => e.Text == report));
    }

    [Fact]
    public void CancelEndsTheLoginAsCancelledAndStoresNothing()
    {
        var s = Ready();
        s.SdkManager.SocialLogin();
        s.Tap(s.Card("LoginLayer/LoginCard/cancel")!);

        Assert.False(s.Social.IsShowing);
        Assert.Equal(["SDKManager  进入授权回调", "User cancelled login"], world.Log.Lines[^2..]);
        Assert.Equal("", Storage.Progress.GetSocialUserId());
        // Cancelling must also give the game its time back, or it would stay frozen after the card
        // closes.
        Assert.Equal(1, world.Scene.TimeScale);
    }

    [Fact]
    public void TheGameStandsStillBehindTheCardAndItsPressesDoNotReachTheGame()
    {
        var s = Ready();
        var start = s.Built.Starter.StartButton;
        var ticks = 0;
        world.Scene.Scheduler.Start(world.Node("ticker"), Tick(() => ticks++));

        s.SdkManager.SocialLogin();
        Assert.Equal(0, world.Scene.TimeScale);
        // Taken after the time scale has reached 0, so any later difference would be a tick that
        // ran behind the card.
        var before = ticks;
        world.Host.RunFor(3);
        Assert.Equal(before, ticks);
        // Taps the place of the game's start button while the card covers it; a press that got
        // through would have set a current level.
        s.Tap(start.Node);
        Assert.Null(s.Built.GameController.CurrentLevel);

        s.Tap(s.Card("LoginLayer/LoginCard/continue")!);
        world.Host.RunFor(SocialLoginStandIn.SIGN_IN_SECONDS + 0.1);
        Assert.Equal(1, world.Scene.TimeScale);
        // The ticker waits 0.1 seconds of scene time per tick, so one second leaves ample room for
        // a new one.
        world.Host.RunFor(1);
        Assert.True(ticks > before);
    }

    [Fact]
    public void TheUserIdIsTheSameForOneDeviceAndDiffersBetweenDevices()
    {
        var id = SocialLoginStandIn.UserIdFor("device-a");
        Assert.Equal(id, SocialLoginStandIn.UserIdFor("device-a"));
        Assert.NotEqual(id, SocialLoginStandIn.UserIdFor("device-b"));
        // Sixteen digits with no leading zero.
        Assert.Matches("^[1-9][0-9]{15}$", id);
    }

    /// <summary>The id's hash loads the cryptography library: a run in which the player never logs in must not work it out.</summary>
    [Fact]
    public void TheUserIdIsWorkedOutOnlyWhenFirstAskedFor()
    {
        // Counts runs of the id factory. Starting the service must leave it at 0, and two reads of
        // UserId must bring it only to 1, so the first result is kept.
        var derivations = 0;
        var file = new AnalyticsLogFile(Path.Combine(world.DataDirectory, AnalyticsLogFile.FILE_NAME), world.Log, () => world.Device.Now);
        var social = world.Node("social").AddComponent(new SocialLoginStandIn(file, () =>
        {
            derivations++;
            return "1234567890123456";
        })
        {
            Card = LoginCardLayout.Build(world.Node("layer")),
        });
        social.Init(() => { }, _ => { });
        world.Host.RunFor(SocialLoginStandIn.INIT_SECONDS + 1);
        Assert.True(social.IsInitialized);
        Assert.Equal(0, derivations);

        Assert.Equal("1234567890123456", social.UserId);
        Assert.Equal("1234567890123456", social.UserId);
        Assert.Equal(1, derivations);
    }

    [Fact]
    public void ALoginBeforeTheServiceIsReadyEndsAtOnceWithoutACard()
    {
        // Built directly instead of through Ready, so the service has had no time to initialize.
        var s = new ServicesScene(world);
        s.SdkManager.SocialLogin();
        // A single step is enough for the request to end, with the time scale back at 1.
        world.Host.Step();
        Assert.False(s.Social.IsShowing);
        Assert.Equal("User cancelled login", world.Log.Lines[^1]);
        Assert.Equal(1, world.Scene.TimeScale);
    }

    [Fact]
    public void TheFirstLoginReportOfARunReachesBothServicesInTheFile()
    {
        var s = Ready();
        // Nobody signs in here: starting the scene alone writes this report, for level 1, once per
        // service with analytics first.
        Assert.Equal(
        [
            ("analytics", "tag:0, playerid:test-device, level_id:1, login"),
            ("social", "tag:0, playerid:test-device, level_id:1, login"),
        ], s.LogFile());
    }

    /// <summary>
    /// Endless by design; it advances only with scene time, which makes it a probe for whether the
    /// game is standing still.
    /// </summary>
    private static IEnumerator<object?> Tick(Action tick)
    {
        while (true)
        {
            yield return Wait.Seconds(0.1);
            tick();
        }
    }
}
