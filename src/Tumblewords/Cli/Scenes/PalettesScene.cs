/*
 * Checks one board in three palettes while a run is held and another tile is marked. Build makes
 * the stage; Script lays the board, marks a tile, holds PEAR and never lets go, so the later steps
 * only change the palette and run the same InPalette check on the same tiles. Held and Marked look
 * those tiles up afresh for each palette.
 */
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;

namespace Tumblewords.Cli.Scenes;

/// <summary>A level's board and buttons in each palette, with a run held and a tile marked by the magnifier.</summary>
public sealed class PalettesScene : SceneFixture
{
    private const DragDirection LEFT = DragDirection.Left;

    private StageOnScreen stage = null!;

    public override string Summary => "the three palettes on a board with a held run and a marked tile";

    protected override void Build() => stage = new StageOnScreen(Scene);

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("a board laid", () => stage.Start(), StageOnScreen.LAID_SECONDS, () => Expect(19, stage.View.CellViews.Count, "tiles")),
        Step(Palettes.Standard.Name + ": PEAR held, a tile of KIWI marked", () =>
        {
            // The magnifier is used before the hold, so a tile is already marked when PEAR is
            // selected. The hold starts at column 4 and takes three more tiles to the left, the
            // four that Held returns.
            stage.Play.SearchWord();
            stage.Hold(4, 2, LEFT, 3);
        }, 0.5, () => InPalette(Palettes.Standard)),
        Step(Palettes.HighContrast.Name, () => Services.Get<PaletteInUse>().Use(1, Scene.Root), 0.3, () => InPalette(Palettes.HighContrast)),
        Step(Palettes.ColorBlindSafe.Name, () => Services.Get<PaletteInUse>().Use(2, Scene.Root), 0.3, () => InPalette(Palettes.ColorBlindSafe)),
    ];

    /// <summary>
    /// A palette with a mark shape must show it and one without must not, so ShowsMarkShape is
    /// compared with the palette's own Mark. A missing marked tile fails the check too, as the
    /// pattern does not match null.
    /// </summary>
    private string? InPalette(TilePalette palette) => All(
        () => Expect(palette, Services.Get<PaletteInUse>().Current, "the palette in use"),
        () => Expect(Held().All(t => t.Face!.Color == palette.Selected && t.LetterLabel.Color == palette.SelectedLetter), "PEAR held in the selected colours"),
        () => Expect(Marked() is { } m && m.Face!.Color == palette.Marked && m.ShowsMarkShape == (palette.Mark != MarkShape.None), "the marked tile in its colour and shape"),
        () => ShowsColors("tiles and buttons", palette.Rest, palette.RestLetter, palette.Selected, palette.Marked, palette.ButtonFace));

    private IEnumerable<TileView> Held() => Enumerable.Range(1, 4).Select(x => stage.Tile(x, 2));

    /// <summary>
    /// Leaves out held tiles, since a tile of the run is expected in the selected colour and not
    /// the marked one. Null if no other tile is marked.
    /// </summary>
    private TileView? Marked() => stage.View.CellViews.Values.FirstOrDefault(t => t.IsSearched && !Held().Contains(t));
}
