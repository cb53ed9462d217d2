namespace Tumblewords.Engine.Nodes;

/// <summary>
/// A typed notification that lives in a scene's services. Handlers run synchronously inside
/// <see cref="Raise"/>, in subscription order, over the handlers as they were when the raise began;
/// each belongs to a component and is dropped when that component is destroyed.
/// </summary>
public sealed class Signal<T>
{
    private readonly List<(Subscription Subscription, Action<T> Handler)> handlers = [];

    /// <summary>Number of live handlers.</summary>
    public int Count => handlers.Count;

    public Subscription Subscribe(Component owner, Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(handler);
        Subscription? subscription = null;
        subscription = new Subscription(() => handlers.RemoveAll(h => ReferenceEquals(h.Subscription, subscription)));
        handlers.Add((subscription, handler));
        owner.WhenDestroyed(subscription.Dispose);
        return subscription;
    }

    public void Raise(T value)
    {
        if (handlers.Count == 0)
        {
            return;
        }

        foreach (var (_, handler) in handlers.ToArray())
        {
            handler(value);
        }
    }
}
