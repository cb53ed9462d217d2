/*
 * Compares whole printed boards for fixed seeds with text kept in the test. Each board is laid
 * twice, once by the board command and once by calling the panel and FrameLayout directly, and
 * both must match the same text. The second way has to take its random draws in the same order as
 * a level's start, or the boards part.
 */
using System.Globalization;
using Tumblewords.Cli;
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>
/// The boards a few seeds lay for hand-made levels, written down: a change to the layout's draws
/// or rules shows here. The game's stage (the board tool) and the plain model the level check
/// lays, with no node, must both lay them.
/// </summary>
public sealed class PinnedBoardsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string, int, string> Boards => new()
    {
        {
            "1-5", 7, """
            columns=6
            1: S R A E H S
            2: S E
            3: P K
            4: A A
            5: D R E S O H
            6: E E O H
            SHEARS orientation=3 reverse=true cells=(1,1) (1,2) (1,3) (1,4) (1,5) (1,6)
            SPADE orientation=2 reverse=false cells=(2,1) (3,1) (4,1) (5,1) (6,1)
            HOE orientation=1 reverse=true cells=(6,2) (6,3) (6,4)
            RAKE orientation=0 reverse=true cells=(2,2) (3,2) (4,2) (5,2)
            HOSE orientation=1 reverse=true cells=(5,3) (5,4) (5,5) (5,6)
            inline=SHEARS,SPADE,HOE,RAKE,HOSE

            """
        },
        {
            "2-3", 5, """
            columns=7
            1: C P C
            2: A E B E A N S O
            3: R A R
            4: N S N O I N O
            5: R
            6: O K E E L
            7: T
            ONION orientation=3 reverse=true cells=(4,1) (4,4) (4,5) (4,6) (4,7)
            CARROT orientation=2 reverse=false cells=(1,1) (2,1) (3,1) (5,1) (6,1) (7,1)
            LEEK orientation=1 reverse=true cells=(6,2) (6,3) (6,4) (6,5)
            PEAS orientation=0 reverse=false cells=(1,2) (2,2) (3,2) (4,2)
            BEANS orientation=1 reverse=false cells=(2,3) (2,4) (2,5) (2,6) (2,7)
            CORN orientation=0 reverse=false cells=(1,3) (2,8) (3,3) (4,3)
            inline=LEEK,PEAS,BEANS

            """
        },
        {
            "3-10", 42, """
            columns=5
            1: F N L L E C
            2: L A T O M B O G
            3: A A I E
            4: S L D I C A L
            5: K G A S
            FLASK orientation=2 reverse=false cells=(1,1) (2,1) (3,1) (4,1) (5,1)
            ATOM orientation=1 reverse=false cells=(2,2) (2,3) (2,4) (2,5)
            LAB orientation=0 reverse=true cells=(2,6) (3,2) (4,2)
            ACID orientation=1 reverse=true cells=(4,3) (4,4) (4,5) (4,6)
            ION orientation=0 reverse=true cells=(1,2) (2,7) (3,3)
            CELL orientation=1 reverse=true cells=(1,3) (1,4) (1,5) (1,6)
            GEL orientation=0 reverse=false cells=(2,8) (3,4) (4,7)
            GAS orientation=1 reverse=false cells=(5,2) (5,3) (5,4)
            inline=FLASK,ATOM,ACID,CELL,GAS

            """
        },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void TheBoardToolAndThePlainModelLayTheBoardWrittenDown(string level, int seed, string board)
    {
        // A raw string takes the line endings of the source file, so they are brought to "\n"
        // before comparing.
        var expected = board.ReplaceLineEndings("\n");
        var output = new StringWriter();
        var rc = BoardCommand.Run(CommandLine.Parse(["board", "--level", level, "--seed", seed.ToString(CultureInfo.InvariantCulture)]), output,
            new StringWriter());
        Assert.Equal(0, rc);
        // The command's output is compared as it is, so it must use "\n" on every platform.
        Assert.Equal(expected, output.ToString());

        // As a level's start does: the panel draws first, then the board, from the one source.
        Assert.True(LevelIndex.TryParse(level, out var chapter, out var number));
        var words = ChapterLoader.Load(world.Assets, chapter).GetLevel(number).Content;
        // The panel and the layout must share this one source. The panel object is not kept, since
        // only the draws its Init takes matter here; without them the layout would start at
        // another place in the sequence.
        var random = new SeededRandom(seed);
        new UnseenAnswerPanel(random).Init(words);
        Assert.Equal(expected, BoardText.Format(new FrameLayout(random, new MemoryLog()).Lay(words)));
    }
}
