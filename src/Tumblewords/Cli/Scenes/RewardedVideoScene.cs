using System.Globalization;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli.Scenes;

/// <summary>The store's video offer with the advert stand-in on: the video card, its countdown, the reward, closed.</summary>
public sealed class RewardedVideoScene : SceneFixture
{
    private GameOnScreen game = null!;
    private int goldBefore;

    public override string Summary => "a rewarded video from the store: the card, its countdown, the reward, closed";

    private Storage Storage => Services.Get<Storage>();

    protected override void Build() => game = new GameOnScreen(Scene, ads: true);

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the store's offer, a video loaded", () =>
        {
            game.Menu.GoldButton.Click();
            game.Store.Back.Click();
            // Read after the two clicks and before the video, so the later checks measure the
            // reward alone.
            goldBefore = Storage.Purse.GetGold();
        }, AdvertisingStandIn.LOAD_SECONDS + 0.5, () => All(
            () => Shows("FREE GOLD", "WATCH"),
            () => Expect(Services.Get<Advertising>().Sdk is AdvertisingStandIn { IsRewardedVideoAvailable: true }, "a video ready"))),
        Step("WATCH: the video card counts down", () => game.Store.VideoOffer.RewardButton.Click(), 1.0, () => All(
            () => Shows("Watch to the end", "to earn your reward"),
            () => Expect(goldBefore, Storage.Purse.GetGold(), "gold before the end"))),
        Step("the end: the reward is earned", () => { }, AdvertisingStandIn.REWARDED_SECONDS, () => All(
            () => Shows("Reward earned. Tap × to close"),
            () => Expect(goldBefore + GameNumbers.REWARD_GOLD_NUM, Storage.Purse.GetGold(), "gold"))),
        Step("closed: the store too, the new gold shown", () => ButtonNamed("close").Click(), 0.6, () => All(
            () => ShowsNone("Watch to the end"),
            () => Expect(!game.Store.Node.ActiveInHierarchy, "the store closed"),
            () => Shows((goldBefore + GameNumbers.REWARD_GOLD_NUM).ToString(CultureInfo.InvariantCulture)))),
    ];
}
