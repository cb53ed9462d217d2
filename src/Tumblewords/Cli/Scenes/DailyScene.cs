/*
 * Shows the daily screen to a player with three earlier results, checks its streak, calendar and
 * palettes, then starts today's puzzle from it. Build adds the results to the store before the
 * game is built, and Script opens the screen once and keeps it open through both palette changes.
 * The play button comes last because it closes the screen and lays the board.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>The daily puzzle's screen of a player on a two-day streak: opened, in each palette, today's puzzle played.</summary>
public sealed class DailyScene : SceneFixture
{
    private GameOnScreen game = null!;

    public override string Summary => "the daily puzzle: the streak and calendar in each palette, today's board";

    private DailyScreen Daily => game.Built.Daily;

    private static DateOnly Today => DateOnly.FromDateTime(ScenePlayer.Day);

    protected override void Build()
    {
        var daily = Services.Get<DailyStore>();
        // Each pair is days back and seconds taken. With today at 2026-12-23 the solved days are
        // 10, 21 and 22 December: the last two make the streak of 2, and the 10th stands alone, so
        // the best is 2 as well. Today is left out, which keeps the puzzle on offer and shows that
        // a streak reaching yesterday still counts.
        foreach (var (back, seconds) in new[] { (13, 240), (2, 95), (1, 131) })
        {
            daily.AddResult(new DailyResult(Number(Today.AddDays(-back)), 5, 0, seconds));
        }

        game = new GameOnScreen(Scene);
    }

    /// <summary>
    /// The palette numbers 1 and 2 stand for high contrast and colour-blind safe, as the colours
    /// expected beside them show. Those colours are looked for on the open daily screen, so both
    /// steps must come before play is clicked.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the daily screen from the start page", () => ButtonNamed("dailyBtn").Click(), 0.6, () => All(
            () => Expect(Daily.Node.ActiveInHierarchy, "the daily screen"),
            () => Shows(DailyScreen.TITLE, "STREAK 2   BEST 2", "DECEMBER 2026", DailyScreen.PLAY),
            () => Expect(Daily.Calendar.ShowsSolved(Today.AddDays(-1)) && Daily.Calendar.ShowsSolved(Today.AddDays(-13)), "the solved days ticked"),
            () => ShowsColors("the solved days", Palettes.Standard.Rest))),
        Step("in high contrast", () => ScenePalette.Use(Scene, 1), 0.4, () => ShowsColors("the solved days and the play button",
            Palettes.HighContrast.Rest, Palettes.HighContrast.ButtonFace)),
        Step("in the colour-blind safe palette", () => ScenePalette.Use(Scene, 2), 0.4, () => ShowsColors("the solved days and the play button",
            Palettes.ColorBlindSafe.Rest, Palettes.ColorBlindSafe.ButtonFace)),
        Step("today's puzzle laid", () => Daily.PlayButton.Click(), 3.0, () => All(
            () => Expect(!Daily.Node.ActiveInHierarchy, "the daily screen closed"),
            () => Shows("DAILY " + Today.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)))),
    ];

    /// <summary>
    /// DateNumber takes a date with a time, so the day is passed as its midnight.
    /// </summary>
    private static int Number(DateOnly day) => DateNumbers.DateNumber(day.ToDateTime(TimeOnly.MinValue));
}
