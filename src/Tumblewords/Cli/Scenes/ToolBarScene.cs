/*
 * Plays the tools of one level against a purse whose balance carries from step to step. Build
 * fills the purse and sets up the stage, the first step starts the level, and each later step uses
 * a tool and checks both its effect and the gold left. The balance runs 200, 125, 25, then 125
 * with the earned gold, and 75 at the end, so a changed price or a moved step shifts the checks
 * after it.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli.Scenes;

/// <summary>The tool bar under a level: its prices and gold, the idea, the magnifier, a refusal for want of gold, a paid rebuild.</summary>
public sealed class ToolBarScene : SceneFixture
{
    /// <summary>
    /// Enough for an idea at 75 and a magnifier at 100, leaving 25, which is too little for a
    /// rebuild at 50.
    /// </summary>
    private const int GOLD = 200;

    private StageOnScreen stage = null!;

    public override string Summary => "the tool bar: prices and gold, idea, magnifier, a refused tool, a paid rebuild";

    private Storage Storage => Services.Get<Storage>();

    protected override void Build()
    {
        Storage.Purse.AddGold(GOLD);
        stage = new StageOnScreen(Scene);
    }

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the tools and their prices", () => stage.Start(), StageOnScreen.LAID_SECONDS, () => All(
            () => Shows("50", "75", "100", "200"),
            () => Expect(stage.Tools.RebuildButton.Node.ActiveInHierarchy && stage.Tools.BonusButton.Node.ActiveInHierarchy, "the four tool buttons"),
            () => ShowsColors("the buttons", Services.Get<PaletteInUse>().Current.ButtonFace))),
        Step("idea: a letter of the panel opens for 75 gold", () => stage.Tools.IdeaButton.Click(), 1.5, () => All(
            () => Expect(GOLD - GameNumbers.OPEN_GOLD_CONSUME, Storage.Purse.GetGold(), "gold"),
            () => Shows("125"),
            () => Expect(1, OpenedSlots(), "panel slots opened"))),
        Step("magnifier: a word's first tile marked for 100 gold", () => stage.Tools.SearchButton.Click(), 1.5, () => All(
            () => Expect(25, Storage.Purse.GetGold(), "gold"),
            () => Expect(1, stage.View.CellViews.Values.Count(t => t.IsSearched), "tiles marked"),
            () => ShowsColors("the marked tile", Services.Get<PaletteInUse>().Current.Marked))),
        Step("rebuild with 25 gold: refused", () => stage.Tools.RebuildButton.Click(), 0.3, () => All(
            () => Shows(PlayFeedback.NOT_ENOUGH_GOLD, "25"),
            () => Expect(25, Storage.Purse.GetGold(), "gold"))),
        Step("gold earned, then a rebuild for 50", () =>
        {
            // The gold has to come before the click: 25 + 100 = 125 pays for the rebuild and
            // leaves 75. No word has been found, so all 19 tiles of the board are laid again.
            Services.Get<Wallet>().AddGold(100, GoldSource.Video);
            stage.Tools.RebuildButton.Click();
        }, 2.5, () => All(
            () => Expect(75, Storage.Purse.GetGold(), "gold"),
            () => Shows("75"),
            () => Expect(19, stage.View.CellViews.Count, "tiles laid again"))),
    ];

    /// <summary>
    /// Counts over all words of the panel, so the check holds whichever word the idea opens a
    /// letter in.
    /// </summary>
    private int OpenedSlots() => stage.Controller.AnswerPanel.SlotsByWord.Values.Sum(w => w.Letters.Count(l => l.IsOpened));
}
