namespace Tumblewords.Engine.Nodes;

/// <summary>
/// One handler on a <see cref="Signal{T}"/>, owned by a component: it ends when the component is
/// destroyed, or earlier when disposed (a listener done before its owner is).
/// </summary>
public sealed class Subscription : IDisposable
{
    private Action? end;

    internal Subscription(Action end) => this.end = end;

    public bool IsActive => end != null;

    public void Dispose()
    {
        var ending = end;
        end = null;
        ending?.Invoke();
    }
}
