/*
 * Checks that BoardProperties.FindViolation reports the right fault when a sound board is spoilt
 * in one place. The constructor lays out the example board from scripted draws and confirms that
 * it has no violation, so whatever a test then finds comes from its own change. One theory moves a
 * tile, the other breaks the column count, a letter or the cell map.
 */
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

/// <summary>The property check names the first fault of a laid board: the worked example with one tile moved or one fact broken.</summary>
public sealed class BoardPropertiesTests : IDisposable
{
    private readonly BoardFixture fixture = new();

    public BoardPropertiesTests()
    {
        // The script must be in place before Init, which takes its draws from it.
        fixture.Draws(BoardFixture.Script(BoardFixture.ExampleDraws));
        fixture.Generator.Init(BoardFixture.Level(BoardFixture.ExampleWords));
        Assert.Null(BoardProperties.FindViolation(fixture.Generator));
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// K leaves (6,5) for (6,7), so rows 1 to 4 are filled and 5 is the first gap. Moving BREAD's D
    /// also empties (6,1), yet the tile outside the board is the fault named.
    /// </summary>
    public static TheoryData<string, int, int, int, string> Moves => new()
    {
        // word, its tile, the cell it is moved to, the fault named; MILK stands on BREAD's D in column 6
        { "MILK", 3, 6, 7, "column 6 has a gap at row 5" },
        { "MILK", 0, 6, 9, "column 6 has a gap at row 2" },
        { "TEA", 2, 2, 2, "two tiles lie on cell (2,2)" },
        { "EGG", 2, 0, 1, "tile G of EGG lies outside the board at (0,1)" },
        { "BREAD", 4, 7, 1, "tile D of BREAD lies outside the board at (7,1)" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AMovedTileIsNamed(string word, int tile, int x, int y, string violation)
    {
        fixture.Word(word).GetLetters()[tile].AdjustPositionXY(x, y);

        Assert.Equal(violation, BoardProperties.FindViolation(fixture.Generator));
    }

    [Theory]
    [InlineData("seventh column", "column 7 holds no tile")]
    [InlineData("wrong letter", "tile 1 of TEA is not the word's letter E of its kind, or not laid")]
    [InlineData("stale cell", "the cell map does not hold every tile under its cell")]
    public void ABrokenFactIsNamed(string fault, string violation)
    {
        var g = fixture.Generator;
        switch (fault)
        {
            case "seventh column":
                g.column++;
                break;
            case "wrong letter":
                fixture.Word("TEA").GetLetters()[1].letter!.Text = "X";
                break;
            default:
                // Cell (5,1) belongs to BREAD's A, which now is missing from the map, while JAM's
                // J stands in it twice.
                g.siteMap[new GridPosition(5, 1)] = fixture.Word("JAM").GetLetters()[0];
                break;
        }

        Assert.Equal(violation, BoardProperties.FindViolation(g));
    }
}
