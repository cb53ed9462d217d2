using Tumblewords.Engine;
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
    private long clockWhenOpened;

    public override string Summary => "the settings over a level: the level waits, volumes, palettes and motion, closed";

    private Settings Settings => game.Settings;

    private Storage Storage => Services.Get<Storage>();

    private StageCtrl? Level => game.Built.GameController.currentStage?.GetComponent<StageCtrl>();

    protected override void Build()
    {
        Storage.SetTutorialDone();
        game = new GameOnScreen(Scene);
    }

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("LEVEL 1 laid out, its gear beside the back button", () => game.Starter.starterBtn!.Click(), 5, () => All(
            () => Expect(Level is { IsRevealed: true }, "the level revealed"),
            () => Expect(game.Menu.Node.GetComponent<LevelSettingsButton>()?.gear?.Node.ActiveInHierarchy == true, "the level's gear"))),
        Step("the gear: the settings over the level, which waits", () =>
        {
            game.Menu.Node.GetComponent<LevelSettingsButton>()!.gear!.Click();
            clockWhenOpened = Scene.Clock.NowMicros;
        }, 1.0, () => All(
            () => Expect(Settings.Node.ActiveInHierarchy, "the settings"),
            () => Shows("SETTINGS", "MUSIC", "SOUND", "100%"),
            () => Expect(0f, Scene.TimeScale, "the game's time scale"),
            () => Expect(clockWhenOpened, Scene.Clock.NowMicros, "the game's clock"))),
        Step("the music at 60%, the effects at 30%", () =>
        {
            Settings.musicVolume!.StepBy(-4);
            Settings.effectsVolume!.StepBy(-7);
        }, 0.4, () => All(
            () => Shows("60%", "30%"),
            () => Expect(60, Storage.GetMusicVolume(), "the stored music volume"),
            () => Expect(30, Storage.GetEffectsVolume(), "the stored effects volume"))),
        Step("the music's slider focused, a step down by its key", () =>
        {
            Scene.Focus.Focus(Settings.musicVolume!.Node.GetComponent<Button>());
            Settings.musicVolume.StepBy(-1);
        }, 0.4, () => All(
            () => Shows("50%"),
            () => Expect(50, Storage.GetMusicVolume(), "the stored music volume"))),
        Step("high contrast over the level", () =>
        {
            Scene.Focus.Focus(null);
            Settings.colours!.Click();
        }, 0.4, () => All(
            () => Shows(Colours.HighContrast.Name),
            () => ShowsColours("the tiles under the panel", Colours.HighContrast.Rest))),
        Step("colour-blind safe over the level", () => Settings.colours!.Click(), 0.4, () => All(
            () => Shows(Colours.ColourBlindSafe.Name),
            () => ShowsColours("the tiles under the panel", Colours.ColourBlindSafe.Rest))),
        Step("reduced motion, back to the standard colours", () =>
        {
            Settings.motion!.Click();
            Settings.colours!.Click();
        }, 0.4, () => All(
            () => Expect(Scene.ReducedMotion, "reduced motion in force"),
            () => Shows(Settings.MOTION_REDUCED, Colours.Standard.Name))),
        Step("closed: the level goes on where it was", () => Settings.back2!.Click(), 0.6, () => All(
            () => Expect(!Settings.Node.ActiveInHierarchy, "the settings closed"),
            () => Expect(1f, Scene.TimeScale, "the game's time scale"),
            () => Expect(Scene.Clock.NowMicros > clockWhenOpened, "the game's clock going on"),
            () => Shows("LEVEL 1"))),
    ];
}
