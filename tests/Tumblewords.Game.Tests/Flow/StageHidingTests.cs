/*
 * Hides the stage at different moments of its life and checks that the pending step still takes
 * place after it is shown again. HideAndShow covers waits that are already running and pins the
 * delay after the re-show; the test that hides the stage before its board exists waits for the
 * reveal instead. Each test first runs the host to a chosen moment inside the wait it wants to
 * interrupt.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.Play;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>
/// The stage hidden while something waits on it (the stage list shown over it) and shown again:
/// whatever was waiting still happens, 0.2 s after the re-show, and only once.
/// </summary>
public sealed class LevelHidingTests : IDisposable
{
    private readonly PlayedLevel stage = new();

    private Storage Storage => stage.World.Storage;

    public void Dispose() => stage.Dispose();

    /// <summary>Hides the stage for a while, shows it again, and checks that <paramref name="done"/> happens 0.2 s later.</summary>
    private void HideAndShow(Func<bool> done)
    {
        // Three seconds hidden would outlast the wait, so the check that follows proves that it
        // does not finish while the stage is inactive.
        stage.Stage.SetActive(false);
        stage.Host.RunFor(3);
        Assert.False(done());

        stage.Stage.SetActive(true);
        // The checks at 0.18 s and 0.22 s enclose the 0.2 s delay from both sides, leaving a frame
        // of tolerance.
        stage.Host.RunFor(0.18);
        Assert.False(done());
        stage.Host.RunFor(0.04);
        Assert.True(done());
    }

    [Fact]
    public void HiddenDuringTheBeginAnimationTheStageRevealsAfterTheReshow()
    {
        stage.Start(1, ["CAT"], 3, "CAT 0 (1,1) (2,1) (3,1)");
        stage.Host.RunFor(1.5);
        Assert.True(stage.Ctrl.OpeningPlays);

        HideAndShow(() => stage.Ctrl.IsRevealed);
        Assert.True(stage.Panel.Node.ActiveInHierarchy);
        Assert.True(stage.Ctrl.ToolBar.Node.ActiveInHierarchy);
    }

    [Fact]
    public void HiddenBeforeTheBoardIsBuiltTheLevelFliesInAndRevealsOnceShown()
    {
        stage.Start(1, ["CAT"], 3, "CAT 0 (1,1) (2,1) (3,1)");
        // Early enough that there is no board yet, so after the re-show the opening still has to
        // build it and fly it in. That takes longer than 0.2 s, hence RunUntil below in place of
        // HideAndShow.
        stage.Host.RunFor(0.5);
        stage.Stage.SetActive(false);
        stage.Host.RunFor(2);

        stage.Stage.SetActive(true);

        Assert.True(stage.Host.RunUntil(() => stage.Ctrl.IsRevealed, 3));
        stage.Host.RunFor(0.5);
        Assert.Equal(["CAT"], stage.Generator.WordViews.Keys);
        Assert.All(stage.Generator.CellViews, e => Assert.Equal(stage.World.Geometry.CoordinateConvert(e.Key), e.Value.Node.WorldPosition));
        Assert.True(stage.Panel.Node.ActiveInHierarchy);
        Assert.True(stage.Ctrl.Opening.Node.IsDestroyed);
        Assert.NotNull(Storage.Level.GetUnfinishedBoard());
    }

    [Fact]
    public void HiddenDuringTheCompletionWaitTheFoundWordStillBecomesItsBadge()
    {
        stage.Lay(6, PlayedLevel.Example);
        var slot = stage.Slot("JAM");
        stage.Handler.WordCheck("JAM");
        // The word is found but its slot is not yet completed; HideAndShow's first check depends
        // on this.
        stage.Host.RunFor(0.5);

        HideAndShow(() => slot.IsCompleted);
        Assert.True(slot.FullWord.ActiveSelf);
    }

    [Fact]
    public void HiddenDuringTheStageOverWaitTheWonLevelStillEndsOnce()
    {
        stage.Lay(3, "CAT 0 (1,1) (2,1) (3,1)");
        stage.Handler.WordCheck("CAT");
        stage.Host.RunFor(1.0);

        HideAndShow(() => stage.Ctrl.IsLevelOver);
        // Time for a second ending to show itself: it would move the level on to 1-3 and play the
        // win sound twice.
        stage.Host.RunFor(3);
        Assert.Equal("1-2", Storage.Progress.GetLevelIndex());
        Assert.Single(stage.Sounds, GameNumbers.GAME_WIN);
        Assert.True(stage.Ctrl.LevelOver.Node.ActiveInHierarchy);
    }
}
