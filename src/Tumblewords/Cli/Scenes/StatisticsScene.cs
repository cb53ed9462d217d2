/*
 * Checks that stored figures reach the statistics screen in their written form and stay readable
 * as the palette changes. Build fills the key-value store and only then puts the game up; Script
 * opens the screen, changes the palette twice while it is open and closes it. The steps share one
 * game and depend on their order.
 */
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>The statistics of a player some days in: opened from the start page, shown, closed.</summary>
public sealed class StatisticsScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "the statistics of a player some days in: opened from the start page, in each palette, closed";

    /// <summary>
    /// Reads through the game on screen, so it can be used only once Build has run.
    /// </summary>
    private StatsScreen Stats => game.Built.Stats;

    protected override void Build()
    {
        var store = Services.Get<IKeyValueStore>();
        // Chapter 2, level 3, which the start page is expected to show as LEVEL 13.
        store.SetString(Storage.Key.BEST_STAGE, "2-3");
        store.SetInt(Storage.Key.NEW_USER, 1);
        // The same day number as LAST_WIN_DAY below, so the last win falls on the scene's current
        // day and the streak of 3 is expected as "3 days".
        store.SetInt(Storage.Key.NOW_DATE, DateNumbers.DateNumber(ScenePlayer.Day));
        (string Key, int Value)[] figures =
        [
            (StatsKey.LEVELS_WON, 12), (StatsKey.WORDS_FOUND, 1234), (StatsKey.BONUS_WORDS, 9), (StatsKey.DAYS_PLAYED, 4),
            (StatsKey.STREAK, 3), (StatsKey.BEST_STREAK, 5), (StatsKey.LAST_WIN_DAY, DateNumbers.DateNumber(ScenePlayer.Day)),
            (StatsKey.SECONDS_PLAYED, 3725), (StatsKey.TOOLS_REBUILD, 2), (StatsKey.TOOLS_IDEA, 7), (StatsKey.TOOLS_SEARCH, 1),
            (StatsKey.SPENT_REBUILD, 100), (StatsKey.SPENT_IDEA, 525), (StatsKey.SPENT_SEARCH, 0), (StatsKey.GOLD_GIFTS, 245),
            (StatsKey.GOLD_CHAPTERS, 25), (StatsKey.GOLD_BONUS, 0), (StatsKey.GOLD_VIDEOS, 150),
        ];
        foreach (var (key, value) in figures)
        {
            // Script looks for these values as the screen writes them: 1234 as "1,234", and 3725
            // seconds, which is 1 hour, 2 minutes and 5 seconds, as "1 h 02 min". Change a figure
            // here and its text there together.
            store.SetInt(key, value);
        }

        game = new GameOnScreen(Scene);
    }

    /// <summary>
    /// The palette steps pass 1 and 2 to Use, and InPalette checks that these select HighContrast
    /// and ColorBlindSafe.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the start page with its statistics button", () => { }, 0.5, () => Shows("LEVEL 13", "STATISTICS")),
        Step("the statistics open", () => ButtonNamed("statsBtn").Click(), 0.6, () => All(
            () => Expect(Stats.Node.ActiveInHierarchy, "the statistics"),
            () => Shows(StatsScreen.TITLE, "LEVELS WON", "12", "1,234", "3 days", "5 days", "1 h 02 min", "525", "245", "150", "DONE"))),
        Step(Palettes.HighContrast.Name, () => Services.Get<PaletteInUse>().Use(1, Scene.Root), 0.3, () => InPalette(Palettes.HighContrast)),
        Step(Palettes.ColorBlindSafe.Name, () => Services.Get<PaletteInUse>().Use(2, Scene.Root), 0.3, () => InPalette(Palettes.ColorBlindSafe)),
        Step("done: the start page again", () => Stats.Done.Click(), 0.4, () => All(
            () => Expect(!Stats.Node.ActiveInHierarchy, "the statistics closed"),
            () => Shows("LEVEL 13", "STATISTICS"))),
    ];

    /// <summary>The screen's figures and its buttons in the palette's button colours.</summary>
    private string? InPalette(TilePalette palette) => All(
        () => Expect(palette, Services.Get<PaletteInUse>().Current, "the palette in use"),
        () => Shows(StatsScreen.TITLE, "1,234", "DONE"),
        () => ShowsColors("the buttons", palette.ButtonFace));
}
