namespace Tumblewords.Engine.Nodes;

/// <summary>A <see cref="Signal{T}"/> that carries nothing but the fact that it happened.</summary>
public sealed class Signal
{
    private readonly Signal<bool> inner = new();

    public int Count => inner.Count;

    public Subscription Subscribe(Component owner, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return inner.Subscribe(owner, _ => handler());
    }

    public void Raise() => inner.Raise(true);
}
