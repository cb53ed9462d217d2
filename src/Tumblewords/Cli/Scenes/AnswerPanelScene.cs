/*
 * Takes a level's answer panel through one idea and four found words, checking after each step how
 * many letters are open and how many words have become badges. Build makes the stage, and the
 * steps of Script then act on that one stage in order, so each count includes what the earlier
 * steps did: 3 badges, then 4. Opened and Completed recount from the controller's SlotsByWord at
 * each check, so no tally is kept between steps.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli.Scenes;

/// <summary>The answer panel over a level: empty slots, a letter opened by an idea, words found turning into badges.</summary>
public sealed class AnswerPanelScene : SceneFixture
{
    private StageOnScreen stage = null!;

    public override string Summary => "the answer panel: empty slots, an idea's letter, found words as badges";

    protected override void Build() => stage = new StageOnScreen(Scene);

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the level's words as empty slots", () => stage.Start(), StageOnScreen.LAID_SECONDS, () => All(
            () => Expect(StageOnScreen.Words.Length, stage.Controller.AnswerPanel.SlotsByWord.Count, "words in the panel"),
            () => Expect(0, Opened(), "slots opened"),
            () => ShowsNone(StageOnScreen.Words),
            () => ShowsColors("the empty slots", Palette.Cell, Palette.CellLip))),
        Step("an idea opens one letter", () => stage.Play.HaveAnIdea(), 1.0, () => Expect(1, Opened(), "slots opened")),
        Step("KIWI, PEAR and FIG found", () => stage.Find("KIWI", "PEAR", "FIG"), 2.0, () => All(
            () => Expect(3, Completed(), "badges"),
            () => Shows("KIWI", "PEAR", "FIG"),
            () => ShowsNone("LIME", "PLUM"),
            () => ShowsColors("the badges", Services.Get<PaletteInUse>().Current.Badge))),
        Step("LIME found: one word left", () => stage.Find("LIME"), 2.0, () => All(
            () => Expect(4, Completed(), "badges"),
            () => Shows("KIWI", "PEAR", "FIG", "LIME"),
            () => Expect(4, stage.View.CellViews.Count, "PLUM's tiles left on the board"))),
    ];

    /// <summary>
    /// Adds up opened letters across the words, so it reads 0 on a fresh panel and 1 after a single
    /// idea, whichever word the idea picks.
    /// </summary>
    private int Opened() => stage.Controller.AnswerPanel.SlotsByWord.Values.Sum(w => w.Letters.Count(l => l.IsOpened));

    /// <summary>
    /// Counts whole words, not letters: KIWI, PEAR and FIG give 3, though they hold 11 letters.
    /// </summary>
    private int Completed() => stage.Controller.AnswerPanel.SlotsByWord.Values.Count(w => w.IsCompleted);
}
