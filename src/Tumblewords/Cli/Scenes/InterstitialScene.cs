using Tumblewords.Game.Services;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// An interstitial advert with the advert stand-in on, for a player three level loads past the last
/// one: the fourth, the start button's, brings the card over the level; it counts down, then closes.
/// </summary>
public sealed class InterstitialScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "an interstitial advert at the fourth level load: shown, counted down, closed";

    private IAdvertisingSdk Sdk => Services.Get<Advertising>().Sdk;

    protected override void Build() => game = new GameOnScreen(Scene, ads: true);

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the start page, an advert loaded meanwhile", () => { }, AdvertisingStandIn.LOAD_SECONDS + 0.5, () => All(
            () => Shows("LEVEL 1"),
            () => Expect(Sdk.IsInterstitialReady(), "an advert ready"))),
        Step("LEVEL 1: the advert comes up over it", () =>
        {
            // Three level loads since the last advert (the count starts at 0 when the game starts).
            Services.Get<Advertising>().DeadCount = 3;
            game.Starter.StartButton.Click();
        }, 0.5, () => All(
            () => Shows("Advertisement", "Your advert here", "A stand-in advert: nothing comes from the network"),
            () => Expect(game.Built.GameController.CurrentLevel != null, "the level under it"))),
        Step("counted down: it may be closed", () => { }, AdvertisingStandIn.INTERSTITIAL_SECONDS, () => Shows("Tap × to close")),
        Step("closed: the level", () => ButtonNamed("close").Click(), 0.5, () => All(
            () => ShowsNone("Your advert here"),
            () => Expect(!Sdk.IsInterstitialReady(), "the advert used"))),
    ];
}
