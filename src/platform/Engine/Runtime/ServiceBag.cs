namespace KnockoutLeague.Engine;

/// <summary>The runtime's services by type (preference store, web client, audio mixer …), created on first use.</summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> services = new();

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        services[typeof(T)] = made;
        return made;
    }

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public IEnumerable<object> All => services.Values;
}
