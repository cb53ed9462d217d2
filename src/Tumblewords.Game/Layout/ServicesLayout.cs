using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The outside services: the advertising component and the service start-up component on the
/// scene's services node, our stand-ins for the three services, and the layer of their cards,
/// kept over everything else on the screen.
/// </summary>
public static class ServicesLayout
{
    public sealed record Built(
        AdManager AdManager,
        OutsideServices SdkManager,
        AdvertisingStandIn? Advertising,
        SocialLoginStandIn Social,
        AnalyticsLogStandIn Analytics);

    /// <summary>Builds them; call before the game controller starts, so its login report finds the analytics service.</summary>
    public static Built Build(Node services, GameController controller, ServiceOptions options)
    {
        var overlays = CardPieces.Layer(services.Scene.Root, "Overlays");
        overlays.AddComponent<KeepOnTop>();

        var registry = services.Scene.Services;
        var log = registry.Get<ILog>();
        // A report's stamp is the wall-clock time it was made, not game time.
        var file = new AnalyticsLogFile(Path.Combine(registry.Get<IAssets>().DataDirectory, AnalyticsLogFile.FILE_NAME), log, () => registry.Get<IDevice>().Now);
        var analytics = new AnalyticsLogStandIn(file, log);
        var ads = options.Ads == AdsMode.Off ? null : BuildAdvertising(overlays, options);

        // The login card lies over the advert cards.
        var loginLayer = CardPieces.Layer(overlays, "LoginLayer");
        var social = loginLayer.AddComponent(
            new SocialLoginStandIn(file, () => SocialLoginStandIn.UserIdFor(registry.Get<IDevice>().DeviceId))
            {
                Card = LoginCardLayout.Build(loginLayer),
            });

        registry.Get<AnalyticsReporter>().Connect(analytics, social);
        if (ads != null)
        {
            registry.Get<Advertising>().Connect(ads);
        }

        // The advert manager attaches first, as it starts first; the start-up component it reports covers to is made before it.
        var sdkManager = new OutsideServices { AnalyticsService = analytics, Advertising = ads, Social = social };
        var adManager = services.AddComponent(new AdManager { GameController = controller, OnGameShown = sdkManager.OnGameShown });
        services.AddComponent(sdkManager);
        return new Built(adManager, sdkManager, ads, social, analytics);
    }

    private static AdvertisingStandIn BuildAdvertising(Node overlays, ServiceOptions options)
    {
        var layer = CardPieces.Layer(overlays, "AdLayer");
        return layer.AddComponent(new AdvertisingStandIn
        {
            Failing = options.Ads == AdsMode.Fail,
            Unattended = options.Unattended,
            InterstitialCard = AdCardLayout.Interstitial(layer),
            RewardedCard = AdCardLayout.Rewarded(layer),
        });
    }
}
