/*
 * Checks signals with and without a payload: the order of handlers, how long a subscription lasts,
 * and what happens to changes and errors in the middle of a raise. Handlers write to one shared
 * list, which is compared after raising, so a handler that should not have run shows as clearly as
 * one that should.
 */
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

public sealed class SignalTests : IDisposable
{
    private readonly EngineWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Has no behaviour, as only its lifetime matters to a subscription.
    /// </summary>
    private sealed class Owner : Component;

    /// <summary>
    /// Each owner gets a node of its own, so destroying one leaves the others alone.
    /// </summary>
    private Owner NewOwner() => world.Node().AddComponent<Owner>();

    [Fact]
    public void HandlersRunInSubscriptionOrderWithThePayload()
    {
        var signal = new Signal<int>();
        var owner = NewOwner();
        signal.Subscribe(owner, n => calls.Add("a" + n));
        // A second owner sits between two handlers of the first, so grouping by owner would give
        // a, c, b and fail.
        signal.Subscribe(NewOwner(), n => calls.Add("b" + n));
        signal.Subscribe(owner, n => calls.Add("c" + n));
        signal.Raise(7);
        Assert.Equal(["a7", "b7", "c7"], calls);
    }

    [Fact]
    public void ASubscriptionEndsWithItsOwnerOrWhenDisposedAndNoOtherEnds()
    {
        var signal = new Signal();
        var kept = NewOwner();
        var destroyed = NewOwner();
        signal.Subscribe(kept, () => calls.Add("kept"));
        signal.Subscribe(destroyed, () => calls.Add("destroyed"));
        var early = signal.Subscribe(kept, () => calls.Add("early"));

        destroyed.Node.Destroy();
        early.Dispose();
        // Disposing a second time changes nothing: the count below still holds the one kept
        // handler.
        early.Dispose();
        signal.Raise();

        Assert.Equal(["kept"], calls);
        Assert.Equal(1, signal.Count);
        Assert.False(early.IsActive);
    }

    [Fact]
    public void ChangesDuringARaiseApplyToLaterRaisesOnly()
    {
        var signal = new Signal();
        var owner = NewOwner();
        // Declared ahead because the first handler uses it; it is set before the first raise.
        Subscription? second = null;
        signal.Subscribe(owner, () =>
        {
            calls.Add("first");
            signal.Subscribe(owner, () => calls.Add("late"));
            second!.Dispose();
        });
        second = signal.Subscribe(owner, () => calls.Add("second"));

        // The second handler still runs though the first has just disposed it, and "late" waits
        // for the next raise. That raise adds another "late", which in turn does not run yet.
        signal.Raise();
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        signal.Raise();
        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void AnErrorInAHandlerEndsTheRaiseAndReachesTheRaiser()
    {
        var signal = new Signal<string>();
        var owner = NewOwner();
        signal.Subscribe(owner, _ => throw new InvalidOperationException("boom"));
        signal.Subscribe(owner, calls.Add);
        // The exception passes through Raise unwrapped, and the handler after the failing one is
        // not called.
        Assert.Throws<InvalidOperationException>(() => signal.Raise("x"));
        Assert.Empty(calls);
    }
}
