/*
 * Checks routines, iterator bodies that a node starts and the scene's scheduler carries on as the
 * headless host steps. A body runs at once to its first yield and goes on when the wait, condition
 * or nested body it yielded is over. Time is simulated, so deadlines fall on exact ticks. A
 * routine ends for good when its node is hidden, even through a parent, or destroyed.
 */
using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Tests;

public sealed class SchedulerTests : IDisposable
{
    private readonly EngineWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The action runs only if the routine is resumed after its wait, so its effect shows whether
    /// and when that happened.
    /// </summary>
    private static IEnumerator<object?> WaitThen(double seconds, Action done)
    {
        yield return Wait.Seconds(seconds);
        done();
    }

    /// <summary>
    /// A tick is 0.02 seconds, so 1.0 takes 50. A wait that ends between ticks goes on to the next:
    /// 0.05 is 2.5 ticks and ends on the third.
    /// </summary>
    [Theory]
    [InlineData(1.0, 50)]
    [InlineData(0.05, 3)]
    [InlineData(0.02, 1)]
    [InlineData(2.0, 100)]
    public void AWaitEndsOnTheExactTickOfItsDeadline(double seconds, int tick)
    {
        var node = world.Node();
        // No tick has this number, so it marks a routine that never finished.
        var doneAt = -1L;
        node.StartRoutine(WaitThen(seconds, () => doneAt = world.Scene.Clock.FixedTick));
        world.Host.Step(tick + 5);
        Assert.Equal(tick, doneAt);
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstWait()
    {
        var steps = new List<string>();
        IEnumerator<object?> Body()
        {
            steps.Add("start");
            yield return Wait.Seconds(0.1);
            steps.Add("after");
        }

        world.Node().StartRoutine(Body());
        // Checked before any step: the first part has run inside StartRoutine itself.
        Assert.Equal(["start"], steps);
        world.Host.RunFor(0.1);
        Assert.Equal(["start", "after"], steps);
    }

    [Fact]
    public void HidingOrDestroyingTheOwnerStopsItsRoutinesForGood()
    {
        var hidden = world.Node("hidden");
        var destroyed = world.Node("destroyed");
        var child = world.Node("child", hidden);
        var ran = new List<string>();
        hidden.StartRoutine(WaitThen(0.5, () => ran.Add("hidden")));
        child.StartRoutine(WaitThen(0.5, () => ran.Add("child")));
        destroyed.StartRoutine(WaitThen(0.5, () => ran.Add("destroyed")));
        world.Host.RunFor(0.2);
        hidden.SetActive(false);
        destroyed.Destroy();
        world.Host.RunFor(0.2);
        hidden.SetActive(true);
        // Brings the time to 1.4 seconds, long past the 0.5 deadline, so a routine that was only
        // paused would have run by now.
        world.Host.RunFor(1.0);
        Assert.Empty(ran);
        Assert.Equal(0, world.Scene.Scheduler.Count);
    }

    [Fact]
    public void AHiddenNodeCannotStartARoutine()
    {
        var node = world.Node();
        node.SetActive(false);
        // Starting is refused without an exception, and the handle returned is simply not running.
        var routine = node.StartRoutine(WaitThen(0, () => throw new InvalidOperationException("must not run")));
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void AStaleHandleStopsOnlyItsOwnRoutine()
    {
        var node = world.Node();
        var ran = new List<string>();
        var first = node.StartRoutine(WaitThen(0.5, () => ran.Add("first")));
        first.Stop();
        node.StartRoutine(WaitThen(0.5, () => ran.Add("second")));
        // The old handle is stopped again after a new routine has started on the same node, and
        // must not reach that one.
        first.Stop();
        world.Host.RunFor(1);
        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void TimeScaleZeroFreezesWaitsAndOneResumesThemWhereTheyWere()
    {
        var node = world.Node();
        var doneAt = -1L;
        node.StartRoutine(WaitThen(1.0, () => doneAt = world.Scene.Clock.Frame));
        world.Host.RunFor(0.4);
        world.Scene.TimeScale = 0;
        world.Host.RunFor(5);
        Assert.Equal(-1, doneAt);
        world.Scene.TimeScale = 1;
        world.Host.RunFor(0.6);
        // 0.4 before the freeze and 0.6 after make the full second, so the wait ends on the very
        // last frame. Had it started over, the value would still be -1.
        Assert.Equal(world.Scene.Clock.Frame, doneAt);
    }

    [Fact]
    public void NestedRoutinesAndConditionsRunInOrder()
    {
        var log = new List<string>();
        var gate = false;
        IEnumerator<object?> Inner()
        {
            log.Add("inner");
            yield return Wait.Until(() => gate);
            log.Add("gate");
        }

        IEnumerator<object?> Outer()
        {
            // Yielding another body runs it to its end first; only then does this one go on.
            yield return Inner();
            log.Add("outer");
        }

        world.Node().StartRoutine(Outer());
        world.Host.Step(10);
        Assert.Equal(["inner"], log);
        gate = true;
        // One step is enough for the condition, the rest of the inner body and the outer one.
        world.Host.Step();
        Assert.Equal(["inner", "gate", "outer"], log);
    }
}
