/*
 * Plays on a level's board with simulated drags and checks tile counts, colours and the answer
 * slot after each. Build makes the stage, and the steps of Script share it, so their order
 * matters: KIWI is first held, then let go and cleared, and the wrong word is tried on the 15
 * tiles that remain. Kiwi and Row1 name the tiles of the two runs by their column and row, with
 * row 1 at the bottom.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;

namespace Tumblewords.Cli.Scenes;

/// <summary>The board of a level: laid, a run held, a word found and cleared, a wrong word shaken.</summary>
public sealed class BoardScene : SceneFixture
{
    private const DragDirection DOWN = DragDirection.Down;
    private const DragDirection RIGHT = DragDirection.Right;

    private StageOnScreen stage = null!;

    public override string Summary => "a level's board: laid, a run held, a word found, a wrong word";

    /// <summary>
    /// The last number given to Hold is how many tiles follow the first one: from (5, 5) down by 3
    /// takes rows 5, 4, 3 and 2, KIWI's four tiles. Clearing them leaves 19 - 4 = 15 tiles and only
    /// row 1 in column 5, hence the check that (5, 2) is empty.
    /// </summary>
    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the board flies in", () => stage.Start(), StageOnScreen.LAID_SECONDS, () => All(
            () => Expect(19, stage.View.CellViews.Count, "tiles on the board"),
            () => Shows("LEVEL 2", StageOnScreen.THEME, "K", "W"),
            () => ShowsColors("the tiles at rest", Services.Get<PaletteInUse>().Current.Rest, Services.Get<PaletteInUse>().Current.RestLetter))),
        Step("KIWI held from its top", () => stage.Hold(5, 5, DOWN, 3), 0.2, () => All(
            () => Expect(Kiwi().All(t => t.Face!.Color == Services.Get<PaletteInUse>().Current.Selected), "KIWI's four tiles selected"),
            () => Expect(Services.Get<PaletteInUse>().Current.Rest, stage.Tile(4, 5).Face!.Color, "the tile beside the run"),
            () => ShowsColors("the held run", Services.Get<PaletteInUse>().Current.Selected))),
        Step("KIWI let go: found", () => stage.Release(), 2.0, () => All(
            () => Expect(15, stage.View.CellViews.Count, "tiles left"),
            () => Expect(!stage.HasTile(5, 2), "column 5 down to its bottom tile"),
            () => Expect(stage.Controller.AnswerPanel.GetSlot("KIWI")!.IsCompleted, "KIWI's slots turned into its badge"),
            () => Shows("KIWI"))),
        Step("PLU let go: a wrong word shakes", () =>
        {
            // Starts at P in the bottom left corner and takes two more tiles, so the run spells
            // PLU. It is let go in the same action, and the check comes after just 0.1 seconds
            // because the wrong tint is gone by the next step.
            stage.Hold(1, 1, RIGHT, 2);
            stage.Release();
        }, 0.1, () => Expect(Row1().All(t => t.ShowsWrong), "P, L and U tinted wrong")),
        Step("the wrong word at rest again", () => { }, 0.5, () => All(
            () => Expect(Row1().All(t => !t.ShowsWrong && t.Face!.Color == Services.Get<PaletteInUse>().Current.Rest), "P, L and U back at rest"),
            () => Expect(15, stage.View.CellViews.Count, "tiles left"))),
    ];

    protected override void Build() => stage = new StageOnScreen(Scene);

    /// <summary>
    /// Rows 2 to 5 of column 5, looked up when the check runs. Use it only while KIWI is still on
    /// the board, since the tiles are cleared once the word is found.
    /// </summary>
    private IEnumerable<Game.Board.TileView> Kiwi() => Enumerable.Range(2, 4).Select(y => stage.Tile(5, y));

    private IEnumerable<Game.Board.TileView> Row1() => Enumerable.Range(1, 3).Select(x => stage.Tile(x, 1));
}
