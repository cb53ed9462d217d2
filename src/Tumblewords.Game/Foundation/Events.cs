using Tumblewords.Engine;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The class-wide event bus. Handlers run synchronously inside <see cref="Trigger(EventType, Node?, object?)"/>,
/// in subscription order, over the list as it was when the raise began.
/// </summary>
public static class Events
{
    public delegate void Callback(EventDetail? detail);

    public enum EventType
    {
        LETTER_CLICK_DOWN = 0,
        STAGE_NEXT = 1,
        SKIP_TO_STAGE = 2,
        GOLD_MINUS_FOR_HINT = 3,
        STAGE_LIST_DISPLAY = 4,
        RECOVER_FROM_STAGE_LIST = 6,
        BACK_TO_STARTER = 7,
        GOLD_CHANGE = 8,
        USER_OPERATOR_NUM_CHANGED = 10,
    }

    /// <summary>Event kind to its handlers; an entry once made is never removed.</summary>
    internal static readonly Dictionary<EventType, List<Callback>> handlers = [];

    public static void On(EventType type, Callback callback)
    {
        if (!handlers.TryGetValue(type, out var list))
        {
            list = [];
            handlers[type] = list;
        }

        list.Add(callback);
    }

    /// <summary>Removes the last subscription equal to <paramref name="callback"/> (same target, same method).</summary>
    public static void Off(EventType type, Callback callback)
    {
        if (!handlers.TryGetValue(type, out var list))
        {
            return;
        }

        var index = list.LastIndexOf(callback);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }
    }

    public static void Trigger(EventType type, Node? source, object? data)
    {
        var detail = data != null ? new EventDetail(type, source, data) : null;
        if (!handlers.TryGetValue(type, out var list) || list.Count == 0)
        {
            return;
        }

        foreach (var handler in list.ToArray())
        {
            handler(detail);
        }
    }

    public static void Trigger(EventType type, object? data) => Trigger(type, null, data);

    public static void Trigger(EventType type) => Trigger(type, null, null);

    /// <summary>Number of handlers subscribed to a kind; 0 when it has no entry.</summary>
    public static int HandlerCount(EventType type) => handlers.TryGetValue(type, out var list) ? list.Count : 0;

    public static bool HasEntry(EventType type) => handlers.ContainsKey(type);

    /// <summary>Forgets every subscription; a new run (or test) starts with an empty bus.</summary>
    public static void Reset() => handlers.Clear();
}
