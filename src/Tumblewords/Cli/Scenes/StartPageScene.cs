/*
 * Checks the way from a first run's start page into level 1. Build puts the game up once on an
 * unseeded store, and the steps of Script share it: each acts, lets game time pass and then
 * checks, so each begins on the screen the step before it left.
 */
namespace Tumblewords.Cli.Scenes;

/// <summary>The start page of a first run, and the first level it starts.</summary>
public sealed class StartPageScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "the start page of a first run, and the level its button starts";

    protected override void Build() => game = new GameOnScreen(Scene);

    /// <summary>
    /// The theme must show 0.8 seconds after the click and be gone LAID_SECONDS later, when the
    /// lesson's caption is up.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the start page", () => { }, 1.0, () => All(
            () => Expect(game.Starter.Node.ActiveInHierarchy, "the start page"),
            () => Shows("LEVEL 1", "LOG IN", "Drag across the tiles to spell the words", "T", "W"),
            () => Expect(game.Menu.LevelsButton.Node.ActiveInHierarchy && game.Menu.GoldButton.Node.ActiveInHierarchy, "the menu bar's buttons"))),
        Step("the start button: level 1 opens", () => game.Starter.StartButton.Click(), 0.8, () => All(
            () => Expect(!game.Starter.Node.ActiveInHierarchy, "the start page gone"),
            () => Expect(game.Built.GameController.CurrentLevel != null, "a level"),
            () => Shows("TODAY'S THEME"))),
        Step("level 1 revealed, with its lesson", () => { }, StageOnScreen.LAID_SECONDS, () => All(
            () => Shows("LEVEL 1", Game.Layout.FirstLevelLesson.CAPTION),
            () => ShowsNone("TODAY'S THEME"))),
    ];
}
