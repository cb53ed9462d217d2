/*
 * Opens the level list for a player part way through chapter 1 and checks which levels are
 * unlocked, ticked or refused. Build stores the player's best stage before the game is built, and
 * Script opens the list from the menu, changes palette, taps a locked level, switches to chapter 2
 * and goes back. The list exists only between opening and going back, so the steps that use List
 * must stay between those two clicks.
 */
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>The level list of a player at level 1-3: opened, a locked level tapped, the next chapter opened, closed.</summary>
public sealed class LevelListScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "the level list at level 1-3: opened (two levels ticked) in each palette, a locked level, chapter 2, closed";

    /// <summary>
    /// For use while the list is open; game.List is null otherwise, which is why the first check
    /// tests it before touching List.
    /// </summary>
    private LevelList List => game.List!;

    protected override void Build()
    {
        // Being at level 3 means levels 1 to 3 are unlocked and only 1 and 2 are finished, which
        // gives the counts 3 and 2 below and LEVEL 3 on the start page at the end.
        Services.Get<IKeyValueStore>().SetString(Storage.Key.BEST_STAGE, "1-3");
        game = new GameOnScreen(Scene);
    }

    /// <summary>
    /// Entries count from 0, so Locked(4) is chapter 1's fifth level, and its message names the
    /// level before it, 1-4. Locked throws if the entry has no locked answer, so a wrongly unlocked
    /// level stops the step. Opening chapter 2 also folds chapter 1, and both halves are checked.
    /// The two palette steps check only which palette is in use, not the colours of the ticks.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the list opens at chapter 1", () => game.Menu.LevelsButton.Click(), 1.5, () => All(
            () => Expect(game.List != null && List.Items[0].IsExpanded, "chapter 1 open"),
            () => Shows("LEVELS", "CHAPTER 1", "1-10", "CHAPTER 2", "1:", "3:"),
            () => Expect(3, List.Items[0].LevelEntriesList.Entries.Count(e => e.IsUnlocked), "levels unlocked"),
            () => Expect(2, List.Items[0].LevelEntriesList.Entries.Count(e => e.IsFinished), "levels ticked as finished"))),
        Step("the ticks in " + Palettes.HighContrast.Name, () => Services.Get<PaletteInUse>().Use(1, Scene.Root), 0.3,
            () => Expect(Palettes.HighContrast, Services.Get<PaletteInUse>().Current, "the palette in use")),
        Step("the ticks in " + Palettes.ColorBlindSafe.Name, () => Services.Get<PaletteInUse>().Use(2, Scene.Root), 0.3,
            () => Expect(Palettes.ColorBlindSafe, Services.Get<PaletteInUse>().Current, "the palette in use")),
        Step("a locked level tapped", () => Locked(4).OnTapped(), 0.3, () => Shows("Finish level 1-4 to unlock")),
        Step("chapter 2 opened, every level locked", () => List.Items[1].HeaderButton.Click(), 1.0, () => All(
            () => Expect(List.Items[1].IsExpanded && !List.Items[0].IsExpanded, "chapter 2 open instead of chapter 1"),
            () => Expect(0, List.Items[1].LevelEntriesList.Entries.Count(e => e.IsUnlocked), "levels unlocked"),
            () => Shows("11-20"))),
        Step("back: the start page at level 3", () => game.Menu.BackButton.Click(), 1.0, () => All(
            () => Expect(game.Menu.LevelList == null, "the list closed"),
            () => Shows("LEVEL 3"))),
    ];

    /// <summary>The tap answer of chapter 1's entry at <paramref name="index"/>, from 0.</summary>
    private LockedLevelFeedback Locked(int index) =>
        List.Items[0].LevelEntriesList.Entries[index].Node.GetComponentInChildren<LockedLevelFeedback>()
        ?? throw new InvalidOperationException("the entry is not locked");
}
