/*
 * Builds a level stage from the layout template and checks when its board appears and what it is
 * built from. Two tests start the routine returned by LevelController.Init on the scene root and
 * let the host run past the one-second mark, once with a fresh level and once with a saved board.
 * The third leaves the stage out and plays a word on the fixture's own board, which has no answer
 * panel.
 */
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Board;

/// <summary>The stage controller's init routine lets the board view build the board one second in; the play logic's answer panel.</summary>
public sealed class StageWiringTests : IDisposable
{
    private static readonly string[] PanelWords = ["BREAD", "CAKE", "PIE", "BUN"];

    private readonly BoardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private (LevelController Ctrl, BoardView Generator) Stage()
    {
        var stage = LevelLayout.Template().Instantiate(fixture.World.Scene.Root);
        return (stage.Require<LevelController>(), stage.GetComponentInChildren<BoardView>()!);
    }

    [Fact]
    public void ANewLevelsBoardAndPanelAreBuiltAtOneSecond()
    {
        var (ctrl, generator) = Stage();
        fixture.World.Scene.Root.StartRoutine(ctrl.Init(1, BoardFixture.Level("BREAD", "CAKE", "PIE", "BUN")));

        // The two runs bracket the mark: nothing is built at 0.98 s, and 0.04 s more reaches 1.02
        // s, so the test does not hang on one exact frame.
        fixture.World.Host.RunFor(0.98);
        Assert.Empty(generator.WordViews);
        fixture.World.Host.RunFor(0.04);

        Assert.Equal(4, generator.WordViews.Count);
        Assert.Null(BoardProperties.FindViolation(generator.Model));
        var panel = Assert.IsType<AnswerPanel>(generator.AnswerPanel);
        Assert.All(PanelWords, w => Assert.NotNull(panel.GetSlot(w)));
    }

    [Fact]
    public void TheFurthestLevelsSavedBoardIsRestoredAtOneSecond()
    {
        var (ctrl, generator) = Stage();
        // The save holds only PIE on 5 columns while the level lists four words, so finding PIE
        // alone shows that the board came from the save.
        var saved = new SavedBoard<SavedWord>(
            [new SavedWord("PIE", [new SavedTile("P", 2, 1), new SavedTile("I", 3, 1), new SavedTile("E", 4, 1)], 0, false)],
            5, null, null, null);
        fixture.World.Scene.Root.StartRoutine(ctrl.Init(1, BoardFixture.Level("BREAD", "CAKE", "PIE", "BUN"), saved));

        fixture.World.Host.RunFor(1.02);

        Assert.Equal(["PIE"], generator.WordViews.Keys);
        Assert.Equal(5, generator.Columns);
        Assert.Equal(new GridPosition(2, 1), generator.WordViews["PIE"].GetLetters()[0].GetGridPosition());
    }

    [Fact]
    public void AWordFoundWithNoAnswerPanelIsAnErrorNamingItAndClearsNothing()
    {
        fixture.Draws(BoardFixture.Script(BoardFixture.ExampleDraws));
        fixture.Board.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        // Taken before the failing call, so that even a partly cleared board would show up as a
        // difference.
        var before = BoardText.Format(fixture.Board.Model);

        var e = Assert.Throws<InvalidOperationException>(() => fixture.Play.WordCheck("MILK"));

        Assert.Contains("has no AnswerPanel", e.Message);
        Assert.Equal(before, BoardText.Format(fixture.Board.Model));
    }
}
