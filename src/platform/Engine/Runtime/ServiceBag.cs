namespace KnockoutLeague.Engine;

/// <summary>The runtime's services by type (preference store, web client, audio mixer …), created on first use.</summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> services = new();
    // The types in the order they were first registered: disposal runs it backwards.
    private readonly List<Type> order = new();

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        Set(made);
        return made;
    }

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void Set<T>(T service) where T : class
    {
        if (!services.ContainsKey(typeof(T))) order.Add(typeof(T));
        services[typeof(T)] = service;
    }

    /// <summary>The services in the order their types were first registered.</summary>
    public IEnumerable<object> All => order.Select(t => services[t]);
}
