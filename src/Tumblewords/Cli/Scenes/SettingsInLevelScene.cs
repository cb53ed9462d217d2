/*
 * Plays a level with the settings panel opened over it, and checks the values stored behind the
 * panel as well as the screen. Build makes the game, then the steps run in order, each starting
 * from what the one before left, so volumes, palette and focus carry over. That the level waits is
 * shown by the game's clock, noted on opening and compared while the panel is open and again after
 * it closes.
 */
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// The settings over a running level: opened from the level's gear, the level waiting under them;
/// the volumes moved, by the pointer's place and by a focused slider's key, the palettes and reduced
/// motion switched; closed, the level going on.
/// </summary>
public sealed class SettingsInLevelScene : SceneFixture
{
    private GameOnScreen game = null!;
    /// <summary>
    /// Game time in microseconds, written by the gear's step and read by its check and by the
    /// closing step's, so the gear's step has to run before either.
    /// </summary>
    private long clockWhenOpened;

    public override string Summary => "the settings over a level: the level waits, volumes, palettes and motion, closed";

    private SettingsPanel Settings => game.Settings;

    private Storage Storage => Services.Get<Storage>();

    /// <summary>
    /// Null while no level is current; the first step's pattern match then reports the level as not
    /// revealed instead of throwing.
    /// </summary>
    private LevelController? Level => game.Built.GameController.CurrentLevel?.GetComponent<LevelController>();

    protected override void Build()
    {
        // Stored before the game is built, so the game finds the tutorial already done when it
        // starts.
        Storage.Progress.SetTutorialDone();
        game = new GameOnScreen(Scene);
    }

    /// <summary>
    /// Listing the scenes or counting their steps calls this without Build, so the game may be
    /// touched only inside the lambdas.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("LEVEL 1 laid out, its gear beside the back button", () => game.Starter.StartButton.Click(), 5, () => All(
            () => Expect(Level is { IsRevealed: true }, "the level revealed"),
            () => Expect(game.Menu.Node.GetComponent<LevelSettingsButton>()?.Gear?.Node.ActiveInHierarchy == true, "the level's gear"))),
        Step("the gear: the settings over the level, which waits", () =>
        {
            game.Menu.Node.GetComponent<LevelSettingsButton>()!.Gear.Click();
            // A step's seconds run on real time, not on the game's clock, so the check still comes
            // a second later and expects exactly this value.
            clockWhenOpened = Scene.Clock.NowMicros;
        }, 1.0, () => All(
            () => Expect(Settings.Node.ActiveInHierarchy, "the settings"),
            () => Shows("SETTINGS", "MUSIC", "SOUND", "100%"),
            () => Expect(0f, Scene.TimeScale, "the game's time scale"),
            () => Expect(clockWhenOpened, Scene.Clock.NowMicros, "the game's clock"))),
        Step("the music at 60%, the effects at 30%", () =>
        {
            // One step is ten points: from 100%, four down leave 60, and seven down leave the
            // effects at 30.
            Settings.MusicVolume.StepBy(-4);
            Settings.EffectsVolume.StepBy(-7);
        }, 0.4, () => All(
            () => Shows("60%", "30%"),
            () => Expect(60, Storage.Settings.GetMusicVolume(), "the stored music volume"),
            () => Expect(30, Storage.Settings.GetEffectsVolume(), "the stored effects volume"))),
        Step("the music's slider focused, a step down by its key", () =>
        {
            Scene.Focus.Focus(Settings.MusicVolume.Node.GetComponent<Button>());
            // Starts from the 60 left by the step before, so one step down stores 50.
            Settings.MusicVolume.StepBy(-1);
        }, 0.4, () => All(
            () => Shows("50%"),
            () => Expect(50, Storage.Settings.GetMusicVolume(), "the stored music volume"))),
        Step("high contrast over the level", () =>
        {
            // Takes the focus off the slider, where the step before put it.
            Scene.Focus.Focus(null);
            Settings.Colors.Click();
        }, 0.4, () => All(
            () => Shows(Palettes.HighContrast.Name),
            () => ShowsColors("the tiles under the panel", Palettes.HighContrast.Rest))),
        Step("colour-blind safe over the level", () => Settings.Colors.Click(), 0.4, () => All(
            () => Shows(Palettes.ColorBlindSafe.Name),
            () => ShowsColors("the tiles under the panel", Palettes.ColorBlindSafe.Rest))),
        Step("reduced motion, back to the standard colours", () =>
        {
            Settings.Motion.Click();
            // The third click on the colours comes round from colour-blind safe to standard.
            Settings.Colors.Click();
        }, 0.4, () => All(
            () => Expect(Scene.ReducedMotion, "reduced motion in force"),
            () => Shows(SettingsPanel.MOTION_REDUCED, Palettes.Standard.Name))),
        Step("closed: the level goes on where it was", () => Settings.SecondBack.Click(), 0.6, () => All(
            () => Expect(!Settings.Node.ActiveInHierarchy, "the settings closed"),
            () => Expect(1f, Scene.TimeScale, "the game's time scale"),
            () => Expect(Scene.Clock.NowMicros > clockWhenOpened, "the game's clock going on"),
            () => Shows("LEVEL 1"))),
    ];
}
