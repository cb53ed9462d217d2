/*
 * Checks what the player sees after a word: the red shake, the stuck banner and the figure of what
 * a rebuild cost. xUnit makes a new instance, and so a new PlayedLevel, for each test case. A test
 * lays a board, sends a word by a drag or straight through WordCheck, then runs the host and reads
 * tiles, sounds and toasts. Gold and stock go into the purse before the word is checked, because
 * the rebuild is made and charged within that call.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>What the stage shows the player after a wrong word and after a stuck board is laid anew.</summary>
public sealed class AnswerTests : IDisposable
{
    private const DragDirection RIGHT = DragDirection.Right;

    /// <summary>BUS is the only word in line; once it is gone PIG and OWL are both broken.</summary>
    private static readonly string[] StuckAfterBus =
        ["BUS 0 (1,1) (2,1) (3,1)", "PIG 1 (1,2) (1,4) (1,5)", "OWL 0 (1,3) (2,2) (3,2)"];

    private readonly PlayedLevel stage = new();

    private Storage Storage => stage.World.Storage;

    public void Dispose() => stage.Dispose();

    /// <summary>The texts of the toasts showing now anywhere under a node.</summary>
    public static List<string> Toasts(Node under) => [.. ToastsUnder(under).Select(t => t.Text)];

    /// <summary>The toasts showing now anywhere under a node.</summary>
    public static List<Toast> ToastsUnder(Node under)
    {
        var toasts = new List<Toast>();
        under.Walk(n =>
        {
            // A destroyed node is skipped even if the walk still reaches it, so a toast that has
            // ended does not count as showing.
            if (n.GetComponent<Toast>() is { } t && !n.IsDestroyed)
            {
                toasts.Add(t);
            }
        });
        return toasts;
    }

    /// <summary>Where the tile's face, lip and letter stand within the tile.</summary>
    private static Vec2[] Parts(TileView tile) => [.. tile.Node.Children.Where(c => c.Name != "wrongTint").Select(c => c.LocalPosition)];

    /// <summary>
    /// The drag takes B, R and T, which spell no word. The shake moves the parts inside a tile and
    /// leaves its node in the cell, so local and world positions are compared separately.
    /// </summary>
    [Fact]
    public void AWrongWordShakesItsTilesRedInTheirCellsAndTheyComeToRestExactlyThere()
    {
        stage.Lay(6, PlayedLevel.Example);
        var tiles = new[] { stage.Tile(1, 1), stage.Tile(2, 1), stage.Tile(3, 1) };
        // ToList takes the positions now; a lazy query would read the tiles again at each
        // comparison and compare them with themselves.
        var rest = tiles.Select(Parts).ToList();
        var cells = tiles.Select(t => t.Node.WorldPosition).ToList();

        stage.Select(1, 1, RIGHT, 2);
        Assert.Equal([GameNumbers.WORD_INVALID], stage.Sounds);
        Assert.All(tiles, t => Assert.True(t.ShowsWrong));
        stage.Host.RunFor(0.1);
        Assert.Contains(tiles, t => !Parts(t).SequenceEqual(rest[Array.IndexOf(tiles, t)]));
        Assert.Equal(cells, tiles.Select(t => t.Node.WorldPosition));

        stage.Host.RunFor(0.25);
        Assert.All(tiles, t => Assert.False(t.ShowsWrong));
        Assert.Equal(rest, tiles.Select(Parts));
        Assert.Equal(cells, tiles.Select(t => t.Node.WorldPosition));
        Assert.All(tiles, t => Assert.Equal(Palettes.Standard.Rest, t.Face!.Color));
    }

    /// <summary>
    /// The first drag goes no further than B. The second takes J, A and M along row 2, which is a
    /// found word.
    /// </summary>
    [Fact]
    public void ASinglePressedTileAndAFoundWordDoNotShake()
    {
        stage.Lay(6, PlayedLevel.Example);
        stage.Select(1, 1, RIGHT, 0);
        Assert.False(stage.Tile(1, 1).ShowsWrong);
        stage.Select(2, 2, RIGHT, 2);
        Assert.DoesNotContain(stage.Generator.CellViews.Values, t => t.ShowsWrong);
    }

    [Theory]
    [InlineData(30, 0, null)] // too little gold: nothing was taken, nothing is shown
    [InlineData(80, 0, "−50")]
    [InlineData(80, 1, "−1")]
    public void AStuckBoardIsAnnouncedOverItsNewLayoutWithTheChargeWhereItWasTaken(int gold, int stock, string? charge)
    {
        // Without BUS, column 1 falls to P O I G, with W and L at the foot of columns 2 and 3: O
        // now lies between P and I, and one row above W and L.
        stage.Lay(3, StuckAfterBus);
        Storage.Purse.AddGold(gold);
        Storage.Purse.AddRebuildStock(stock);

        stage.Handler.WordCheck("BUS");

        Assert.Equal(1, stage.Handler.RebuildCount);
        string[] expected = charge == null ? [PlayFeedback.STUCK_BANNER] : [PlayFeedback.STUCK_BANNER, charge];
        Assert.Equal(expected, Toasts(stage.Stage));
        // The two waits add up: banner and charge both outlast the first, and both are gone by the
        // end of the second.
        stage.Host.RunFor(FeedbackLooks.FIGURE_SECONDS);
        Assert.Equal(expected, Toasts(stage.Stage));
        stage.Host.RunFor(FeedbackLooks.BANNER_SECONDS);
        Assert.Empty(Toasts(stage.Stage));
    }

    [Fact]
    public void TheStuckBannerHidesNothingOfThePlayAndEachAnswerHoldsLongEnoughToRead()
    {
        stage.Lay(3, StuckAfterBus);
        Storage.Purse.AddGold(80);
        stage.Handler.WordCheck("BUS");
        var banner = ToastsUnder(stage.Stage).Single(t => t.Text == PlayFeedback.STUCK_BANNER);
        var charge = ToastsUnder(stage.Stage).Single(t => t.Text == "−50");

        PlayInSight.AssertHidesNothing(stage.Stage, banner);
        Assert.True(banner.HoldSeconds >= 2, $"the banner holds {banner.HoldSeconds} s");
        Assert.True(charge.HoldSeconds >= 1, $"the charge holds {charge.HoldSeconds} s");
    }

    [Fact]
    public void AStuckBoardLaidAnewDuringTheFlyInChargesFromTheGoldCounterOnlyOnceTheCounterShows()
    {
        Storage.Purse.AddGold(80);
        // Start leaves the fly-in running, so the word can be checked once words are in line but
        // before the stage is revealed.
        stage.Start(1, ["BUS", "PIG", "OWL"], 3, StuckAfterBus);
        Assert.True(stage.Host.RunUntil(() => stage.Handler.WordsInLine.Count > 0, 5));
        Assert.False(stage.Ctrl.IsRevealed);
        stage.Handler.WordCheck("BUS");
        var gold = stage.Stage.GetComponentInChildren<Tumblewords.Game.Hud.GoldCounter>()!.Node;
        var before = new List<string>();
        // The condition runs as the host steps, so it also gathers the toasts seen while the gold
        // counter is still hidden.
        Assert.True(stage.Host.RunUntil(() =>
        {
            if (!gold.ActiveInHierarchy)
            {
                before.AddRange(Toasts(stage.Stage));
            }

            return stage.Ctrl.IsRevealed;
        }, 5));

        Assert.Equal(1, stage.Handler.RebuildCount);
        Assert.Contains(PlayFeedback.STUCK_BANNER, before);
        Assert.DoesNotContain("−50", before);
        stage.Host.Step(2);
        Assert.Contains("−50", Toasts(stage.Stage));
    }
}
