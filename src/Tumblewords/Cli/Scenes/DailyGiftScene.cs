/*
 * Shows the daily gift to a player whose stored date is yesterday, and checks that the gold is
 * paid and the start page returns. Build writes the date before the game is built, so the gift is
 * already waiting at the first step. Script notes the gold, opens the box, then only lets time
 * pass until the panel removes itself.
 */
using System.Globalization;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>The daily gift of a player back the next day: the box, opened, its gold paid, the start page again.</summary>
public sealed class DailyGiftScene : SceneFixture
{
    private GameOnScreen game = null!;
    /// <summary>
    /// Read in the first step, before the box is opened, so the payment is checked as a difference
    /// and does not depend on how much gold the player starts with.
    /// </summary>
    private int goldBefore;

    public override string Summary => "the daily gift the next day: the box, opened, paid, gone";

    /// <summary>
    /// Null when there is no panel or it has been destroyed. Testing IsDestroyed lets the last step
    /// see a removed panel as gone even if the start page still holds a reference to it.
    /// </summary>
    private DailyGift? Gift => game.Starter.DailyGift is { IsDestroyed: false } panel ? panel.GetComponent<DailyGift>() : null;

    protected override void Build()
    {
        // The stored date is a number in yyyyMMdd form: the day before 2026-12-23 becomes
        // 20261222.
        var yesterday = ScenePlayer.Day.AddDays(-1);
        Services.Get<IKeyValueStore>().SetInt(Storage.Key.NOW_DATE, int.Parse(yesterday.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
        game = new GameOnScreen(Scene);
    }

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the gift box waits", () => goldBefore = Services.Get<Storage>().Purse.GetGold(), 0.8, () => All(
            () => Expect(Gift is { Node.ActiveInHierarchy: true }, "the gift panel"),
            () => Shows("DAILY GIFT", "Tap to open!"),
            () => Expect(!game.Starter.StartButton.Node.ActiveInHierarchy, "the start button hidden"))),
        Step("opened: the gold is paid", () => Gift!.GiftButton.Click(), 1.2, () => All(
            () => Shows("WELCOME BACK!", "+" + DailyGift.CHECK_IN_GOLD.ToString(CultureInfo.InvariantCulture) + " GOLD"),
            () => Expect(goldBefore + DailyGift.CHECK_IN_GOLD, Services.Get<Storage>().Purse.GetGold(), "gold"))),
        Step("the panel gone, the start page back", () => { }, 2.0, () => All(
            () => Expect(Gift == null, "the gift panel gone"),
            () => Shows("LEVEL 1"),
            () => Expect(game.Starter.StartButton.Node.ActiveInHierarchy, "the start button"))),
    ];
}
