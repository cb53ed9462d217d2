using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>What a found word does to the board: its tiles leave, the tiles above fall, a cleared tall frame closes up.</summary>
public sealed class ClearingTests : IDisposable
{
    /// <summary>Column 1 holds B C A T O W: CAT stands in the middle of it.</summary>
    private static readonly string[] TallColumn =
        ["CAT 1 (1,2) (1,3) (1,4)", "BUS 0 (1,1) (2,1) (3,1)", "OWL 1 (1,5) (1,6) (2,2)"];

    /// <summary>CAT lies across rows 1, 2 and 1; DOG stands in column 2 around CAT's A.</summary>
    private static readonly string[] UnevenRows =
        ["CAT 0 (1,1) (2,2) (3,1)", "DOG 1 (2,1) (2,3) (2,4)", "PIG 4 (4,1) (4,2) (4,3)"];

    /// <summary>BUS is the only word in line; once it is gone PIG and OWL are both broken.</summary>
    private static readonly string[] StuckAfterBus =
        ["BUS 0 (1,1) (2,1) (3,1)", "PIG 1 (1,2) (1,4) (1,5)", "OWL 0 (1,3) (2,2) (3,2)"];

    /// <summary>Column 4 reads S U N upward from BUS's and NAP's tiles, neither word in line; SUN's own tiles lie on row 1.</summary>
    private static readonly string[] SunElsewhere =
        ["SUN 0 (1,1) (2,1) (3,1)", "BUS 0 (5,1) (4,2) (4,1)", "NAP 1 (4,3) (5,2) (5,3)"];

    private readonly PlayedLevel stage = new();

    private Storage Storage => stage.World.Storage;

    public void Dispose() => stage.Dispose();

    public static TheoryData<string[], int, string, string, string> Collapses => new()
    {
        // A vertical word in the middle of a tall column: the two tiles above fall by three rows.
        { TallColumn, 3, "CAT", "BOW|UL|S", "BUS" },

        // A horizontal word over uneven columns: in each column only the tiles above its tile fall, by one.
        { UnevenRows, 4, "CAT", "|DOG||PIG", "DOG,PIG" },

        // The horizontal frame: its columns fall, none closes up, column 5 is left empty.
        { PlayedLevel.Example, 6, "BREAD", "EGG|J|TAEA|M||MILK", "MILK,EGG" },

        // JAM frees TEA, the tall frame, in line; clearing it empties column 3 and the columns right of it close up.
        { PlayedLevel.Example, 6, "JAM,TEA", "BEGG|R|E|A|DMILK|", "BREAD,MILK,EGG" },

        // TEA matched while JAM's A still stands between its T and E: the A falls to row 1 and nothing closes up.
        { PlayedLevel.Example, 6, "TEA", "BEGG|RJ|A|EM|A|DMILK", "MILK,EGG" },

        // The same with TEA an ordinary vertical word: its column closes its gaps, whatever the word's length.
        { [.. PlayedLevel.Example.Select(w => w.Replace("TEA 3", "TEA 1", StringComparison.Ordinal))], 6, "TEA", "BEGG|RJ|A|EM|A|DMILK", "MILK,EGG" },
    };

    [Theory]
    [MemberData(nameof(Collapses))]
    public void AFoundWordLeavesEveryColumnAGapFreeStack(string[] board, int columns, string found, string after, string inLine)
    {
        stage.Lay(columns, board);
        foreach (var word in found.Split(','))
        {
            stage.Handler.WordCheck(word);
        }

        Assert.Equal(after, stage.Columns());
        stage.AssertBoardWhole();
        Assert.Equal(inLine, string.Join(',', stage.Handler.WordsInLine.Keys));
        Assert.Equal(0, stage.Handler.RebuildCount);

        // The model moves at once; the tiles catch up within their one-second move.
        stage.Host.RunFor(1.0);
        Assert.All(stage.Generator.CellViews, e => Assert.Equal(stage.World.Geometry.CoordinateConvert(e.Key), e.Value.Node.WorldPosition));
    }

    [Fact]
    public void TheLastWordEndsTheLevelTwoSecondsLaterWithoutARebuild()
    {
        stage.Lay(3, "CAT 0 (1,1) (2,1) (3,1)");
        stage.Handler.WordCheck("CAT");

        // The win is stored with the last word; the screen follows.
        Assert.Equal("1-2", Storage.Progress.GetLevelIndex());
        Assert.Null(Storage.Level.GetUnfinishedBoard());
        stage.Host.RunFor(1.98);
        Assert.False(stage.Ctrl.IsLevelOver);
        stage.Host.RunFor(0.04);

        Assert.True(stage.Ctrl.IsLevelOver);
        Assert.True(stage.Ctrl.LevelOver.Node.ActiveInHierarchy);
        Assert.Equal(0, stage.Handler.RebuildCount);
        Assert.DoesNotContain(GameNumbers.STAGE_REBUILD, stage.Sounds);
        Assert.Equal(GameNumbers.GAME_WIN, stage.Sounds[^1]);
        Assert.Equal("1-2", Storage.Progress.GetLevelIndex());
        Assert.Null(Storage.Level.GetUnfinishedBoard());
    }

    [Theory]
    [InlineData(30, 0, 30, 0)]
    [InlineData(80, 0, 30, 0)]
    [InlineData(80, 1, 80, 0)]
    public void AStuckBoardIsRebuiltAtOnceAndChargedLikeTheTool(int gold, int stock, int goldAfter, int stockAfter)
    {
        stage.Lay(3, StuckAfterBus);
        Storage.Purse.AddGold(gold);
        Storage.Purse.AddRebuildStock(stock);

        stage.Handler.WordCheck("BUS");

        Assert.Equal(1, stage.Handler.RebuildCount);
        Assert.Equal(["PIG", "OWL"], stage.Generator.WordViews.Keys);
        Assert.NotEmpty(stage.Handler.WordsInLine);
        stage.AssertBoardWhole();
        Assert.Equal((goldAfter, stockAfter), (Storage.Purse.GetGold(), Storage.Purse.GetRebuildStock()));
        Assert.Contains(GameNumbers.STAGE_REBUILD, stage.Sounds);
        Assert.Contains(stage.Analytics, a => a.EndsWith("use:rebuild", StringComparison.Ordinal));

        // The tiles that were falling when the board was found stuck end up drawn in their new cells.
        stage.Host.RunFor(1.0);
        Assert.All(stage.Generator.CellViews, e => Assert.Equal(stage.World.Geometry.CoordinateConvert(e.Key), e.Value.Node.WorldPosition));
    }

    [Fact]
    public void ASelectionThatLeavesTheBoardStuckLeavesNoTileHighlightedAfterTheRebuild()
    {
        stage.Lay(5, SunElsewhere);
        var run = new[] { stage.Tile(4, 1), stage.Tile(4, 2), stage.Tile(4, 3) };

        stage.Select(4, 1, DragDirection.Up, 2);

        Assert.Equal(1, stage.Handler.RebuildCount);
        Assert.Equal(["BUS", "NAP"], stage.Generator.WordViews.Keys);
        Assert.Empty(stage.Handler.Selection);
        Assert.All(run, t => Assert.Equal(Palettes.Standard.Rest, t.Face!.Color));
    }
}
