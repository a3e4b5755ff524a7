namespace KnockoutLeague.Engine;

/// <summary>
/// A UI event without arguments (a button's click): a list of listeners called in the order they were added.
/// A failing listener is logged and the others still run. When a template is instantiated, the copy gets its
/// own list, and listeners that are methods of components inside the copied tree call the copies.
/// </summary>
public sealed class UiEvent : IInstantiateCopy
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one registration of <paramref name="listener"/> (the last one added).</summary>
    public void RemoveListener(Action listener)
    {
        var i = listeners.LastIndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; listeners added or removed during the call take effect next time.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0) return;
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception ex) { Log.Exception("UI event listener", ex); }
        }
    }

    /// <summary>Copies the list for an instantiated copy, re-pointing listeners into the copied tree.</summary>
    public object CopyForInstance(IInstanceMapper mapper)
    {
        var copy = new UiEvent();
        foreach (var l in listeners)
            if (mapper.Map(l) is Action mapped) copy.listeners.Add(mapped);
        return copy;
    }
}
