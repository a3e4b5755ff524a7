namespace ZURodivi;

/// <summary>
/// The handler list behind one of the SDK's static events. Adding and removing swap the list with a compare-and-swap
/// loop, so handlers can come and go from any thread; raising (main thread) calls each handler in the order it was
/// added, and one that throws is logged without keeping the others from running.
/// </summary>
/// <typeparam name="T">The event's delegate type.</typeparam>
public sealed class SdkEvent<T>
    where T : Delegate
{
    private readonly string name;
    private T? handlers;

    /// <summary>An empty list for the event called <paramref name="name"/> (used in the log line of a failing handler).</summary>
    public SdkEvent(string name)
    {
        this.name = name;
    }

    /// <summary>The event's name as the log shows it.</summary>
    public string Name => name;

    /// <summary>The handlers as they stand, or null when there are none.</summary>
    public T? Handlers => Volatile.Read(ref handlers);

    /// <summary>Number of handlers added and not yet removed.</summary>
    public int Count => Handlers?.GetInvocationList().Length ?? 0;

    /// <summary>Adds a handler at the end of the list; null adds nothing.</summary>
    public void Add(T? handler)
    {
        if (handler is null)
        {
            return;
        }

        T? seen;
        T? wanted;
        do
        {
            seen = Volatile.Read(ref handlers);
            wanted = (T?)Delegate.Combine(seen, handler);
        }
        while (Interlocked.CompareExchange(ref handlers, wanted, seen) != seen);
    }

    /// <summary>Removes the last registration of a handler; a handler not in the list changes nothing.</summary>
    public void Remove(T? handler)
    {
        if (handler is null)
        {
            return;
        }

        T? seen;
        T? wanted;
        do
        {
            seen = Volatile.Read(ref handlers);
            wanted = (T?)Delegate.Remove(seen, handler);
        }
        while (Interlocked.CompareExchange(ref handlers, wanted, seen) != seen);
    }

    /// <summary>Calls every handler through <paramref name="call"/>; a failing one is logged and the next one still runs.</summary>
    internal void Raise(Action<T> call) => Call(Handlers, call);

    /// <summary>
    /// Empties the list and then calls the handlers it held, each once: a handler added meanwhile waits for the next
    /// raise instead of being dropped with the others.
    /// </summary>
    internal void RaiseOnce(Action<T> call) => Call(Interlocked.Exchange(ref handlers, null), call);

    private void Call(T? current, Action<T> call)
    {
        if (current is null)
        {
            return;
        }

        foreach (Delegate handler in current.GetInvocationList())
        {
            try
            {
                call((T)handler);
            }
            catch (Exception failure)
            {
                ZURodivi.deReriri.LogError("a handler of " + name + " failed: " + failure.Message);
                ZURodivi.deReriri.LogException(failure);
            }
        }
    }
}
