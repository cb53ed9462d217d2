/*
 * Checks that the two compiled-in service keys have the expected form and that neither reaches the
 * logs. The second test plays a run with adverts and a login, then searches the world's log and
 * the analytics file together, ignoring case.
 */
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

public sealed class BuildSettingsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheBuildCompilesInKeysOfTheExpectedForms()
    {
        Assert.True(BuildSettings.IsAdAppKey(BuildSettings.AdAppKey), "the advertising key is 8 lowercase hexadecimal characters");
        Assert.True(BuildSettings.IsAnalyticsApiKey(BuildSettings.AnalyticsApiKey), "the analytics key is 20 upper-case letters and digits");
    }

    [Fact]
    public void AWholeRunOfTheServicesNeverWritesEitherKey()
    {
        var s = new ServicesScene(world);
        // Gives the services time to start, since a login asked for too early ends without a card
        // to tap.
        world.Host.RunFor(2);
        for (var i = 0; i < 4; i++)
        {
            s.Built.GameController.InitLevel();
        }

        s.SdkManager.SocialLogin();
        s.Tap(s.Card("LoginLayer/LoginCard/continue")!);
        world.Host.RunFor(8);

        var written = string.Join("\n", world.Log.Lines) + File.ReadAllText(Path.Combine(world.DataDirectory, AnalyticsLogFile.FILE_NAME));
        // Proves that the run did report adverts, so that finding no key means something.
        Assert.Contains("Open Interstitial", written);
        Assert.DoesNotContain(BuildSettings.AdAppKey, written, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(BuildSettings.AnalyticsApiKey, written, StringComparison.OrdinalIgnoreCase);
    }
}
