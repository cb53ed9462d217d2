/*
 * Checks that leaving the store takes two presses of back: the first brings up the video offer and
 * keeps the store open, the second closes it. Build puts up one game for the whole script, and the
 * steps must run in order, since what back does depends on the presses before it.
 */
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>The store from the menu bar's gold: the balance, the video offer, no video to show, closed.</summary>
public sealed class StoreScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "the store: the gold, the video offer, no video to show, closed";

    private StoreScreen Store => game.Store;

    protected override void Build() => game = new GameOnScreen(Scene);

    /// <summary>
    /// FREE GOLD must be absent at first, which shows that the first back brings the offer up. The
    /// reward button is pressed while that offer shows, and the next back must close the store, not
    /// offer again.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the store opens from the gold", () => game.Menu.GoldButton.Click(), 0.6, () => All(
            () => Expect(Store.Node.ActiveInHierarchy, "the store"),
            () => Shows("YOUR GOLD", Store.GoldText.Text),
            () => ShowsNone("FREE GOLD"))),
        Step("a first back offers a video", () => Store.Back.Click(), 0.6, () => All(
            () => Expect(Store.Node.ActiveInHierarchy, "the store still open"),
            () => Shows("FREE GOLD", "WATCH", "Watch a short video"))),
        Step("no video to show: the player is told", () => Store.VideoOffer.RewardButton.Click(), 0.3, () =>
            Shows(VideoOffer.NO_VIDEO)),
        Step("a second back closes it", () => Store.Back.Click(), 0.6, () => All(
            () => Expect(!Store.Node.ActiveInHierarchy, "the store closed"),
            () => Shows("LEVEL 1"))),
    ];
}
