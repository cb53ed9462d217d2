/*
 * Tests resuming a level from a saved board. A save that fits is restored tile by tile without any
 * draw; one that fits but has no word in line keeps its words and is laid out again; one that does
 * not fit is dropped, and the whole level is laid afresh with the reason logged. The broken saves
 * are made by text replacement on one valid save, so its exact spelling and spacing matter to the
 * tests below.
 */
using Tumblewords.Engine;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Board;

public sealed class ResumeTests : IDisposable
{
    /// <summary>
    /// MILK stands in column 1 on rows 1 to 4. EGG is reversed, so its tiles run G, G, E from left
    /// to right, and its first tile rests on top of MILK at row 5 while the others lie on row 1.
    /// EGG is therefore not in line, and MILK is.
    /// </summary>
    private const string VALID = """
        {"target":[
          {"letters":[{"content":"M","y":1,"x":1},{"content":"I","y":2,"x":1},{"content":"L","y":3,"x":1},{"content":"K","y":4,"x":1}],
           "orientation":1,"content":"MILK","isReverse":false},
          {"letters":[{"content":"G","y":5,"x":1},{"content":"G","y":1,"x":2},{"content":"E","y":1,"x":3}],
           "orientation":0,"content":"EGG","isReverse":true}],
         "column":3}
        """;

    private static readonly string[] LevelWords = ["BREAD", "MILK", "EGG", "TEA", "JAM", "CAKE"];

    private readonly BoardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Going through the JSON reader lets malformed entries, such as a null word or tile, reach the
    /// board as they would from a stored save.
    /// </summary>
    private static SavedBoard<SavedWord> Saved(string json) => Json.Read<SavedBoard<SavedWord>>(json);

    [Fact]
    public void ASavedBoardComesBackTileByTileWithoutADraw()
    {
        var random = new ScriptedRandom([]);
        fixture.Draws(random);

        fixture.Board.Init(BoardFixture.Level(LevelWords), Saved(VALID));

        var g = fixture.Board;
        // The empty script also shows that restoring takes nothing from the random source.
        Assert.Equal(0, random.Used);
        Assert.Equal(3, g.Columns);
        Assert.Equal(["MILK", "EGG"], g.WordViews.Keys);
        Assert.Equal(["MILK", "EGG"], g.Remaining);
        Assert.Equal("(1,1) (1,2) (1,3) (1,4)", fixture.Cells("MILK"));
        Assert.Equal("(1,5) (2,1) (3,1)", fixture.Cells("EGG"));
        Assert.True(fixture.Word("EGG").IsWordReverse());
        // The tiles keep their saved order, so the reversed word reads GGE, and the tile marked as
        // first is the one at (1,5).
        Assert.Equal("GGE", string.Concat(fixture.Word("EGG").GetLetters().Select(t => t.GetContent())));
        Assert.Equal([true, false, false], fixture.Word("EGG").GetLetters().Select(t => t.IsFirstInWord()));
        Assert.Equal([1, 2, 3], g.ColumnViews.Keys);
        Assert.Equal(7, g.CellViews.Count);
        Assert.Equal(["MILK"], fixture.Play.WordsInLine.Keys);
        // Cells keep the level's eight-column size, which leaves (8 - 3) × 112.5 / 2 = 281.25 as
        // the margin of a 3-column board.
        Assert.Equal(112.5f * (8 - 3) * 0.5f, fixture.World.Geometry.DeltaX);
        // The restored tiles need time to settle before their positions can be compared with their
        // cells.
        fixture.World.Host.RunFor(2);
        Assert.Equal(fixture.World.Geometry.CoordinateConvert(2, 1), g.TileViewAt(new GridPosition(2, 1))!.Node.WorldPosition);
    }

    /// <summary>
    /// The result follows the level's word order, and the words still on the board are left out.
    /// </summary>
    [Fact]
    public void TheFoundWordsAreTheLevelsWordsMissingFromTheSave() =>
        Assert.Equal(["BREAD", "TEA", "JAM", "CAKE"], BoardView.CompletedWords(BoardFixture.Level(LevelWords), ["MILK", "EGG"]));

    [Fact]
    public void AResumedBoardRebuildsWithFreshDrawsInTheSavedCellSize()
    {
        fixture.Board.Init(BoardFixture.Level(LevelWords), Saved(VALID));
        fixture.Draws(new SeededRandom(5));

        fixture.Board.Rebuild();

        Assert.Null(BoardProperties.FindViolation(fixture.Board.Model));
        // The rebuild chooses its own columns, but the cell size still comes from the eight-column
        // stage and not from the saved 3.
        Assert.Equal(8, fixture.World.Geometry.GetRealColumn());
        Assert.Equal(["MILK", "EGG"], fixture.Board.WordViews.Keys);
    }

