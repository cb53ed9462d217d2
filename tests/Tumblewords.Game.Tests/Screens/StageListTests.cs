/*
 * Checks the level list: which levels a stored best and current level unlock, mark and tick, how
 * rows are built over time, and how expanding, scrolling and tapping behave. The best level is
 * mostly put in the store before the GameScene is built, and OpenLevels then creates the list.
 * Rows and entries are indexed from zero while chapters and levels count from one, so Items[1] is
 * chapter 2. Tests that depend on positions first run the host for a moment to let the list
 * settle.
 */
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

public sealed class LevelListTests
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
        // Set apart from the best level, because the two drive different things: the best one
        // unlocks, the current one is marked and decides which chapter opens.
        game.World.Storage.Progress.SetLevelIndex(current);
        game.OpenLevels();
        var list = game.List!;
        // With best 2-5 and current 1-4 the list must open on chapter 1, not on 2.
        Assert.Equal(LevelIndex.Split(current).Chapter, list.ExpandedItem!.ChapterIndex);
        var row = list.Items[chapter - 1];
        // Tapped only when closed, since the current chapter is already open.
        if (!row.IsExpanded)
        {
            game.Tap(row.HeaderButton);
        }

        var entries = row.LevelEntriesList.Entries;
        Assert.Equal(10, entries.Count);
        // Comparing the numbers, not just their count, proves that the unlocked levels run from
        // the first without a gap: 5 means exactly 1 to 5, and 0 an empty list.
        Assert.Equal(Enumerable.Range(1, unlocked), entries.Select((e, i) => (e, i + 1)).Where(p => p.e.IsUnlocked).Select(p => p.Item2));
        Assert.Equal(unlocked, entries.Count(e => e.LevelName.Node.ActiveSelf && !e.LockIcon.ActiveSelf));
        // A locked entry must show its lock and also have no listener on its button, so it cannot
        // start the level that way.
        Assert.Equal(10 - unlocked, entries.Count(e => e.LockIcon.ActiveSelf && e.Button.ListenerCount == 0));
        Assert.Equal(marked == 0 ? [] : [marked],
            entries.Select((e, i) => (e, i + 1)).Where(p => p.e.SelectSquare.ActiveSelf).Select(p => p.Item2));
        Assert.Equal(chapterLocked, row.ChapterLock.ActiveSelf);
        // The best level is unlocked but not yet won, so it has no tick: with best 2-5, chapter 2
        // has five levels unlocked and four ticked.
        Assert.Equal(Enumerable.Range(1, ticked), entries.Select((e, i) => (e, i + 1)).Where(p => p.e.IsFinished).Select(p => p.Item2));
    }

    [Fact]
    public void AfterTheLastShippedLevelIsWonPlayGoesRoundAndEveryLevelStaysTicked()
    {
        using var game = new GameScene();
        var chapters = ChapterLoader.CountShipped(game.World.Assets);
        // Composed from the number of chapters in the assets, so the test keeps to the true last
        // level when chapters are added.
        var last = LevelIndex.Compose(chapters, GameNumbers.SMALL_STAGE_NUM);
        game.World.Storage.Progress.SetBestLevelIndex(last);
        game.World.Storage.Progress.SetLevelIndex(last);
        // A stage built aside, never shown, only for its win's rule.
        var won = LevelLayout.Template().Build(game.World.Scene);
        // The clearing and the counting of the win are stored together, in one transaction.
        game.World.Storage.Transaction(() =>
        {
            won.Require<LevelController>().LevelClear();
            game.World.Services.Get<PlayerStats>().CountWin(LevelIndex.LevelNumber(last));
        });
        won.Destroy();
        // The current level wraps round to the first while the best stays at the last, so nothing
        // is locked again.
        Assert.Equal(("1-1", last), (game.World.Storage.Progress.GetLevelIndex(), game.World.Storage.Progress.GetBestLevelIndex()));

        // Back to the last chapter to play it again: the list opens on it, its last level both current and ticked.
        game.World.Storage.Progress.SetLevelIndex(last);
        game.OpenLevels();
        // Rows arrive in batches, so the last chapter's row may not exist yet. The count is tested
        // first, which keeps the index in range.
        Assert.True(game.Host.RunUntil(() => game.List!.Items.Count >= chapters && game.List.Items[chapters - 1].IsExpanded, 20));
        var entries = game.List!.Items[chapters - 1].LevelEntriesList.Entries;
        // The best level normally lacks a tick; here the counted win must give the last one its
        // own, so the whole chapter is ticked.
        Assert.Equal(GameNumbers.SMALL_STAGE_NUM, entries.Count(e => e.IsFinished));
        Assert.True(entries[^1].SelectSquare.ActiveSelf);
    }

    [Fact]
    public void UnlockedLevelsShowTheirNumberAndThemeFromTheChapterFile()
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "2-5"));
        game.OpenLevels();
        var entries = game.List!.Items[1].LevelEntriesList.Entries;
        var chapter = ChapterLoader.Load(game.World.Assets, 2);

        Assert.Equal("3:", entries[2].LevelNumber.Text);
        // The entry at index 2 is level 3, and GetLevel is asked for it by that number.
        Assert.Equal(chapter.GetLevel(3).Theme, entries[2].LevelName.Text);
        Assert.NotEqual("", entries[2].LevelName.Text);
    }

    [Fact]
    public void TheCurrentChapterOpensExpandedAndTheRowsReadChapterAndRange()
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "2-5"));
        game.OpenLevels();
        var list = game.List!;

        Assert.Same(list.Items[1], list.ExpandedItem);
        Assert.True(list.Items[1].IsExpanded);
        Assert.Equal(list.Items[1].OriginHeight + ChapterRow.EXPANDED_EXTRA_HEIGHT, list.Items[1].Rt.Size.Y);
        Assert.Equal("CHAPTER 2", list.Items[1].ChapterNumber.Text);
        // With ten levels to a chapter, chapter 2 begins at (2 - 1) * 10 + 1 = 11, and chapter 50
        // at 491.
        Assert.Equal("11-20", list.Items[1].LevelRange.Text);
        Assert.Equal("491-500", list.Items[49].LevelRange.Text);
    }

    /// <summary>
    /// Fifty rows come at once and the 51st after one second; each further second brings fifty
    /// more, giving 101 at two and 351 at seven. The eighth would reach 401 but stops at 400, the
    /// last chapter. The case at 0.98 shows that nothing comes early.
    /// </summary>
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
        Assert.Equal("CHAPTER " + rows, list.Items[^1].ChapterNumber.Text);
    }

    [Fact]
    public void ClosingTheListEarlyEndsTheBatchesWithIt()
    {
        using var game = new GameScene();
        game.OpenLevels();
        // Kept in a local so that its row count can still be read after the list is closed and
        // destroyed.
        var list = game.List!;
        game.Host.RunFor(1.5);
        game.Back();

        // Long enough for the full 400 rows, had the batches gone on; the count must stay at the
        // 51 present when the list closed.
        game.Host.RunFor(8);

        Assert.True(list.Node.IsDestroyed);
        Assert.Equal(51, list.Items.Count);
    }

    [Fact]
    public void TappingALevelRaisesSkipWithItsIndexThenRecover()
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "3-10"));
        // Makes chapter 2 the open one, so its entries can be tapped without expanding a row
        // first.
        game.World.Storage.Progress.SetLevelIndex("2-1");
        game.OpenLevels();
        game.Host.RunFor(0.6);
        var seen = new List<string>();
        var menu = game.World.Services.Get<MenuSignals>();
        menu.SkipToLevel.Subscribe(game.World.Listener, index => seen.Add("skip " + index));
        menu.LevelListClosed.Subscribe(game.World.Listener, () => seen.Add("recover"));

        game.Tap(game.List!.Items[1].LevelEntriesList!.Entries[6].Button);

        // The order matters as well as the content: the skip must be raised before the list
        // reports that it has closed.
        Assert.Equal(["skip 2-7", "recover"], seen);
    }

    [Fact]
    public void ExpandingAnotherChapterClosesTheOpenOneAndALockedChapterShowsTenLocks()
    {
        using var game = new GameScene();
        game.OpenLevels();
        var list = game.List!;
        var first = list.Items[0];

        game.Tap(list.Items[1].HeaderButton);

        Assert.False(first.IsExpanded);
        // The row that closes must return to its original height, or the rows beneath it would be
        // left with a gap.
        Assert.Equal(first.OriginHeight, first.Rt.Size.Y);
        Assert.Same(list.Items[1], list.ExpandedItem);
        Assert.All(list.Items[1].LevelEntriesList.Entries, e => Assert.True(e.LockIcon.ActiveSelf));
    }

    [Fact]
    public void NearTheTopTheListStaysAtZeroAndADeepRowIsScrolledFullyIntoView()
    {
        using var game = new GameScene();
        game.OpenLevels();
        var list = game.List!;
        game.Host.RunFor(0.6);
        Assert.Equal(0, list.Rt.AnchoredPosition.Y);

        var viewport = list.Scroller.Node.WorldRect;
        // Each notch of the wheel gets a frame of its own. The check after the loop makes sure
        // that the list really went deep before a row is chosen.
        for (var i = 0; i < 20; i++)
        {
            game.Host.Wheel(viewport.Center, -1);
            game.Host.Step();
        }

        game.Host.RunFor(0.3);
        Assert.True(list.Rt.AnchoredPosition.Y > 2000);

        // The lowest row wholly in view: expanded in place, it would run off the bottom.
        var row = list.Items.Last(r => r.Rt.WorldRect.Top < viewport.Top && r.Rt.WorldRect.Y > viewport.Y);
        game.Tap(row.HeaderButton);
        game.Host.RunFor(0.6);

        var rect = row.Rt.WorldRect;
        Assert.True(row.IsExpanded);
        // Y is the bottom edge and Top the upper one, so both must lie inside the viewport for the
        // expanded row to be wholly in view.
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
        // The resting place the list chose for the open chapter 3, which the second tap has to
        // restore.
        var settled = list.Rt.AnchoredPosition.Y;
        // Moves the list 300 away at once, leaving the row open but out of place, so that the tap
        // has something to correct.
        list.Scroller.ScrollTo(settled + 300, 0);
        game.Host.Step();

        game.Tap(list.Items[2].HeaderButton);
        game.Host.RunFor(0.6);

        Assert.True(list.Items[2].IsExpanded);
        Assert.Equal(settled, list.Rt.AnchoredPosition.Y, 0.01);
    }
}
