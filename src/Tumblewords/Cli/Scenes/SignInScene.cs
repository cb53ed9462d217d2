/*
 * Opens the sign-in card from the start page and cancels it, checking that game time stops under
 * the card and runs again afterwards. The steps depend on their order, as the cancel button can be
 * found only while the card is shown.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli.Scenes;

/// <summary>The sign-in card of the social stand-in from the start page: asked, the game waiting under it, cancelled.</summary>
public sealed class SignInScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "the sign-in card from the start page: shown over the paused game, cancelled";

    protected override void Build() => game = new GameOnScreen(Scene);

    /// <summary>
    /// Steps still end while the time scale is 0, because their seconds are counted in real time.
    /// If no shown node is named "cancel", ButtonNamed throws and the player reports that step as
    /// failed.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the start page's LOG IN", () => { }, 0.5, () => Shows("LOG IN")),
        Step("the card asks, the game waits", () => game.Starter.LoginButton.Click(), 0.6, () => All(
            () => Shows("Sign in", "Tumblewords would like to use", "Continue", "Cancel", "The game waits while you sign in"),
            () => Expect(0f, Scene.TimeScale, "the game's time scale"))),
        Step("cancelled: the start page again, not signed in", () => ButtonNamed("cancel").Click(), 0.6, () => All(
            () => ShowsNone("Sign in"),
            () => Shows("LEVEL 1", "LOG IN"),
            () => Expect(1f, Scene.TimeScale, "the game's time scale"),
            () => Expect("", Services.Get<Storage>().Progress.GetSocialUserId(), "the signed-in player"))),
    ];
}
