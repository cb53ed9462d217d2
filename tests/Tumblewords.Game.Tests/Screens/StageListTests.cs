using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

public sealed class StageListTests
{
    /// <summary>Unlocked levels, the marked one (0: none), the ticked ones (the first N: finished) and the chapter's lock, for a chapter opened in the list.</summary>
    [Theory]
    [InlineData("1-1", "1-1", 1, 1, 1, false, 0)]
    [InlineData("1-1", "1-1", 2, 0, 0, true, 0)]
    [InlineData("2-5", "2-5", 1, 10, 0, false, 10)]
    [InlineData("2-5", "2-5", 2, 5, 5, false, 4)]
    [InlineData("2-5", "2-5", 3, 0, 0, true, 0)]
    [InlineData("3-10", "3-10", 3, 10, 10, false, 9)]
    [InlineData("3-10", "3-10", 4, 0, 0, true, 0)]
    [InlineData("4-2", "4-2", 3, 10, 0, false, 10)]
    [InlineData("4-2", "4-2", 4, 2, 2, false, 1)]
    [InlineData("4-2", "3-1", 4, 2, 0, false, 1)]
    [InlineData("2-5", "1-4", 1, 10, 4, false, 10)]
    public void AChapterUnlocksItsLevelsUpToTheBestOne(string best, string current, int chapter, int unlocked, int marked,
        bool chapterLocked, int ticked)
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, best));
        game.World.Storage.SetStageIndex(current);
        game.OpenLevels();
        var list = game.List!;
        Assert.Equal(StageIndex.Split(current).Chapter, list.expandedItem!.thisBigIndex);
        var row = list.Items[chapter - 1];
        if (!row.IsExpanded)
        {
            game.Tap(row.headerBtn!);
        }

        var entries = row.subListCtrl!.Entries;
        Assert.Equal(10, entries.Count);
        Assert.Equal(Enumerable.Range(1, unlocked), entries.Select((e, i) => (e, i + 1)).Where(p => p.e.IsUnlocked).Select(p => p.Item2));
        Assert.Equal(unlocked, entries.Count(e => e.stageName!.Node.ActiveSelf && !e.lockIcon!.ActiveSelf));
        Assert.Equal(10 - unlocked, entries.Count(e => e.lockIcon!.ActiveSelf && e.btn!.ListenerCount == 0));
        Assert.Equal(marked == 0 ? [] : [marked],
            entries.Select((e, i) => (e, i + 1)).Where(p => p.e.selectSquare!.ActiveSelf).Select(p => p.Item2));
        Assert.Equal(chapterLocked, row.stageLock!.ActiveSelf);
        Assert.Equal(Enumerable.Range(1, ticked), entries.Select((e, i) => (e, i + 1)).Where(p => p.e.IsFinished).Select(p => p.Item2));
    }

    [Fact]
    public void UnlockedLevelsShowTheirNumberAndThemeFromTheChapterFile()
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "2-5"));
        game.OpenLevels();
        var entries = game.List!.Items[1].subListCtrl!.Entries;
        var chapter = ChapterLoader.Load(game.World.Assets, 2);

        Assert.Equal("3:", entries[2].stageNum!.Text);
        Assert.Equal(chapter.GetStageBean(3).Theme, entries[2].stageName!.Text);
        Assert.NotEqual("", entries[2].stageName!.Text);
    }

    [Fact]
    public void TheCurrentChapterOpensExpandedAndTheRowsReadChapterAndRange()
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "2-5"));
        game.OpenLevels();
        var list = game.List!;

        Assert.Same(list.Items[1], list.expandedItem);
        Assert.True(list.Items[1].IsExpanded);
        Assert.Equal(list.Items[1].originHeight + StageListItem.EXPANDED_EXTRA_HEIGHT, list.Items[1].rt.Size.Y);
        Assert.Equal("CHAPTER 2", list.Items[1].stageNum!.Text);
        Assert.Equal("11-20", list.Items[1].levelsNum!.Text);
        Assert.Equal("491-500", list.Items[49].levelsNum!.Text);
    }

    [Theory]
    [InlineData(0.0, 50)]
    [InlineData(0.98, 50)]
    [InlineData(1.0, 51)]
    [InlineData(2.0, 101)]
    [InlineData(7.0, 351)]
    [InlineData(8.0, 400)]
    public void RowsComeFiftyAtOnceAndTheRestInBatchesASecondApart(double seconds, int rows)
    {
        using var game = new GameScene();
        game.OpenLevels();
        var list = game.List!;

        game.Host.RunFor(seconds);

        Assert.Equal(rows, list.Items.Count);
        Assert.Equal("CHAPTER " + rows, list.Items[^1].stageNum!.Text);
    }

    [Fact]
    public void ClosingTheListEarlyEndsTheBatchesWithIt()
    {
        using var game = new GameScene();
        game.OpenLevels();
        var list = game.List!;
        game.Host.RunFor(1.5);
        game.Back();

        game.Host.RunFor(8);

        Assert.True(list.Node.IsDestroyed);
        Assert.Equal(51, list.Items.Count);
    }

    [Fact]
    public void TappingALevelRaisesSkipWithItsIndexThenRecover()
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "3-10"));
        game.World.Storage.SetStageIndex("2-1");
        game.OpenLevels();
        game.Host.RunFor(0.6);
        var seen = new List<string>();
        var menu = game.World.Services.Get<MenuSignals>();
        menu.SkipToStage.Subscribe(game.World.Listener, index => seen.Add("skip " + index));
        menu.StageListClosed.Subscribe(game.World.Listener, () => seen.Add("recover"));

        game.Tap(game.List!.Items[1].subListCtrl!.Entries[6].btn!);

        Assert.Equal(["skip 2-7", "recover"], seen);
    }

    [Fact]
    public void ExpandingAnotherChapterClosesTheOpenOneAndALockedChapterShowsTenLocks()
    {
        using var game = new GameScene();
        game.OpenLevels();
        var list = game.List!;
        var first = list.Items[0];

        game.Tap(list.Items[1].headerBtn!);

        Assert.False(first.IsExpanded);
        Assert.Equal(first.originHeight, first.rt.Size.Y);
        Assert.Same(list.Items[1], list.expandedItem);
        Assert.All(list.Items[1].subListCtrl!.Entries, e => Assert.True(e.lockIcon!.ActiveSelf));
    }

    [Fact]
    public void NearTheTopTheListStaysAtZeroAndADeepRowIsScrolledFullyIntoView()
    {
        using var game = new GameScene();
        game.OpenLevels();
        var list = game.List!;
        game.Host.RunFor(0.6);
        Assert.Equal(0, list.rt.AnchoredPosition.Y);

        var viewport = list.scroller!.Node.WorldRect;
        for (var i = 0; i < 20; i++)
        {
            game.Host.Wheel(viewport.Center, -1);
            game.Host.Step();
        }

        game.Host.RunFor(0.3);
        Assert.True(list.rt.AnchoredPosition.Y > 2000);

        // The lowest row wholly in view: expanded in place, it would run off the bottom.
        var row = list.Items.Last(r => r.rt.WorldRect.Top < viewport.Top && r.rt.WorldRect.Y > viewport.Y);
        game.Tap(row.headerBtn!);
        game.Host.RunFor(0.6);

        var rect = row.rt.WorldRect;
        Assert.True(row.IsExpanded);
        Assert.InRange(rect.Y, viewport.Y, viewport.Top);
        Assert.InRange(rect.Top, viewport.Y, viewport.Top);
    }

    [Fact]
    public void ReTappingTheExpandedRowKeepsItOpenAndBringsItBackIntoPlace()
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "3-1"));
        game.OpenLevels();
        var list = game.List!;
        game.Host.RunFor(0.6);
        var settled = list.rt.AnchoredPosition.Y;
        list.scroller!.ScrollTo(settled + 300, 0);
        game.Host.Step();

        game.Tap(list.Items[2].headerBtn!);
        game.Host.RunFor(0.6);

        Assert.True(list.Items[2].IsExpanded);
        Assert.Equal(settled, list.rt.AnchoredPosition.Y, 0.01);
    }
}
