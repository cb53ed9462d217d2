using Tumblewords.Engine;

namespace Tumblewords.Game.Foundation;

/// <summary>What a bus handler receives: the kind raised, the raiser (never filled here) and the payload.</summary>
public sealed class EventDetail
{
    public EventDetail()
    {
    }

    public EventDetail(Events.EventType type)
    {
        this.type = type;
    }

    public EventDetail(Events.EventType type, Node? source, object? data)
    {
        this.type = type;
        this.source = source;
        this.data = data;
    }

    public Events.EventType type;
    public Node? source;
    public object? data;
}
