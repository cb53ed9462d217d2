/*
 * Runs the game controller in a headless scene and checks what a start, a level choice, a return
 * to the start page or a loss of focus leaves in storage, analytics, the log and the node tree.
 * Saved state that a test needs goes into the store before Start, because building the scene
 * already reads it. Levels are then opened through InitLevel or by raising a menu signal, and the
 * host is stepped forward where the stage needs time. The world and the analytics list are fields,
 * and xUnit creates the class anew for each test, so no state passes from one test to another.
 */
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Flow;

public sealed class GameControllerTests : IDisposable
{
    private readonly TestWorld world = new();

    private readonly List<string> analytics = [];

    private Storage Storage => world.Storage;

    private MenuSignals Menu => world.Services.Get<MenuSignals>();

    /// <summary>
    /// Connected before any scene is built, because the login event is sent during the start itself
    /// and the first test expects to find it in the list.
    /// </summary>
    public GameControllerTests() => world.Analytics.Connect(new Recorder(analytics), null);

    public void Dispose() => world.Dispose();

    private sealed class Recorder(List<string> log) : IAnalyticsSdk
    {
        public void LogEvent(string text) => log.Add(text);
    }

    private GameController Start() => world.BuildScene().GameController;

    /// <summary>
    /// Throws through Require if the node has no controller; call it only once a level is open,
    /// since CurrentLevel is null on the start page.
    /// </summary>
    private static LevelController StageOf(GameController c) => c.CurrentLevel!.Require<LevelController>();

    [Fact]
    public void TheFirstRunGrantsTheGiftOnceAndLaterRunsAreReturning()
    {
        Start();
        Assert.Equal(200, Storage.Purse.GetGold());
        Assert.Equal(0, world.Analytics.UserTag);
        Assert.Equal(1, world.Analytics.FailureLevelNumber);
        // Single also proves that the first start logs one event and no more.
        Assert.Equal("tag:0, playerid:test-device, level_id:1, login", analytics.Single());

        // A second app run: a new scene on the same saved state.
        var later = world.NewHost().Scene;
        SceneLayout.Build(later, TestWorld.NoAds);
        // Still 200 and not 400: the second start finds the saved state and pays no gift, and its
        // own reporter tags the player 1 instead of 0.
        Assert.Equal(200, Storage.Purse.GetGold());
        Assert.Equal(1, later.Services.Get<AnalyticsReporter>().UserTag);
    }

    /// <summary>A new-player flag lost or unreadable on a store the first start wrote to pays no second gift.</summary>
    [Theory]
    [InlineData(null, 35, 35)] // the flag lost, the gold kept
    [InlineData("x", null, 0)] // the flag not a number, all gold spent and the key lost too
    [InlineData("0", 35, 35)]
    [InlineData(null, null, 200)] // nothing of a first start: a new player
    public void AStoreTheFirstStartWroteToIsAReturningPlayersWhateverItsFlagReads(string? flag, int? gold, int after)
    {
        // Set in every row, so the last row also shows that a best level alone does not make a
        // returning player: with neither flag nor gold stored, the gift of 200 is still paid.
        Storage.Progress.SetBestLevelIndex("1-4");
        // A null amount leaves the gold key out of the store altogether, which is a different case
        // from a stored zero.
        if (gold is { } g)
        {
            Storage.Purse.AddGold(g);
        }

        // Null leaves the key missing, while "x" stores a value that is there but cannot be read
        // as a number.
        if (flag != null)
        {
            world.Store.SetString(Storage.Key.NEW_USER, flag);
        }

        Start();

        // Only the new player ends with 200, so the expected tag is taken from the gold: 0 for
        // 200, otherwise 1. The flag must read 1 in every row, so the start also repairs a lost or
        // unreadable one.
        Assert.Equal((after, 1, after == 200 ? 0 : 1), (Storage.Purse.GetGold(), Storage.Progress.GetIsNewUser(), world.Analytics.UserTag));
    }

    [Fact]
    public void ARunBeginsOnTheFurthestLevelAndLoadsItsChapter()
    {
        Storage.Progress.SetBestLevelIndex("2-3");
        // Deliberately behind the best level: the start has to move the current level forward from
        // 1-4 to 2-3.
        Storage.Progress.SetLevelIndex("1-4");
        var controller = Start();
        Assert.Equal("2-3", Storage.Progress.GetLevelIndex());
        // Level numbers run on across chapters of ten: 2-3 is 10 + 3 = 13.
        Assert.Equal(13, world.Analytics.FailureLevelNumber);

        controller.InitLevel();
        world.Host.RunFor(1.0);
        var stage = StageOf(controller);
        Assert.Equal(2, controller.ChapterIndex);
        Assert.Same(controller.Chapter!.Level3, stage.ReceivedLevel);
        Assert.Equal(13, stage.LevelNumber);
        Assert.Equal(13, world.Analytics.CurrentLevelNumber);
    }

