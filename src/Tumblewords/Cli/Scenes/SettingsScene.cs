using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>The settings panel over the start page: opened, reduced motion and the palettes switched, closed.</summary>
public sealed class SettingsScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "the settings: opened, motion and palette switched, closed";

    private Settings Settings => game.Settings;

    protected override void Build() => game = new GameOnScreen(Scene);

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the settings open from the gear", () => game.Menu.backBtn!.Click(), 0.6, () => All(
            () => Expect(Settings.Node.ActiveInHierarchy, "the settings"),
            () => Shows("SETTINGS", "DONE", Colours.Standard.Name, Settings.MOTION_FULL))),
        Step("reduced motion switched", () => Settings.motion!.Click(), 0.4, () => All(
            () => Expect(Scene.ReducedMotion, "reduced motion in force"),
            () => Shows(Settings.MOTION_REDUCED))),
        Step("the high-contrast palette", () => Settings.colours!.Click(), 0.4, () => All(
            () => Shows(Colours.HighContrast.Name),
            () => Expect(Colours.HighContrast, Services.Get<PaletteInUse>().Current, "the palette in use"))),
        Step("the colour-blind safe palette", () => Settings.colours!.Click(), 0.4, () => All(
            () => Shows(Colours.ColourBlindSafe.Name),
            () => Expect(2, Services.Get<Storage>().GetPalette(), "the stored palette"))),
        Step("done: the start page in the new palette", () => Settings.back2!.Click(), 0.6, () => All(
            () => Expect(!Settings.Node.ActiveInHierarchy, "the settings closed"),
            () => Shows("LEVEL 1"),
            () => ShowsColours("the start button", Colours.ColourBlindSafe.ButtonFace))),
    ];
}
