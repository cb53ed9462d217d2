namespace Tumblewords.Engine.Nodes;

/// <summary>
/// The services one session hands to its scene, one instance per type, found by the type they were
/// added under (<c>Services.Add&lt;ILog&gt;(log)</c>, then <c>Services.Get&lt;ILog&gt;()</c>). Each is added
/// once, by whoever builds the scene; asking for one nobody added is an error that names it.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Adds a service under <typeparamref name="T"/>; a second service of the same type is refused.</summary>
    public T Add<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!services.TryAdd(typeof(T), service))
        {
            throw new InvalidOperationException($"the scene already has a {typeof(T).Name} service");
        }

        return service;
    }

    public T Get<T>()
        where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"the scene has no {typeof(T).Name} service");

    public T? TryGet<T>()
        where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public bool Has<T>()
        where T : class => services.ContainsKey(typeof(T));

    /// <summary>Takes a service away, if it is the one held under <typeparamref name="T"/> (a component that served its scene and is gone).</summary>
    public void Remove<T>(T service)
        where T : class
    {
        if (services.TryGetValue(typeof(T), out var held) && ReferenceEquals(held, service))
        {
            services.Remove(typeof(T));
        }
    }

    /// <summary>Forgets every service (a session that ends), so a scene that outlives it fails clearly instead of using closed ones.</summary>
    public void Clear() => services.Clear();
}
