/*
 * Tests a stage built straight from its template, without a game controller around it. The tests
 * cover how a win moves the current and best levels, when saved progress is dropped, what the
 * stage-over screen shows, when the chapter reward is paid, and how long the opening screen lives.
 * Indices are written to storage first, since both the win and the stage-over screen work from
 * them.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Flow;

public sealed class LevelProgressTests : IDisposable
{
    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    public void Dispose() => world.Dispose();

    private LevelController Stage() => LevelLayout.Template().Instantiate(world.Scene.Root).Require<LevelController>();

    [Theory]
    [InlineData("1-3", "1-3", "1-4", "1-4", true)]
    [InlineData("1-10", "1-10", "2-1", "2-1", true)]
    [InlineData("2-10", "2-10", "3-1", "3-1", true)]
    [InlineData("3-10", "3-10", "4-1", "4-1", true)]
    [InlineData("1-7", "2-4", "1-8", "2-4", false)]
    [InlineData("2-4", "2-4", "2-5", "2-5", true)]
    public void ClearingALevelAdvancesTheIndicesAndDropsOnlyTheFurthestSave(
        string current, string best, string nextCurrent, string nextBest, bool saveDropped)
    {
        Storage.Progress.SetLevelIndex(current);
        Storage.Progress.SetBestLevelIndex(best);
        // Hint data stands in every row, so its absence afterwards means this win dropped it.
        // Replaying 1-7 with best 2-4 moves the current level to 1-8 but leaves the best level and
        // the hint data alone.
        Storage.Level.SaveHintData(new SavedIdeaProgress(["ART"], "", 0));
        Stage().LevelClear();
        Assert.Equal(nextCurrent, Storage.Progress.GetLevelIndex());
        Assert.Equal(nextBest, Storage.Progress.GetBestLevelIndex());
        Assert.Equal(saveDropped, Storage.Level.GetHintData() == null);
        // The best level is logged last even when the win did not change it.
        Assert.Equal("最高关卡---" + nextBest, world.Log.Lines[^1]);
    }

    [Fact]
    public void AfterTheLastShippedLevelPlayGoesBackToTheFirstAndTheBestStays()
    {
        // Built from the shipped chapter count, so the test keeps working when chapters are added.
        var last = LevelIndex.Compose(ChapterLoader.CountShipped(world.Assets), GameNumbers.SMALL_STAGE_NUM);
        Storage.Progress.SetLevelIndex(last);
        Storage.Progress.SetBestLevelIndex(last);

        Stage().LevelClear();

        Assert.Equal("1-1", Storage.Progress.GetLevelIndex());
        Assert.Equal(last, Storage.Progress.GetBestLevelIndex());
        // The same level with two chapter counts: with four chapters 3-10 leads on to 4-1, with
        // three it wraps round to 1-1.
        Assert.Equal("4-1", LevelController.NextIndex("3-10", 4));
        Assert.Equal("1-1", LevelController.NextIndex("3-10", 3));
    }

    /// <summary>
    /// Progress counts within a chapter of ten: 13 gives 3/10, while 20 gives a full 10/10 and not
    /// 0/10. Only such a full chapter pays 25. The next level's name follows the stored index, not
    /// the completed number: after 30 it is LEVEL 31 with 4-1 stored, but LEVEL 1 with 1-1.
    /// </summary>
    [Theory]
    [InlineData(13, "2-4", "3/10", 0.3f, 0, "LEVEL 14")]
    [InlineData(20, "3-1", "10/10", 1f, 25, "LEVEL 21")]
    [InlineData(1, "1-2", "1/10", 0.1f, 0, "LEVEL 2")]
    [InlineData(30, "1-1", "10/10", 1f, 25, "LEVEL 1")]
    [InlineData(30, "4-1", "10/10", 1f, 25, "LEVEL 31")]
    public void TheStageOverScreenShowsProgressAndNamesTheNextLevelAndTheWinPaysTheChapterReward(
        int completed, string advancedIndex, string slider, float value, int reward, string next)
    {
        // Stored before the screen is shown, because a win has already advanced the index by then
        // and the next label is taken from it.
        Storage.Progress.SetLevelIndex(advancedIndex);
        var changes = 0;
        world.Wallet.GoldChanged.Subscribe(world.Listener, _ => changes++);
        var over = Stage().LevelOver;
        over.ShowLevelOver(completed);
        Assert.Equal($"LEVEL {completed} COMPLETE", over.OverLabel.Text);
        Assert.Equal(slider, over.SliderLabel.Text);
        Assert.Equal(value, over.Progress.Value, 3);

        // The screen only tells of the reward: it was paid with the win, which a stage left early records too.
        Assert.Equal(0, Storage.Purse.GetGold());
        LevelController.PayChapterReward(world.Wallet, completed);
        Assert.Equal(reward, Storage.Purse.GetGold());
        // A level that ends no chapter must not raise the gold signal at all, not even with an
        // unchanged amount.
        Assert.Equal(reward > 0 ? 1 : 0, changes);
        Assert.Equal(next, over.NextLabel.Text);
    }

    [Fact]
    public void TheNextButtonAsksForTheNextLevelThenRemovesTheStage()
    {
        var order = new List<string>();
        world.Services.Get<FlowSignals>().NextLevel.Subscribe(world.Listener, () => order.Add("next"));
        var stage = Stage();
        // The screen is shown by hand here, as no level has been won that would bring it up.
        stage.LevelOver.Node.SetActive(true);
        stage.LevelOver.NextButton.Click();
        Assert.Equal(["next"], order);
        Assert.True(stage.Node.IsDestroyed);
        Assert.Equal("Stage Clear......", world.Log.Lines[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOpeningScreenGrowsItsThemeAndStaysForTheWholeOpening(bool reducedMotion)
    {
        // Both settings expect the same start scale and lifetime, so reduced motion must not cut
        // the opening short.
        world.Scene.ReducedMotion = reducedMotion;
        var screen = world.Node("open");
        var theme = world.Node("theme", screen).AddComponent(new Label());
        var open = screen.AddComponent(new LevelOpening { ThemeLabel = theme });
        open.Open(1.5f, "At the Bakery");
        Assert.Equal("At the Bakery", theme.Text);
        Assert.Equal(new Vec2(0.7f, 0.7f), theme.Node.LocalScale);
        // 1.48 s and then 0.02 s more make up the 1.5 s passed to Open: the screen is still there
        // one frame before the end and gone at it.
        world.Host.RunFor(1.48);
        Assert.False(screen.IsDestroyed);
        world.Host.RunFor(0.02);
        Assert.True(screen.IsDestroyed);
    }
}
