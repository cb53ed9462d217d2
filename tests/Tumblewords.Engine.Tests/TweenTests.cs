/*
 * Checks tweens by running an exact number of frames on a headless host. One frame is 0.02 s, so a
 * tween of one second ends on the 50th, and the tests look at the frame before and the frame
 * itself. They cover the easing curves' ends, completion callbacks, time scale, pausing, and what
 * hiding or destroying the node does.
 */
using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly EngineWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<Ease> Eases => [Ease.OutQuad, Ease.Linear, Ease.InExpo, Ease.InCirc, Ease.OutElastic];

    [Theory]
    [MemberData(nameof(Eases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Exact, with no tolerance: the usual InExpo formula, 2^(10(t - 1)), gives about 0.001 at
        // 0, so the ends need care.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
    }

    [Fact]
    public void ATweenReachesItsTargetOnTheLastTickAndCallsBackOnce()
    {
        var node = world.Node();
        node.LocalPosition = new Vec2(0, 0);
        var calls = 0;
        var tween = node.TweenPosition(new Vec2(100, 50), 1.0).OnComplete(() => calls++);
        world.Host.Step(49);
        Assert.False(tween.IsComplete);
        Assert.NotEqual(new Vec2(100, 50), node.WorldPosition);
        world.Host.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(new Vec2(100, 50), node.WorldPosition);
        // Ten more frames would expose a callback that repeats after completion.
        world.Host.Step(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TimeScaleZeroFreezesATween()
    {
        var node = world.Node();
        node.TweenScale(2f, 1.0, Ease.Linear);
        world.Host.RunFor(0.5);
        var halfway = node.LocalScale;
        world.Scene.TimeScale = 0;
        // Three seconds is far more than the tween has left, so any progress at scale 0 would
        // show.
        world.Host.RunFor(3);
        Assert.Equal(halfway, node.LocalScale);
        world.Scene.TimeScale = 1;
        world.Host.RunFor(0.5);
        Assert.Equal(new Vec2(2, 2), node.LocalScale);
    }

    [Fact]
    public void APausedTweenEndsItsRemainingTimeAfterResuming()
    {
        var node = world.Node();
        var tween = node.TweenAnchoredPosition(new Vec2(10, 0), 1.0, Ease.Linear);
        world.Host.RunFor(0.3);
        tween.Pause();
        world.Host.RunFor(2);
        Assert.True(tween.IsPaused);
        // 0.3 s of 1 s towards 10 is 3; the two paused seconds add nothing.
        Assert.Equal(3f, node.LocalPosition.X, 3);
        tween.Resume();
        // 0.3 + 0.68 = 0.98 s, one frame short of the end.
        world.Host.RunFor(0.68);
        Assert.False(tween.IsComplete);
        world.Host.RunFor(0.02);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void ATweenDiesWithItsNodeButRunsOnWhileTheNodeIsHidden()
    {
        var hidden = world.Node();
        var destroyed = world.Node();
        var completed = new List<string>();
        hidden.TweenScale(0.5f, 0.2).OnComplete(() => completed.Add("hidden"));
        destroyed.TweenScale(0.5f, 0.2).OnComplete(() => completed.Add("destroyed"));
        hidden.SetActive(false);
        destroyed.Destroy();
        world.Host.RunFor(0.5);
        Assert.Equal(["hidden"], completed);
        // Neither the finished nor the orphaned tween may stay in the scene's list.
        Assert.Equal(0, world.Scene.Tweens.Count);
    }
}
