/*
 * Prints a board in the middle of play and compares the whole text: columns, words with their
 * kinds and cells, and the words in line.
 */
using Tumblewords.Game.Board;

namespace Tumblewords.Game.Tests.Board;

public sealed class BoardTextTests : IDisposable
{
    private readonly BoardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void ABoardInPlayPrintsItsEmptyColumnsBareAndOnlyTheWordsLeft()
    {
        fixture.Draws(BoardFixture.Script(BoardFixture.ExampleDraws));
        fixture.Board.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        // Find takes tiles away without any fall or close-up, so MILK still starts at row 2 and
        // TEA keeps its gap at row 2, which keeps it out of the inline list.
        fixture.Find("BREAD", "JAM");

        Assert.Equal("""
            columns=6
            1: E G G
            2:
            3: T E A
            4:
            5:
            6: M I L K
            TEA orientation=3 reverse=false cells=(3,1) (3,3) (3,4)
            MILK orientation=1 reverse=false cells=(6,2) (6,3) (6,4) (6,5)
            EGG orientation=1 reverse=false cells=(1,2) (1,3) (1,4)
            inline=MILK,EGG

            """, BoardText.Format(fixture.Board.Model));
    }
}
