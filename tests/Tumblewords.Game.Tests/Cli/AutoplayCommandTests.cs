namespace Tumblewords.Game.Tests.Cli;

/// <summary>The autoplay tool run as its own process on a fresh data directory, as a designer would run it.</summary>
public sealed class AutoplayCommandTests
{
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The boards printed by --print-board, in order: each from its "columns=" line to its "inline=" line.</summary>
    private static List<string> Boards(string output)
    {
        // `board` is null outside a printed board, which makes the lines between boards drop out.
        // A board with no "inline=" line after it is not returned.
        var boards = new List<string>();
        List<string>? board = null;
        foreach (var line in Lines(output))
        {
            if (line.StartsWith("columns=", StringComparison.Ordinal))
            {
                board = [];
            }

            // The line is added after the opening check and before the closing one, so both the
            // "columns=" and the "inline=" line belong to the board.
            board?.Add(line);
            if (board != null && line.StartsWith("inline=", StringComparison.Ordinal))
            {
                boards.Add(string.Join('\n', board));
                board = null;
            }
        }

        return boards;
    }

    [Fact]
    public void TenSeededLevelsAreWonAndTheProgressAndChapterRewardAreSaved()
    {
        var data = GameProcess.TempDir();

        var play = GameProcess.Run("autoplay", "--levels", "10", "--seed", "5", "--data-dir", data);

        Assert.Equal(0, play.ExitCode);
        var lines = Lines(play.Output);
        Assert.Equal(Enumerable.Range(1, 10).Select(l => $"1-{l} won"), lines[..10].Select(l => string.Join(' ', l.Split(' ')[..2])));
        Assert.Equal("10 won, 0 not won", lines[^1]);

        var prefs = Lines(GameProcess.Run("prefs", "--data-dir", data).Output);
        Assert.Contains("stage=2-1", prefs);
        Assert.Contains("best_stage=2-1", prefs);

        // The first-run gift of 200 and the first chapter's reward of 25, each counted by its source.
        Assert.Contains("gold_num=225", prefs);
        Assert.Contains("stats_levels_won=10", prefs);
        Assert.Contains("stats_gold_gifts=200", prefs);
        Assert.Contains("stats_gold_chapters=25", prefs);
    }

    [Fact]
    public void ARunStoppedAfterTwoWordsContinuesFromTheSameBoard()
    {
        var data = GameProcess.TempDir();

        // Both runs use the same data directory, and the second must pick up the level that the
        // first left there.
        var stopped = GameProcess.Run("autoplay", "--stop-after-words", "2", "--print-board", "--seed", "5", "--data-dir", data);
        var continued = GameProcess.Run("autoplay", "--print-board", "--seed", "5", "--data-dir", data);

        Assert.Equal(0, stopped.ExitCode);
        var before = Boards(stopped.Output);
        // Two found words give three boards: the one at the start and one after each word.
        Assert.Equal(3, before.Count);
        Assert.NotEqual(before[0], before[^1]);
        Assert.Equal(0, continued.ExitCode);
        // The last board before the stop must equal the first one after the restart, line for
        // line, including cells, orientations and the words in line.
        Assert.Equal(before[^1], Boards(continued.Output)[0]);
        Assert.Equal("1 won, 0 not won", Lines(continued.Output)[^1]);
    }
}
