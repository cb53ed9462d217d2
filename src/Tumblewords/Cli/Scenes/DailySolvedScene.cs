/*
 * Shows the daily screen after today's puzzle is solved: the result line in place of the play
 * button, and the same line on the clipboard once copied. Build stores today's result before the
 * game is built. Script copies first and then changes palette and text size on the same open
 * screen, so the final check also shows that the line and the copied note outlast those changes.
 */
using System.Globalization;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Cli.Scenes;

/// <summary>The daily puzzle's screen once today's is solved: the result line, copied to the clipboard.</summary>
public sealed class DailySolvedScene : SceneFixture
{
    /// <summary>
    /// Must agree with the result stored in Build: 6 words, 1 tool and 102 seconds, which is 1:42,
    /// on the scene's own day. It serves for both the text on screen and the clipboard.
    /// </summary>
    private const string LINE = "Tumblewords 2026-12-23: 6 words, 1 tool, 1:42";

    private GameOnScreen game = null!;

    public override string Summary => "the daily puzzle solved: its result line, copied";

    private DailyScreen Daily => game.Built.Daily;

    protected override void Build()
    {
        // Today as a yyyyMMdd number, 20261223. This single solved day is what makes both the
        // streak and the best 1.
        var today = int.Parse(ScenePlayer.Day.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        Services.Get<DailyStore>().AddResult(new DailyResult(today, 6, 1, 102));
        game = new GameOnScreen(Scene);
    }

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("today's result", () => Daily.Open(), 0.6, () => All(
            () => Shows(LINE, DailyScreen.COPY, "STREAK 1   BEST 1"),
            () => ShowsNone(DailyScreen.PLAY))),
        Step("copied to the clipboard", () => Daily.CopyButton.Click(), 0.4, () => All(
            () => Shows(DailyScreen.COPIED),
            () => Expect(LINE, Copied(), "the clipboard"))),
        Step("in high contrast", () => ScenePalette.Use(Scene, 1), 0.4, () => ShowsColors("today's tile",
            Palettes.HighContrast.Rest, Palettes.HighContrast.RestLetter)),
        Step("in the colour-blind safe palette", () => ScenePalette.Use(Scene, 2), 0.4, () => ShowsColors("today's tile",
            Palettes.ColorBlindSafe.Rest, Palettes.ColorBlindSafe.RestLetter)),
        Step("in large text", UseLargeText, 0.4, () => All(
            () => Shows(LINE, DailyScreen.COPIED),
            () => Expect(Scene.SmallestText > 0, "large text in force"))),
    ];

    /// <summary>
    /// The latest text copied, or null if nothing was copied or the device's clipboard is not the
    /// recording one; either null fails the comparison with LINE.
    /// </summary>
    private string? Copied() => Services.Get<IDevice>().Clipboard is RecordingClipboard c ? c.Copied.LastOrDefault() : null;

    private void UseLargeText()
    {
        // The setting is stored first and then applied to the scene, which is already built by
        // this step.
        Services.Get<Storage>().Settings.SetLargeText(true);
        TextSizeSetting.Apply(Scene);
    }
}
