using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// The stage's answers to the player on a board that sticks: once CAT is found neither DOG nor EMU is
/// in line, so the board is laid anew under a banner with the gold it took; then a tool refused.
/// </summary>
public sealed class AnswersScene : SceneFixture
{
    private const int GOLD = 60;

    private static readonly string[] Words = ["CAT", "DOG", "EMU"];

    /// <summary>Column 1 reads C D E O G bottom up; CAT lies along row 1, M and U stand on A and T.</summary>
    private static readonly SavedBoard<SavedWord> Stuck = new(
    [
        StageOnScreen.Word("CAT", 0, false, (1, 1), (2, 1), (3, 1)),
        StageOnScreen.Word("DOG", 1, false, (1, 2), (1, 4), (1, 5)),
        StageOnScreen.Word("EMU", 0, false, (1, 3), (2, 2), (3, 2)),
    ], 3, null, null, null);

    private StageOnScreen stage = null!;

    public override string Summary => "answers: a stuck board laid anew under its banner and charge, a refused tool";

    private Storage Storage => Services.Get<Storage>();

    protected override void Build()
    {
        Storage.Purse.AddGold(GOLD);
        stage = new StageOnScreen(Scene);
    }

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("a board of three words", () => stage.Start(2, Words, Stuck, "Animals"), StageOnScreen.LAID_SECONDS, () => All(
            () => Expect(9, stage.View.CellViews.Count, "tiles"),
            () => ShowsNone(PlayFeedback.STUCK_BANNER))),
        Step("CAT found: no word in line, a new layout", () => stage.Find("CAT"), 0.3, () => All(
            () => Shows(PlayFeedback.STUCK_BANNER, "−" + GameNumbers.REBUILD_GOLD_CONSUME.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            () => Expect(1, stage.Play.RebuildCount, "layouts made anew"),
            () => Expect(GOLD - GameNumbers.REBUILD_GOLD_CONSUME, Storage.Purse.GetGold(), "gold"))),
        Step("the banner gone, DOG and EMU laid again", () => { }, AnswerSeconds(FeedbackLooks.BANNER_SECONDS), () => All(
            () => ShowsNone(PlayFeedback.STUCK_BANNER),
            () => Expect(6, stage.View.CellViews.Count, "tiles"))),
        Step("the magnifier with 10 gold: refused", () => stage.Tools.SearchButton.Click(), 0.3, () => All(
            () => Shows(PlayFeedback.NOT_ENOUGH_GOLD),
            () => Expect(GOLD - GameNumbers.REBUILD_GOLD_CONSUME, Storage.Purse.GetGold(), "gold"))),
        Step("the refusal gone", () => { }, AnswerSeconds(FeedbackLooks.TOAST_SECONDS), () => ShowsNone(PlayFeedback.NOT_ENOUGH_GOLD)),
    ];

    /// <summary>An answer's whole life: its fades and its hold.</summary>
    private static double AnswerSeconds(double hold) => Engine.Nodes.Toast.FADE_IN_SECONDS + hold + Engine.Nodes.Toast.FADE_OUT_SECONDS;
}
