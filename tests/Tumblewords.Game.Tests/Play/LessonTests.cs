using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>The first level's lesson: the hand along the shortest word in line, its caption, and its end for good.</summary>
public sealed class LessonTests
{
    private const DragDirection RIGHT = DragDirection.Right;

    /// <summary>Row 1 reads B A T: TAB runs backwards; MILK stands in column 4.</summary>
    private static readonly string[] Backwards = ["MILK 1 (4,1) (4,2) (4,3) (4,4)", "TAB 0r (1,1) (2,1) (3,1)"];

    public static TheoryData<string[], int, string, int, int, int, bool> Boards => new()
    {
        // JAM and EGG are the shortest words in line; JAM comes first.
        { PlayedLevel.Example, 6, "JAM", 2, 4, 2, false },

        // TAB reads backwards: the hand starts at its T, the right-hand tile, and the caption says so.
        { Backwards, 4, "TAB", 3, 1, 1, true },
    };

    private static FirstLevelLesson Lesson(PlayedLevel stage) => stage.Stage.Require<FirstLevelLesson>();

    [Theory]
    [MemberData(nameof(Boards))]
    public void TheHandSlidesTheShortestWordFirstLetterToLastUntilATileIsPressedAndTheFirstWordEndsItForGood(
        string[] board, int columns, string word, int firstX, int lastX, int row, bool backwards)
    {
        using var stage = new PlayedLevel();
        stage.Lay(columns, board);
        var lesson = Lesson(stage);
        Assert.Equal(word, lesson.Shown!.GetContent());
        Assert.Equal(backwards ? [FirstLevelLesson.CAPTION, FirstLevelLesson.BACKWARDS] : [FirstLevelLesson.CAPTION], lesson.CaptionLines);

        // Over one period the hand stands on the first letter's tile, then on the last letter's, and only on the run between.
        var first = stage.Tile(firstX, row).Node.WorldPosition;
        var last = stage.Tile(lastX, row).Node.WorldPosition;
        var seen = new List<Vec2>();
        for (var i = 0; i < HeadlessHost.FramesFor(FirstLevelLesson.PERIOD) + 1; i++)
        {
            stage.Host.Step();
            seen.Add(lesson.HandNode!.WorldPosition);
        }

        Assert.Contains(first, seen);
        Assert.Contains(last, seen);
        Assert.All(seen, p => Assert.Equal(first.Y, p.Y));

        // A press hides the hand while it is held; a release that found nothing brings it back.
        stage.Host.PointerDown(stage.Tile(1, 1).Node.WorldPosition);
        stage.Host.Step();
        Assert.Null(lesson.HandNode);
        stage.Host.RunFor(FirstLevelLesson.PERIOD + 0.5);
        Assert.Null(lesson.HandNode);
        stage.Host.PointerUp();
        stage.Host.Step();
        stage.Host.Step();
        Assert.NotNull(lesson.HandNode);
        Assert.True(lesson.IsShowing);
        Assert.False(stage.World.Storage.Progress.IsTutorialDone());

        stage.Select(backwards ? 3 : 2, row, backwards ? DragDirection.Left : RIGHT, 2);
        Assert.DoesNotContain(word, stage.Generator.WordViews.Keys);
        Assert.False(lesson.IsShowing);
        Assert.True(stage.World.Storage.Progress.IsTutorialDone());
        Assert.Contains(new KeyValuePair<string, object>(Storage.Key.TUTORIAL_DONE, 1), stage.World.Store.Entries());
    }

    /// <summary>Eight columns, one row: CAT stands in the right-hand columns, which land last.</summary>
    private static readonly string[] WideAndLow = ["BREAD 2 (1,1) (2,1) (3,1) (4,1) (5,1)", "CAT 2 (6,1) (7,1) (8,1)"];

    [Fact]
    public void TheHandWaitsUntilEveryTileOfItsWordHasLanded()
    {
        using var stage = new PlayedLevel();
        stage.Start(1, ["BREAD", "CAT"], 8, WideAndLow);
        stage.Host.RunUntil(() => stage.Ctrl.IsRevealed, 5);
        var lesson = Lesson(stage);
        Assert.Equal("CAT", lesson.Shown!.GetContent());
        var cat = lesson.Shown.GetLetters();
        Assert.Contains(cat, t => t.Node.WorldPosition != stage.World.Geometry.CoordinateConvert(t.GetGridPosition()));

        var shown = false;
        for (var i = 0; i < HeadlessHost.FramesFor(2.0); i++)
        {
            stage.Host.Step();
            if (lesson.HandNode != null)
            {
                shown = true;
                Assert.All(cat, t => Assert.Equal(stage.World.Geometry.CoordinateConvert(t.GetGridPosition()), t.Node.WorldPosition));
            }
        }

        Assert.True(shown);
    }

    [Fact]
    public void ARebuildPicksTheWordAndItsCaptionAgain()
    {
        using var stage = new PlayedLevel();
        stage.Lay(4, Backwards);
        var lesson = Lesson(stage);
        Assert.Equal("TAB", lesson.Shown!.GetContent());

        stage.World.Storage.Purse.AddRebuildStock(1);
        stage.Handler.Rebuild();

        var shortest = stage.Handler.WordsInLine.Values.OrderBy(w => w.GetLetters().Count).First();
        Assert.Same(shortest, lesson.Shown);
        Assert.Equal(shortest.IsWordReverse() ? [FirstLevelLesson.CAPTION, FirstLevelLesson.BACKWARDS] : [FirstLevelLesson.CAPTION],
            lesson.CaptionLines);
        Assert.All(lesson.Shown!.GetLetters(), t => Assert.True(t.Node.WorldPosition == stage.World.Geometry.CoordinateConvert(t.GetGridPosition())));
    }

    [Theory]
    [InlineData("1-1", "1-1", true)] // learnt before
    [InlineData("1-1", "1-4", false)] // the first level replayed by a player who has gone further
    [InlineData("1-2", "1-2", false)] // another level
    public void TheLessonNeverShowsOnceLearntOnAReplayOrOnAnotherLevel(string current, string best, bool done)
    {
        using var stage = new PlayedLevel(world =>
        {
            world.Storage.Progress.SetLevelIndex(current);
            world.Store.SetString(Storage.Key.BEST_STAGE, best);
            if (done)
            {
                world.Storage.Progress.SetTutorialDone();
            }
        });
        stage.Lay(6, PlayedLevel.Example);
        stage.Host.RunFor(0.5);

        Assert.False(Lesson(stage).IsShowing);
        Assert.Null(stage.Stage.Find("lessonHand"));
    }
}
