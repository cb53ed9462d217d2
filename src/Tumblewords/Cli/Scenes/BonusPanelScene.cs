using Tumblewords.Game.Layout;
using Tumblewords.Game.Tools;

namespace Tumblewords.Cli.Scenes;

/// <summary>The bonus-word panel from the tool bar: empty, then with the words found in the level, and closed.</summary>
public sealed class BonusPanelScene : SceneFixture
{
    private StageOnScreen stage = null!;

    public override string Summary => "the bonus-word panel: empty, with two words, closed";

    private bool PanelShown => stage.Stage.GetComponentInChildren<BonusUICtrl>() is { Node.ActiveInHierarchy: true };

    protected override void Build() => stage = new StageOnScreen(Scene);

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("a board laid", () => stage.Start(), StageOnScreen.LAID_SECONDS, () => Expect(!PanelShown, "no panel yet")),
        Step("the panel with no words yet", () => stage.Tools.bonusBtn!.Click(), 0.8, () => All(
            () => Expect(PanelShown, "the panel"),
            () => Shows("BONUS WORDS", BonusPanelLayout.EMPTY_NOTE))),
        Step("closed again from its button", () => stage.Tools.bonusBtn!.Click(), 0.8, () => All(
            () => Expect(!PanelShown, "the panel closed"),
            () => ShowsNone("BONUS WORDS"))),
        Step("two words found since: the panel lists them", () =>
        {
            stage.Tools.AddBonusWords("LIP");
            stage.Tools.AddBonusWords("MUG");
            stage.Tools.bonusBtn!.Click();
        }, 0.8, () => All(
            () => Expect("2", stage.Tools.bonusWordCountTxt!.Text, "the count on the bonus button"),
            () => Expect(PanelShown, "the panel"),
            () => Shows("BONUS WORDS", "LIP", "MUG"),
            () => ShowsNone(BonusPanelLayout.EMPTY_NOTE))),
    ];
}
