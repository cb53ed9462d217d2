/*
 * Tests the board command, which lays words out and prints the board, by running it in-process and
 * comparing its text. Boards come from a script of draws, which fixes every choice, or from a
 * seed, which must replay the same board. Seeded boards are also held against two other sources:
 * the game itself, through GameBoard, and the message of a failed layout check. A request that
 * parses but cannot be carried out returns 1 and writes to error, while a malformed command throws
 * UsageException.
 */
using System.Globalization;
using Tumblewords.Cli;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.Board;

namespace Tumblewords.Game.Tests.Cli;

public sealed class BoardCommandTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>
    /// Both writers keep collecting over several Run calls in one test, so a test that compares two
    /// runs clears the output in between.
    /// </summary>
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private Storage Storage => world.Storage;

    public void Dispose()
    {
        world.Dispose();
    }

    private int Run(params string[] args) => BoardCommand.Run(CommandLine.Parse(args), output, error);

    /// <summary>
    /// What autoplay prints with --stop-after-words 0 --print-board on a fresh store whose furthest
    /// level is <paramref name="level"/>: the board the game lays there with <paramref name="seed"/>.
    /// </summary>
    private static string GameBoard(string level, int seed)
    {
        using var game = new TestWorld(new SeededRandom(seed));
        // Stored before the scene is built, so that the game being built finds this level as its
        // furthest.
        game.Storage.Progress.SetBestLevelIndex(level);
        var built = game.BuildScene();
        game.Host.Step();
        var printed = new StringWriter();
        // Stopping after zero words leaves just the freshly laid board in the output, which is
        // what the board command prints.
        Assert.Equal(0, new AutoplayCommand(game.Host, built, printed) { PrintBoard = true, StopAfterWords = 0 }.Play(1));
        return printed.ToString();
    }

    [Fact]
    public void TheExampleDrawsPrintTheExampleBoard()
    {
        var rc = Run("board", "--words", "BREAD,MILK,EGG,TEA,JAM", "--draws", BoardFixture.ExampleDraws);

        Assert.Equal(0, rc);
        // Each numbered line is a column, and cells are (column,row). JAM crosses the others in
        // row 2, so TEA skips that row in column 3: T is at (3,1), E at (3,3) and A at (3,4). The
        // inline line names the words whose letters are adjacent, so TEA and BREAD are absent.
        Assert.Equal("""
            columns=6
            1: B E G G
            2: R J
            3: T A E A
            4: E M
            5: A
            6: D M I L K
            TEA orientation=3 reverse=false cells=(3,1) (3,3) (3,4)
            BREAD orientation=2 reverse=false cells=(1,1) (2,1) (4,1) (5,1) (6,1)
            MILK orientation=1 reverse=false cells=(6,2) (6,3) (6,4) (6,5)
            JAM orientation=0 reverse=false cells=(2,2) (3,2) (4,2)
            EGG orientation=1 reverse=false cells=(1,2) (1,3) (1,4)
            inline=MILK,JAM,EGG

            """, output.ToString());
    }

    [Fact]
    public void EachFindRunsTheWordCheckAndPrintsTheBoardAgain()
    {
        var rc = Run("board", "--words", "BREAD,MILK,EGG,TEA,JAM", "--draws", BoardFixture.ExampleDraws, "--find", "JAM", "--find", "TEA");

        Assert.Equal(0, rc);
        // Keeps the text between the two finds. Without JAM's A, column 3 goes from T A E A to T E
        // A, so TEA closes up and becomes inline.
        var afterJam = output.ToString().Split("> JAM\n")[1].Split("> TEA\n");
        Assert.Contains("3: T E A\n", afterJam[0]);
        Assert.Contains("TEA orientation=3 reverse=false cells=(3,1) (3,2) (3,3)\n", afterJam[0]);
        Assert.EndsWith("inline=TEA,MILK,EGG\n", afterJam[0]);

        // TEA, the tall frame, empties column 3: the columns to its right close up and column 6 is left empty.
        Assert.StartsWith("columns=6\n1: B E G G\n2: R\n3: E\n4: A\n5: D M I L K\n6:\n", afterJam[1]);
        Assert.Contains("BREAD orientation=2 reverse=false cells=(1,1) (2,1) (3,1) (4,1) (5,1)\n", afterJam[1]);
        Assert.EndsWith("inline=BREAD,MILK,EGG\n", afterJam[1]);
    }

    [Fact]
    public void EveryDrawTakesAValueReversalsIncluded()
    {
        // BREAD on row 1 and TEA, reversed, the vertical frame in the last column.
        var rc = Run("board", "--words", "BREAD,TEA", "--draws", "0.7,1,1,0,0,5");

        Assert.Equal(0, rc);
        Assert.StartsWith("columns=6\n1: B\n2: R\n3: E\n4: A\n5: D\n6: A E T\nTEA orientation=3 reverse=true", output.ToString());
    }

    /// <summary>
    /// The first script is one draw short. The others break a rule in one value: 5 lies outside [0,
    /// 5) because the upper end is excluded, 1.5 is above 1, and 3.5 is not whole.
    /// </summary>
    [Theory]
    [InlineData("0.7,3,0,0,0,0,0.5,0,1,0,0,0.5,0,2,4,2", "ran out")]
    [InlineData("0.7,5,0,0,0,0,0.5,0,1,0,0,0.5,0,2,4,2,0", "5 is not an integer in [0, 5)")]
    [InlineData("1.5,3,0,0,0,0,0.5,0,1,0,0,0.5,0,2,4,2,0", "1.5 is not in [0, 1]")]
    [InlineData("0.7,3.5,0,0,0,0,0.5,0,1,0,0,0.5,0,2,4,2,0", "3.5 is not an integer")]
    public void ADrawScriptThatDoesNotFitIsAnError(string draws, string message)
    {
        var rc = Run("board", "--words", "BREAD,MILK,EGG,TEA,JAM", "--draws", draws);

        Assert.Equal(1, rc);
        Assert.Contains(message, error.ToString());
        // The script fails partway through the layout, yet no part of a board may have been
        // printed.
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void ASeedReplaysALevelsBoard()
    {
        Assert.Equal(0, Run("board", "--level", "2-4", "--seed", "77"));
        var first = output.ToString();
        output.GetStringBuilder().Clear();
        Assert.Equal(0, Run("board", "--level", "2-4", "--seed", "77"));

        Assert.Equal(first, output.ToString());
        Assert.Contains("inline=", first);
        // One orientation line is printed for each word, so this level lays out six.
        Assert.Equal(6, first.Split('\n').Count(l => l.Contains(" orientation=", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("1-1", 7)]
    [InlineData("1-1", 8)]
    [InlineData("2-4", 77)]
    [InlineData("3-10", 5)]
    public void ALevelsBoardIsTheOneTheGameLaysWithTheSameSeed(string level, int seed)
    {
        Assert.Equal(0, Run("board", "--level", level, "--seed", seed.ToString(CultureInfo.InvariantCulture)));

        // Compares the whole text, so the two commands must agree on the format as well as on the
        // layout.
        Assert.Equal(output.ToString(), GameBoard(level, seed));
    }

    [Fact]
    public void TheSeedALevelsCheckNamesReplaysTheBoardItFailed()
    {
        const string words = "RAIN,CLOUD,WET,BOOTS,PUDDLE";
        // The seed of the first layout that the sweep tries for chapter 1, level 4; the sweep
        // below is told to try just one.
        var seed = SeededLayouts.SeedFor(1, 4, 0);
        var failed = Assert.Throws<LayoutViolationException>(() =>
            LayoutSweep.Run(world.Scene, 1, 4, new LevelData { Content = words.Split(','), Theme = "" }, 1));
        Assert.Contains($"first layout (seed {seed})", failed.Message);

        Assert.Equal(0, Run("board", "--words", words, "--seed", seed.ToString(CultureInfo.InvariantCulture)));

        // The failure message must end with exactly what the command prints for that seed. The
        // line break in front makes the match start at the beginning of a line.
        Assert.EndsWith("\n" + output, failed.Message);
    }

    [Fact]
    public void WordsTheBoardCannotLayOutAreRefused()
    {
        Assert.Equal(1, Run("board", "--words", "AB,CAT"));
        Assert.Contains("word \"AB\" has 2 letters", error.ToString());
    }

    /// <summary>
    /// In turn: nothing to lay out, two sources of words at once, a level out of range, a stray
    /// argument, and a draw that is not a number. That last one fails as usage, whereas a numeric
    /// draw out of range returns 1.
    /// </summary>
    [Theory]
    [InlineData("board")]
    [InlineData("board", "--level", "1-1", "--words", "CAT")]
    [InlineData("board", "--level", "401-1")]
    [InlineData("board", "--level", "1-1", "extra")]
    [InlineData("board", "--words", "CAT,DOG", "--draws", "0.5,x")]
    public void AMalformedCommandIsAUsageError(params string[] args) =>
        Assert.Throws<UsageException>(() => Run(args));
}
