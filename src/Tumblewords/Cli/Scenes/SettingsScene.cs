/*
 * Opens the settings panel from the start page, switches motion and palette, and closes it again.
 * Build makes the game and the steps then click its real buttons in order, each relying on the
 * state left before it. The checks read the drawn frame and also the scene, the palette in use and
 * the stored settings.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>The settings panel over the start page: opened, reduced motion and the palettes switched, closed.</summary>
public sealed class SettingsScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "the settings: opened, motion and palette switched, closed";

    private SettingsPanel Settings => game.Settings;

    protected override void Build() => game = new GameOnScreen(Scene);

    /// <summary>
    /// The steps are also counted without Build having run, so the game is reached only inside the
    /// lambdas. The colours button moves one palette on per click: the first gives high contrast,
    /// the second colour-blind safe, stored as 2, and the last step looks for that palette on the
    /// start page.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the settings open from the gear", () => game.Menu.BackButton.Click(), 0.6, () => All(
            () => Expect(Settings.Node.ActiveInHierarchy, "the settings"),
            () => Shows("SETTINGS", "DONE", Palettes.Standard.Name, SettingsPanel.MOTION_FULL))),
        Step("reduced motion switched", () => Settings.Motion.Click(), 0.4, () => All(
            () => Expect(Scene.ReducedMotion, "reduced motion in force"),
            () => Shows(SettingsPanel.MOTION_REDUCED))),
        Step("the high-contrast palette", () => Settings.Colors.Click(), 0.4, () => All(
            () => Shows(Palettes.HighContrast.Name),
            () => Expect(Palettes.HighContrast, Services.Get<PaletteInUse>().Current, "the palette in use"))),
        Step("the colour-blind safe palette", () => Settings.Colors.Click(), 0.4, () => All(
            () => Shows(Palettes.ColorBlindSafe.Name),
            () => Expect(2, Services.Get<Storage>().Settings.GetPalette(), "the stored palette"))),
        Step("done: the start page in the new palette", () => Settings.SecondBack.Click(), 0.6, () => All(
            () => Expect(!Settings.Node.ActiveInHierarchy, "the settings closed"),
            () => Shows("LEVEL 1"),
            () => ShowsColors("the start button", Palettes.ColorBlindSafe.ButtonFace))),
    ];
}
