using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Foundation;

public sealed class EventsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    private void Handler(EventDetail? d) => calls.Add(d == null ? "none" : $"{d.type}:{d.data}:{d.source?.Name ?? "-"}");

    [Fact]
    public void A_raise_without_data_hands_an_absent_detail_and_with_data_a_full_one()
    {
        Events.On(Events.EventType.GOLD_CHANGE, Handler);
        Events.On(Events.EventType.GOLD_MINUS_FOR_HINT, Handler);
        Events.Trigger(Events.EventType.GOLD_CHANGE, null, null);
        Events.Trigger(Events.EventType.GOLD_MINUS_FOR_HINT, 75);
        Assert.Equal(["none", "GOLD_MINUS_FOR_HINT:75:-"], calls);
    }

    [Fact]
    public void Handlers_equal_by_target_and_method_come_off_one_per_call()
    {
        Events.On(Events.EventType.STAGE_NEXT, Handler);
        Events.On(Events.EventType.STAGE_NEXT, Handler);
        Events.Trigger(Events.EventType.STAGE_NEXT);
        Assert.Equal(2, calls.Count);

        Events.Off(Events.EventType.STAGE_NEXT, new Events.Callback(Handler));
        Events.Trigger(Events.EventType.STAGE_NEXT);
        Assert.Equal(3, calls.Count);

        Events.Off(Events.EventType.STAGE_NEXT, Handler);
        Events.Trigger(Events.EventType.STAGE_NEXT);
        Assert.Equal(3, calls.Count);
        Assert.True(Events.HasEntry(Events.EventType.STAGE_NEXT));
    }

    [Fact]
    public void Off_on_a_kind_never_subscribed_makes_no_entry_and_raising_it_does_nothing()
    {
        Events.Off(Events.EventType.BACK_TO_STARTER, Handler);
        Assert.False(Events.HasEntry(Events.EventType.BACK_TO_STARTER));
        Events.Trigger(Events.EventType.BACK_TO_STARTER);
        Assert.Empty(calls);
    }

    [Fact]
    public void Changes_during_a_dispatch_apply_to_later_raises_only()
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
        Assert.Equal(["first", "none"], calls);
    }

    [Fact]
    public void An_error_in_a_handler_ends_the_dispatch_and_reaches_the_raiser()
    {
        Events.On(Events.EventType.STAGE_NEXT, _ => throw new InvalidOperationException("boom"));
        Events.On(Events.EventType.STAGE_NEXT, Handler);
        Assert.Throws<InvalidOperationException>(() => Events.Trigger(Events.EventType.STAGE_NEXT));
        Assert.Empty(calls);
    }
}
