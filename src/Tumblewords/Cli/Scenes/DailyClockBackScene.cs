/*
 * Checks that the daily screen offers neither play nor resume when the stored last day lies after
 * the player's present day, and that closing it leads back to the start page. Build stores that
 * later day before it builds the game, and Script then opens and closes the one daily screen.
 */
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>The daily puzzle's screen with the clock set back before the last day a puzzle was opened: no puzzle offered.</summary>
public sealed class DailyClockBackScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "the daily puzzle with the clock set back: none offered until a later day";

    private DailyScreen Daily => game.Built.Daily;

    protected override void Build()
    {
        // Three days past the scene's day, 2026-12-23, gives 2026-12-26, the date the first step
        // expects in the message. Changing the offset means changing that text too.
        var later = ScenePlayer.Day.AddDays(3);
        Services.Get<IKeyValueStore>().SetInt(DailyStore.LAST_DAY, DateNumbers.DateNumber(later));
        game = new GameOnScreen(Scene);
    }

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("no puzzle before the last day opened", () => Daily.Open(), 0.6, () => All(
            () => Shows(DailyScreen.TITLE, "Clock set back: no puzzle until 2026-12-26"),
            () => ShowsNone(DailyScreen.PLAY, DailyScreen.RESUME),
            () => Expect(Daily.Puzzle == null, "no puzzle"))),
        Step("closed: the start page again", () => Daily.CloseButton.Click(), 0.4, () => All(
            () => Expect(!Daily.Node.ActiveInHierarchy, "the daily screen closed"),
            () => Shows("LEVEL 1", "DAILY"))),
    ];
}
