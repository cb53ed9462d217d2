using Tumblewords.Engine;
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

    public GameControllerTests() => world.Analytics.Analytics = new Recorder(analytics);

    public void Dispose() => world.Dispose();

    private sealed class Recorder(List<string> log) : IAnalyticsSdk
    {
        public void LogEvent(string text) => log.Add(text);
    }

    private GameController Start() => world.BuildScene().GameController;

    private static StageCtrl StageOf(GameController c) => c.currentStage!.Require<StageCtrl>();

    [Fact]
    public void TheFirstRunGrantsTheGiftOnceAndLaterRunsAreReturning()
    {
        Start();
        Assert.Equal(200, Storage.GetGoldNum());
        Assert.Equal(0, world.Analytics.UserTag);
        Assert.Equal(1, world.Analytics.FailureStageNum);
        Assert.Equal("tag:0, playerid:test-device, level_id:1, login", analytics.Single());

        // A second app run: a new scene on the same saved state.
        var later = world.NewHost().Scene;
        SceneLayout.Build(later, TestWorld.NoAds);
        Assert.Equal(200, Storage.GetGoldNum());
        Assert.Equal(1, later.Services.Get<AnalyticsUtils>().UserTag);
    }

    /// <summary>A new-player flag lost or unreadable on a store the first start wrote to pays no second gift.</summary>
    [Theory]
    [InlineData(null, 35, 35)] // the flag lost, the gold kept
    [InlineData("x", null, 0)] // the flag not a number, all gold spent and the key lost too
    [InlineData("0", 35, 35)]
    [InlineData(null, null, 200)] // nothing of a first start: a new player
    public void AStoreTheFirstStartWroteToIsAReturningPlayersWhateverItsFlagReads(string? flag, int? gold, int after)
    {
        Storage.SetBestStageIndex("1-4");
        if (gold is { } g)
        {
            Storage.AddGoldNum(g);
        }

        if (flag != null)
        {
            world.Store.SetString(Storage.Key.NEW_USER, flag);
        }

        Start();

        Assert.Equal((after, 1, after == 200 ? 0 : 1), (Storage.GetGoldNum(), Storage.GetIsNewUser(), world.Analytics.UserTag));
    }

    [Fact]
    public void ARunBeginsOnTheFurthestLevelAndLoadsItsChapter()
    {
        Storage.SetBestStageIndex("2-3");
        Storage.SetStageIndex("1-4");
        var controller = Start();
        Assert.Equal("2-3", Storage.GetStageIndex());
        Assert.Equal(13, world.Analytics.FailureStageNum);

        controller.InitStage();
        world.Host.RunFor(1.0);
        var stage = StageOf(controller);
        Assert.Equal(2, controller.bigStageIndex);
        Assert.Same(controller.bigStageData!.level_3, stage.ReceivedLevel);
        Assert.Equal(13, stage.stageNum);
        Assert.Equal(13, world.Analytics.CurrentStageNum);
    }

    [Fact]
    public void OnlyTheFurthestLevelReceivesTheSavedBoard()
    {
        Storage.SetBestStageIndex("1-5");
        Storage.SaveUncompletedStageData(new UncompletedStageData<WordBean>([new WordBean("CAT", [], 0, false)], 6, null, null, null));
        var controller = Start();
        Menu.SkipToStage.Raise("1-2");
        Assert.Null(StageOf(controller).ReceivedSave);

        controller.InitStage();
        Assert.Equal("CAT", StageOf(controller).ReceivedSave!.Target[0].Content);
    }

    [Fact]
    public void ChoosingALevelReplacesTheHiddenStageAndStopsItsOpening()
    {
        var controller = Start();
        controller.InitStage();
        var first = controller.currentStage!;
        Menu.StageListShown.Raise();
        Assert.False(first.ActiveInHierarchy);

        Menu.SkipToStage.Raise("1-3");
        Menu.StageListClosed.Raise();
        Assert.True(first.IsDestroyed);
        Assert.True(controller.currentStage!.ActiveInHierarchy);
        Assert.Equal("1-3", Storage.GetStageIndex());
        Assert.Single(controller.Node.Children, c => c.Name == "Stage");
        Assert.Equal(0, controller.currentStage.SiblingIndex);

        world.Host.RunFor(1.0);
        Assert.Equal(3, StageOf(controller).stageNum);
        Assert.Equal("跳转到 ---1-3", world.Log.Lines.First(l => l.StartsWith("跳转到", StringComparison.Ordinal)));
    }

    [Fact]
    public void BackToTheStartPageDestroysTheStage()
    {
        var controller = Start();
        controller.InitStage();
        var stage = controller.currentStage!;
        Menu.BackToStarter.Raise();
        Assert.True(stage.IsDestroyed);
        Assert.Null(controller.currentStage);
        Assert.True(controller.starter!.Node.ActiveInHierarchy);
        world.Host.RunFor(2);
    }

    [Fact]
    public void LosingFocusReportsAFailureForTheFurthestLevel()
    {
        Storage.SetBestStageIndex("3-2");
        Start();
        world.Device.ReportFocus(false);
        world.Device.ReportFocus(true);
        Assert.Equal("tag:0, playerid:test-device, time:1, level_id:22, status:failure", analytics[^1]);
        Assert.Equal(["离开游戏", "返回到游戏 "], world.Log.Lines.TakeLast(2));
    }

    [Fact]
    public void TwoLevelsOfAChapterLoadItsFileOnce()
    {
        var controller = Start();
        controller.InitStage();
        var data = controller.bigStageData;
        Menu.SkipToStage.Raise("1-2");
        Assert.Same(data, controller.bigStageData);
        Menu.SkipToStage.Raise("2-1");
        Assert.NotSame(data, controller.bigStageData);
        Assert.Equal(2, controller.bigStageIndex);
    }

    public static TheoryData<string, int, int, string> PastTheHandMadeChapters => new()
    {
        { "4-2", 4, 2, "4-2" },
        { StageIndex.Compose(ChapterLoader.CountShipped(new FolderAssets(FolderAssets.DefaultRoot, Path.GetTempPath())) + 1, 7), 1, 1, "1-1" },
    };

    [Theory]
    [MemberData(nameof(PastTheHandMadeChapters))]
    public void ALevelPastTheHandMadeChaptersLoadsItsFileAndOnePastTheShippedOnesPlaysTheFirst(string index, int chapter, int level, string played)
    {
        Storage.SetBestStageIndex(index);
        var controller = Start();

        controller.InitStage();
        world.Host.RunFor(1.0);

        Assert.Equal(chapter, controller.bigStageIndex);
        Assert.Same(controller.bigStageData!.GetStageBean(level), StageOf(controller).ReceivedLevel);
        Assert.Equal(played, Storage.GetStageIndex());
        Assert.Equal(index, Storage.GetBestStageIndex());
    }
}
