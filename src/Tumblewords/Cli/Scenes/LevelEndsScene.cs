/*
 * Plays one level from its theme card to its stage-over screen. Build makes the stage, and Script
 * starts the level, waits for the board, finds four words, then finds PLUM, the last. Each step
 * relies on the one before: the stage-over screen must be absent while PLUM's tiles remain and
 * present once they are gone.
 */
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli.Scenes;

/// <summary>A level from its opening screen to its stage-over screen: the theme card, the board, the last word, the win.</summary>
public sealed class LevelEndsScene : SceneFixture
{
    private StageOnScreen stage = null!;

    public override string Summary => "a level's two screens: the opening theme card and the stage-over screen";

    /// <summary>
    /// Read through the stage at each use, so it is valid only after Build has run.
    /// </summary>
    private LevelOverScreen Over => stage.Controller.Over;

    protected override void Build() => stage = new StageOnScreen(Scene);

    /// <summary>
    /// The first check comes at 0.8 seconds, while the card still covers the board; a longer wait
    /// could miss it. The four words take 4 + 4 + 3 + 4 = 15 of the 19 tiles, leaving PLUM's 4.
    /// Level 2 is being played, hence 2 in the chapter's progress and LEVEL 3 as the next offer.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the opening card names the theme", () => stage.Start(), 0.8, () => All(
            () => Shows("TODAY'S THEME", StageOnScreen.THEME),
            () => Expect(!stage.Controller.IsRevealed, "the board still hidden"))),
        Step("the card gone, the board revealed", () => { }, StageOnScreen.LAID_SECONDS, () => All(
            () => ShowsNone("TODAY'S THEME"),
            () => Expect(stage.Controller.IsRevealed, "the board revealed"))),
        Step("all words but PLUM found", () => stage.Find("KIWI", "PEAR", "FIG", "LIME"), 2.0, () => All(
            () => Expect(4, stage.View.CellViews.Count, "PLUM's tiles left"),
            () => Expect(!Over.Node.ActiveInHierarchy, "no stage-over screen yet"))),
        Step("PLUM found: the stage-over screen, offering level 3", () => stage.Find("PLUM"), 5.0, () => All(
            () => Expect(Over.Node.ActiveInHierarchy, "the stage-over screen"),
            () => Shows("LEVEL 2 COMPLETE", "CHAPTER PROGRESS", "LEVEL 3", "2/" + GameNumbers.SMALL_STAGE_NUM.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            () => Expect(0, stage.View.CellViews.Count, "tiles left"))),
    ];
}
