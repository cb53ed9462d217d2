/*
 * Follows one bonus word from an empty panel to its explanation. Build puts a dictionary in the
 * scene and then the stage; Script opens and closes the panel with the same button, spells PEA on
 * the board, and opens the panel again to find it listed. PanelShown and Explanation search the
 * stage anew at each check, so they follow nodes that appear or are hidden between steps. The
 * panel has to be closed before PEA is spelled, as the next click on the button must open it.
 */
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// The bonus words: the panel from the tool bar while empty, PEA spelled on the board (a dictionary
/// word no slot asks for) flying to the bonus button with its "+1", the panel listing it and its explanation.
/// </summary>
public sealed class BonusPanelScene : SceneFixture
{
    private const DragDirection LEFT = DragDirection.Left;

    private StageOnScreen stage = null!;

    public override string Summary => "bonus words: the empty panel, PEA spelled and counted, the panel listing it, its explanation";

    /// <summary>
    /// False both when the stage has no such panel and when the panel is there but hidden, so one
    /// test covers never opened and closed again.
    /// </summary>
    private bool PanelShown => stage.Stage.GetComponentInChildren<BonusPanelRoot>() is { Node.ActiveInHierarchy: true };

    protected override void Build()
    {
        // PEA is in none of the level's slots, so it can count only as a dictionary word; the
        // scene adds that dictionary itself, before the stage is made.
        Scene.CreateNode("dictionary", Scene.Root).AddComponent<DictionaryDatabase>();
        stage = new StageOnScreen(Scene);
    }

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("a board laid", () => stage.Start(), StageOnScreen.LAID_SECONDS, () => Expect(!PanelShown, "no panel yet")),
        Step("the panel with no words yet", () => stage.Tools.BonusButton.Click(), 0.8, () => All(
            () => Expect(PanelShown, "the panel"),
            () => Shows("BONUS WORDS", BonusPanelLayout.EMPTY_NOTE))),
        Step("closed again from its button", () => stage.Tools.BonusButton.Click(), 0.8, () => All(
            () => Expect(!PanelShown, "the panel closed"),
            () => ShowsNone("BONUS WORDS"))),
        Step("PEA spelled: its letters fly to the bonus button, +1", () =>
        {
            // Columns 4, 3 and 2 of row 2 read P, E, A, the first three tiles of PEAR. A count of
            // 3 would take in the R and find PEAR instead. A bonus word clears nothing, so all 19
            // tiles are still expected afterwards.
            stage.Hold(4, 2, LEFT, 2);
            stage.Release();
        }, TileView.BONUS_FLIGHT_SECONDS + 0.2, () => All(
            () => Shows("+1"),
            () => Expect("1/25", stage.Tools.BonusWordCountText.Text, "the count toward the reward on the bonus button"),
            () => Expect(19, stage.View.CellViews.Count, "tiles on the board"))),
        Step("the panel lists PEA", () => stage.Tools.BonusButton.Click(), 0.8, () => All(
            () => Expect(PanelShown, "the panel"),
            () => Shows("BONUS WORDS", "PEA"),
            () => ShowsNone(BonusPanelLayout.EMPTY_NOTE))),
        Step("PEA tapped: its explanation", () => stage.Stage.GetComponentInChildren<BonusListEntry>()!.Node.Require<Button>().Click(), 0.5,
            () => All(
                () => Expect(Explanation is { Node.ActiveInHierarchy: true }, "the explanation"),
                () => ShowsNone(BonusExplanation.NO_EXPLANATION))),
    ];

    /// <summary>
    /// Null while the stage has no explanation; the check also asks that its node be active, so a
    /// hidden one does not pass.
    /// </summary>
    private BonusExplanation? Explanation => stage.Stage.GetComponentInChildren<BonusExplanation>();
}
