using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

public sealed class BuildSettingsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_build_compiles_in_keys_of_the_expected_forms()
    {
        Assert.True(BuildSettings.IsAdAppKey(BuildSettings.AdAppKey), "the advertising key is 8 lowercase hexadecimal characters");
        Assert.True(BuildSettings.IsAnalyticsApiKey(BuildSettings.AnalyticsApiKey), "the analytics key is 20 upper-case letters and digits");
    }

    [Fact]
    public void A_whole_run_of_the_services_never_writes_either_key()
    {
        var s = new ServicesScene(world);
        world.Host.RunFor(2);
        for (var i = 0; i < 4; i++)
        {
            s.Built.GameController.InitStage();
        }

        s.SdkManager.SocialLogin();
        s.Tap(s.Card("LoginLayer/LoginCard/continue")!);
        world.Host.RunFor(8);

        var written = string.Join("\n", world.Log.Lines) + File.ReadAllText(Path.Combine(world.DataDirectory, AnalyticsLogFile.FILE_NAME));
        Assert.Contains("Open Interstitial", written);
        Assert.DoesNotContain(BuildSettings.AdAppKey, written, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(BuildSettings.AnalyticsApiKey, written, StringComparison.OrdinalIgnoreCase);
    }
}
