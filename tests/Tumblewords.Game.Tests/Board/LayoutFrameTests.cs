using Tumblewords.Game.Board;

namespace Tumblewords.Game.Tests.Board;

/// <summary>The frame rules on small scripted levels: every draw of the layout, and where the tiles end.</summary>
public sealed class LayoutFrameTests : IDisposable
{
    private readonly BoardFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    public static TheoryData<string, string, string, string, string> Layouts => new()
    {
        // words, draws, kinds in word-map order, columns bottom up, words in line
        { "TEA", "0.7,0,0,0", "TEA:3", "TEA", "TEA" },
        { "TEA", "0.5,0,0", "TEA:2", "T E A", "TEA" },
        { "BREAD,TEA", "0.2,0,0,0,0.5,0,2", "BREAD:2 TEA:1", "B R ETEA A D", "BREAD,TEA" },
        { "FROZEN,TEA", "0.7,1,0,0,0,0", "TEA:3 FROZEN:2", "TEA F R O Z E N", "TEA,FROZEN" },
        { "BREAD,TEA", "0.7,1,0,0,0,5", "TEA:3 BREAD:2", "B R E A D TEA", "TEA,BREAD" },
        { "BREAD,TEA,EGG", "0.7,1,0,0,0,0,0.05,0,1,1", "TEA:3 BREAD:2 EGG:4", "B TEA EGGR E A D", "TEA,EGG" },
        { "BREAD,EGG,TEA", "0.3,0,0,0,0.05,0,0,0,1,1", "BREAD:2 EGG:4 TEA:0", "BT EGGRE EA A D", "EGG" },
        {
            "HANDKERCHIEF,TEA,EGG", "0.7,1,0,0,0,0,0.05,0,0,0", "TEA:3 HANDKERCHIEF:2 EGG:1",
            "TEA HEGG A N D K E R C H I E F", "TEA,HANDKERCHIEF,EGG"
        },
        { "CAKE,MILK,TEA", "0.2,1,0,0,0.5,0,0,0,3,1", "MILK:2 CAKE:1 TEA:0", "MT IE LA KCAKE", "MILK,CAKE,TEA" },
    };

    /// <summary>
    /// One word: the vertical frame alone, or (a draw of exactly 0.5) the horizontal frame. Two
    /// words: the pair stops before its horizontal word. A vertical frame in column 1 moves the
    /// whole frame word right; one in the last column leaves it in place. An outside word right of
    /// the vertical frame takes the shifted frame tile on its top, row 4. A 12-letter frame word
    /// with a vertical frame gives 13 columns and no outside word. Equal longest words: the
    /// candidate draw picks the frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheFramesLayTheTilesAsScripted(string words, string draws, string kinds, string columns, string inLine)
    {
        var random = BoardFixture.Script(draws);
        fixture.Draws(random);

        fixture.Board.Init(BoardFixture.Level(words.Split(',')));

        Assert.Equal(0, random.Remaining);
        var g = fixture.Board;
        Assert.Equal(kinds, string.Join(' ', g.WordViews.Select(e => e.Key + ":" + (int)e.Value.GetOrientation())));
        Assert.Equal(columns, string.Join(' ', Enumerable.Range(1, g.Columns).Select(fixture.Column)));
        Assert.Equal(inLine, string.Join(',', fixture.Play.WordsInLine.Keys));
        Assert.Null(BoardProperties.FindViolation(g.Model));
    }

    [Fact]
    public void ALevelListingAWordTwiceStopsTheGeneration()
    {
        fixture.Draws(BoardFixture.Script("0.2,0,0,0,0.5"));
        var e = Assert.Throws<InvalidOperationException>(() => fixture.Board.Init(BoardFixture.Level("TEA", "TEA")));
        Assert.Contains("\"TEA\" is listed twice", e.Message);
    }
}
