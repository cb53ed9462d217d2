/*
 * Checks how the static Events class subscribes, raises and unsubscribes. Handler writes each
 * raise it receives into calls, so a test subscribes, triggers and compares that list. The list
 * starts empty every time, since xUnit creates a new instance of the class for each test.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Foundation;

public sealed class EventsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Writes "none" for an absent detail, otherwise type, data and source name, with "-" when
    /// there is no source: 75 raised without a source gives GOLD_MINUS_FOR_HINT:75:-.
    /// </summary>
    private void Handler(EventDetail? d) => calls.Add(d == null ? "none" : $"{d.type}:{d.data}:{d.source?.Name ?? "-"}");

    [Fact]
    public void ARaiseWithoutDataHandsAnAbsentDetailAndWithDataAFullOne()
    {
        Events.On(Events.EventType.GOLD_CHANGE, Handler);
        Events.On(Events.EventType.GOLD_MINUS_FOR_HINT, Handler);
        Events.Trigger(Events.EventType.GOLD_CHANGE, null, null);
        Events.Trigger(Events.EventType.GOLD_MINUS_FOR_HINT, 75);
        Assert.Equal(["none", "GOLD_MINUS_FOR_HINT:75:-"], calls);
    }

    [Fact]
    public void HandlersEqualByTargetAndMethodComeOffOnePerCall()
    {
        Events.On(Events.EventType.STAGE_NEXT, Handler);
        Events.On(Events.EventType.STAGE_NEXT, Handler);
        Events.Trigger(Events.EventType.STAGE_NEXT);
        Assert.Equal(2, calls.Count);

        // A newly made delegate still matches, because delegates compare by target and method. It
        // removes one of the two registrations, so the next raise adds one call, making 3.
        Events.Off(Events.EventType.STAGE_NEXT, new Events.Callback(Handler));
        Events.Trigger(Events.EventType.STAGE_NEXT);
        Assert.Equal(3, calls.Count);

        Events.Off(Events.EventType.STAGE_NEXT, Handler);
        Events.Trigger(Events.EventType.STAGE_NEXT);
        Assert.Equal(3, calls.Count);
        // The entry outlives its last handler, so HasEntry tells whether a kind was ever
        // subscribed, not whether anyone is listening now.
        Assert.True(Events.HasEntry(Events.EventType.STAGE_NEXT));
    }

    [Fact]
    public void OffOnAKindNeverSubscribedMakesNoEntryAndRaisingItDoesNothing()
    {
        Events.Off(Events.EventType.BACK_TO_STARTER, Handler);
        Assert.False(Events.HasEntry(Events.EventType.BACK_TO_STARTER));
        Events.Trigger(Events.EventType.BACK_TO_STARTER);
        Assert.Empty(calls);
    }

    [Fact]
    public void ChangesDuringADispatchApplyToLaterRaisesOnly()
    {
        void Late(EventDetail? d) => calls.Add("late");
        void Subscriber(EventDetail? d)
        {
            calls.Add("first");
            Events.On(Events.EventType.GOLD_CHANGE, Late);
            Events.Off(Events.EventType.GOLD_CHANGE, Handler);
        }

        Events.On(Events.EventType.GOLD_CHANGE, Subscriber);
        Events.On(Events.EventType.GOLD_CHANGE, Handler);
        Events.Trigger(Events.EventType.GOLD_CHANGE);
        // Handler was removed before its turn yet still ran, and Late was added yet did not: the
        // raise works through the handlers as they stood when it began.
        Assert.Equal(["first", "none"], calls);
    }

    [Fact]
    public void AnErrorInAHandlerEndsTheDispatchAndReachesTheRaiser()
    {
        // The throwing handler is subscribed first, so the empty list shows that the one after it
        // was never reached.
        Events.On(Events.EventType.STAGE_NEXT, _ => throw new InvalidOperationException("boom"));
        Events.On(Events.EventType.STAGE_NEXT, Handler);
        Assert.Throws<InvalidOperationException>(() => Events.Trigger(Events.EventType.STAGE_NEXT));
        Assert.Empty(calls);
    }
}