    [Fact]
    public void AFittingSaveWithNoWordInLineKeepsItsWordsAndIsLaidAgain()
    {
        // MILK stands with EGG's first tile between its M and I; EGG lies across two rows.
        var broken = VALID.Replace("""{"content":"I","y":2""", """{"content":"I","y":3""")
            .Replace("""{"content":"L","y":3""", """{"content":"L","y":4""")
            .Replace("""{"content":"K","y":4""", """{"content":"K","y":5""")
            .Replace("""{"content":"G","y":5""", """{"content":"G","y":2""");
        // Column 1 now reads M, G, I, L, K without a gap, so the save passes the check; the new
        // layout below can only come from having no word in line.
        Assert.Null(SavedBoardCheck.FindProblem(BoardFixture.Level(LevelWords), Saved(broken)));
        fixture.Draws(new SeededRandom(2));

        fixture.Board.Init(BoardFixture.Level(LevelWords), Saved(broken));

        Assert.Contains("the saved board has no word in line, laying its words out again", fixture.World.Log.Lines);
        // The four words already found do not return, unlike with a dropped save.
        Assert.Equal(["MILK", "EGG"], fixture.Board.WordViews.Keys);
        Assert.NotEmpty(fixture.Play.WordsInLine);
        Assert.Null(BoardProperties.FindViolation(fixture.Board.Model));
    }

    /// <summary>
    /// Each row spoils the valid save and names the reason expected first. The SILK case also
    /// changes the tile M to S, so the word still spells correctly and only its absence from the
    /// level counts. EGG renamed to MILK has 3 tiles for 4 letters as well, yet the duplicate is
    /// what gets reported, so the order of the checks matters.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { VALID.Replace("\"y\":1,\"x\":2", "\"y\":2,\"x\":1"), "two tiles lie on cell (1,2)" },
        { VALID.Replace("\"y\":1,\"x\":3", "\"y\":1,\"x\":4"), "a tile of \"EGG\" lies outside the 3-column board at (4,1)" },
        { VALID.Replace("\"y\":1,\"x\":1", "\"y\":0,\"x\":1"), "a tile of \"MILK\" lies outside the 3-column board at (1,0)" },
        { VALID.Replace("\"content\":\"L\"", "\"content\":\"X\""), "the tiles of \"MILK\" do not spell it" },
        { VALID.Replace("\"isReverse\":true", "\"isReverse\":false"), "the tiles of \"EGG\" do not spell it" },
        { VALID.Replace("\"y\":5,\"x\":1", "\"y\":6,\"x\":1"), "column 1 has a gap at row 5" },
        { VALID.Replace("\"content\":\"MILK\"", "\"content\":\"SILK\"").Replace("\"M\"", "\"S\""), "the saved word \"SILK\" is not in the level" },
        { VALID.Replace("\"content\":\"EGG\"", "\"content\":\"MILK\""), "the saved word \"MILK\" appears twice" },
        { VALID.Replace(",{\"content\":\"E\",\"y\":1,\"x\":3}", ""), "the saved word \"EGG\" has 2 tiles for 3 letters" },
        { VALID.Replace("\"column\":3", "\"column\":0"), "the saved column count 0 is out of range" },
        { VALID.Replace("\"orientation\":0", "\"orientation\":9"), "the saved word \"EGG\" has the unknown orientation 9" },
        { VALID.Replace("{\"content\":\"G\",\"y\":5,\"x\":1}", "null"), "the tiles of \"EGG\" do not spell it" },
        { """{"target":[],"column":3}""", "the saved board holds no words" },
        { """{"target":[null],"column":3}""", "a saved word is empty" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void ASaveThatDoesNotFitTheLevelIsDroppedAndTheLevelLaidAfresh(string json, string reason)
    {
        fixture.Draws(new SeededRandom(9));

        fixture.Board.Init(BoardFixture.Level(LevelWords), Saved(json));

        // The whole log line has to match, including the cell, row or count in the reason.
        Assert.Contains("saved board dropped, laying the level out afresh: " + reason, fixture.World.Log.Lines);
        // All six words are back, found ones included; both sides are sorted because a fresh
        // layout may place them in another order.
        Assert.Equal(LevelWords.Order(), fixture.Board.WordViews.Keys.Order());
        Assert.Null(BoardProperties.FindViolation(fixture.Board.Model));
    }

    /// <summary>
    /// A missing record is not an error and gives an ordinary first layout of all six words.
    /// </summary>
    [Fact]
    public void NoSavedRecordLaysTheLevelAfresh()
    {
        fixture.Draws(new SeededRandom(9));
        fixture.Board.Init(BoardFixture.Level(LevelWords), null);
        Assert.Equal(6, fixture.Board.WordViews.Count);
    }
}
