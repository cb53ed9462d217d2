using System.Runtime.CompilerServices;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// Behaviour attached to a node. Lifecycle: <see cref="OnEnable"/> each time the node becomes
/// visible, <see cref="Start"/> once right after the first of those, <see cref="OnDisable"/> each
/// time it is hidden, <see cref="OnDestroy"/> when the node is destroyed.
/// </summary>
public abstract class Component
{
    private Node? node;
    private bool started;
    private List<Action>? onDestroyed;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");
    public Scene Scene => Node.Scene;

    /// <summary>The services of this component's scene.</summary>
    public ServiceRegistry Services => Node.Scene.Services;
    public bool IsStarted => started;

    internal void Attach(Node owner)
    {
        if (node != null)
        {
            throw new InvalidOperationException("a component belongs to one node");
        }

        node = owner;
        OnAttach();
    }

    internal void RaiseEnable()
    {
        Scene.Register(this);
        OnEnable();
        if (!started && Node.ActiveInHierarchy)
        {
            started = true;
            Start();
        }
    }

    internal void RaiseDisable()
    {
        Scene.Unregister(this);
        OnDisable();
    }

    internal void RaiseDestroy()
    {
        OnDestroy();
        if (onDestroyed == null)
        {
            return;
        }

        var ending = onDestroyed;
        onDestroyed = null;
        foreach (var end in ending)
        {
            end();
        }
    }

    /// <summary>Runs <paramref name="end"/> once this component is destroyed, after its own <see cref="OnDestroy"/>.</summary>
    internal void WhenDestroyed(Action end) => (onDestroyed ??= []).Add(end);

    /// <summary>Runs when the component is added to its node, before any other hook.</summary>
    protected virtual void OnAttach()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>
    /// A collaborator whoever built this component was to hand it (through a <c>Bind</c> call), or an
    /// error naming the component, its node and what is missing. Components check what they were
    /// bound to when they attach or start, so a builder's slip shows at once rather than as a silent
    /// skip at the first use.
    /// </summary>
    protected T Given<T>(T? value, [CallerArgumentExpression(nameof(value))] string name = "")
        where T : class =>
        value ?? throw new InvalidOperationException($"{GetType().Name} on \"{node?.Name ?? "no node"}\" was not given its {name}");

    /// <summary>Starts a routine owned by this component's node.</summary>
    public Routine StartRoutine(IEnumerator<object?> body) => Scene.Scheduler.Start(Node, body);
}
