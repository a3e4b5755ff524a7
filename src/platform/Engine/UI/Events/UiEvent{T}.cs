namespace KnockoutLeague.Engine;

/// <summary>
/// A UI event with one argument (a toggle's new state, a slider's new value). Listeners run in the order they
/// were added; a failing listener is logged. Instantiated copies get their own list, re-pointed like <see cref="UiEvent"/>.
/// </summary>
public sealed class UiEvent<T> : IInstantiateCopy
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener)
    {
        var i = listeners.LastIndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        foreach (var l in listeners.ToArray())
        {
            try { l(value); }
            catch (Exception ex) { Log.Exception("UI event listener", ex); }
        }
    }

    public object CopyForInstance(IInstanceMapper mapper)
    {
        var copy = new UiEvent<T>();
        foreach (var l in listeners)
            if (mapper.Map(l) is Action<T> mapped) copy.listeners.Add(mapped);
        return copy;
    }
}
