using Tumblewords.Engine.Timing;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Board;

/// <summary>The stage controller's init routine lets the generator build the board one second in.</summary>
public sealed class StageWiringTests : IDisposable
{
    private static readonly string[] PanelWords = ["BREAD", "CAKE", "PIE", "BUN"];

    private readonly BoardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private (LevelController Ctrl, StageGenerator Generator) Stage()
    {
        var stage = LevelLayout.Template().Instantiate(fixture.World.Scene.Root);
        return (stage.Require<LevelController>(), stage.GetComponentInChildren<StageGenerator>()!);
    }

    [Fact]
    public void ANewLevelsBoardAndPanelAreBuiltAtOneSecond()
    {
        var (ctrl, generator) = Stage();
        fixture.World.Scene.Root.StartRoutine(ctrl.Init(1, BoardFixture.Level("BREAD", "CAKE", "PIE", "BUN")));

        fixture.World.Host.RunFor(0.98);
        Assert.Empty(generator.wordsMap);
        fixture.World.Host.RunFor(0.04);

        Assert.Equal(4, generator.wordsMap.Count);
        Assert.Null(BoardProperties.FindViolation(generator));
        var panel = Assert.IsType<AnswerPanel>(generator.stageFinalPosition);
        Assert.All(PanelWords, w => Assert.NotNull(panel.GetSlot(w)));
    }

    [Fact]
    public void TheFurthestLevelsSavedBoardIsRestoredAtOneSecond()
    {
        var (ctrl, generator) = Stage();
        var saved = new SavedBoard<SavedWord>(
            [new SavedWord("PIE", [new SavedTile("P", 2, 1), new SavedTile("I", 3, 1), new SavedTile("E", 4, 1)], 0, false)],
            5, null, null, null);
        fixture.World.Scene.Root.StartRoutine(ctrl.Init(1, BoardFixture.Level("BREAD", "CAKE", "PIE", "BUN"), saved));

        fixture.World.Host.RunFor(1.02);

        Assert.Equal(["PIE"], generator.wordsMap.Keys);
        Assert.Equal(5, generator.column);
        Assert.Equal(new GridPosition(2, 1), generator.wordsMap["PIE"].GetLetters()[0].GetGridPosition());
    }
}