    [Fact]
    public void OnlyTheFurthestLevelReceivesTheSavedBoard()
    {
        Storage.Progress.SetBestLevelIndex("1-5");
        Storage.Level.SaveUnfinishedBoard(new SavedBoard<SavedWord>([new SavedWord("CAT", [], 0, false)], 6, null, null, null));
        var controller = Start();
        // 1-2 lies behind the best level 1-5, to which the saved board belongs, so this stage must
        // start without it.
        Menu.SkipToLevel.Raise("1-2");
        Assert.Null(StageOf(controller).ReceivedSave);

        // InitLevel opens the furthest level again, not the 1-2 chosen last, and so the save is
        // handed over.
        controller.InitLevel();
        Assert.Equal("CAT", StageOf(controller).ReceivedSave!.Target[0].Content);
    }

    [Fact]
    public void ChoosingALevelReplacesTheHiddenStageAndStopsItsOpening()
    {
        var controller = Start();
        controller.InitLevel();
        var first = controller.CurrentLevel!;
        Menu.LevelListShown.Raise();
        Assert.False(first.ActiveInHierarchy);

        // The choice is made while the first stage is hidden and its opening is still unfinished,
        // so replacing it must also cancel what that opening had pending.
        Menu.SkipToLevel.Raise("1-3");
        Menu.LevelListClosed.Raise();
        Assert.True(first.IsDestroyed);
        Assert.True(controller.CurrentLevel!.ActiveInHierarchy);
        Assert.Equal("1-3", Storage.Progress.GetLevelIndex());
        // Exactly one stage may remain under the controller; a second would mean the hidden one
        // was left behind.
        Assert.Single(controller.Node.Children, c => c.Name == "Stage");
        Assert.Equal(0, controller.CurrentLevel.SiblingIndex);

        // Long enough for a leftover step of the first opening to show itself before the new
        // stage's number is read.
        world.Host.RunFor(1.0);
        Assert.Equal(3, StageOf(controller).LevelNumber);
        Assert.Equal("跳转到 ---1-3", world.Log.Lines.First(l => l.StartsWith("跳转到", StringComparison.Ordinal)));
    }

    [Fact]
    public void BackToTheStartPageDestroysTheStage()
    {
        var controller = Start();
        controller.InitLevel();
        var stage = controller.CurrentLevel!;
        Menu.BackToStarter.Raise();
        Assert.True(stage.IsDestroyed);
        Assert.Null(controller.CurrentLevel);
        Assert.True(controller.StartPage.Node.ActiveInHierarchy);
        // Nothing is asserted afterwards: the run passes only if no delayed step throws on the
        // destroyed stage.
        world.Host.RunFor(2);
    }

    [Fact]
    public void LosingFocusReportsAFailureForTheFurthestLevel()
    {
        Storage.Progress.SetBestLevelIndex("3-2");
        Start();
        world.Device.ReportFocus(false);
        world.Device.ReportFocus(true);
        // The last entry is read because the login event comes first. Level 3-2 gives 2 × 10 + 2 =
        // 22.
        Assert.Equal("tag:0, playerid:test-device, time:1, level_id:22, status:failure", analytics[^1]);
        Assert.Equal(["离开游戏", "返回到游戏 "], world.Log.Lines.TakeLast(2));
    }

    [Fact]
    public void TwoLevelsOfAChapterLoadItsFileOnce()
    {
        var controller = Start();
        controller.InitLevel();
        var data = controller.Chapter;
        Menu.SkipToLevel.Raise("1-2");
        // The same object, not just equal data, shows that the chapter was kept; 2-1 then has to
        // bring in another one.
        Assert.Same(data, controller.Chapter);
        Menu.SkipToLevel.Raise("2-1");
        Assert.NotSame(data, controller.Chapter);
        Assert.Equal(2, controller.ChapterIndex);
    }

    /// <summary>A level of chapter 4, and a stored level past the chapters a shorter release ships (five), which plays the first.</summary>
    public static TheoryData<string, int, int, string, int> PastTheHandMadeChapters => new()
    {
        { "4-2", 4, 2, "4-2", ChapterLoader.MAX_CHAPTERS },
        { "6-7", 1, 1, "1-1", 5 },
    };

    [Theory]
    [MemberData(nameof(PastTheHandMadeChapters))]
    public void ALevelPastTheHandMadeChaptersLoadsItsFileAndOnePastTheShippedOnesPlaysTheFirst(string index, int chapter, int level, string played, int shipped)
    {
        // Replaced before Start, so that the start and the level load see the same number of
        // shipped chapters.
        world.Assets.Source = new ShorterReleaseAssets(world.Assets.Source, shipped);
        Storage.Progress.SetBestLevelIndex(index);
        var controller = Start();

        controller.InitLevel();
        world.Host.RunFor(1.0);

        Assert.Equal(chapter, controller.ChapterIndex);
        Assert.Same(controller.Chapter!.GetLevel(level), StageOf(controller).ReceivedLevel);
        Assert.Equal(played, Storage.Progress.GetLevelIndex());
        // Falling back changes only the current level: with five chapters shipped, 6-7 plays 1-1,
        // yet the stored best stays 6-7.
        Assert.Equal(index, Storage.Progress.GetBestLevelIndex());
    }
}
