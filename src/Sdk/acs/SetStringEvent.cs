using KnockoutLeague.Engine;

/// <summary>
/// An event with one text argument whose listeners the layout binds. A copy of a template gets its own listeners,
/// re-pointed to the copy's components, so a copied layout's value never lands in the template.
/// </summary>
public sealed class SetStringEvent : IInstantiateCopy
{
    private readonly List<Action<string>> listeners = [];

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<string> listener) => listeners.Add(listener);

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action<string> listener) => listeners.Remove(listener);

    /// <summary>Calls the listeners in the order they were added.</summary>
    public void Invoke(string text)
    {
        foreach (Action<string> listener in listeners.ToArray()) listener(text);
    }

    /// <inheritdoc />
    public object CopyForInstance(IInstanceMapper mapper)
    {
        var copy = new SetStringEvent();
        foreach (Action<string> listener in listeners)
            if (mapper.Map(listener) is Action<string> mapped) copy.listeners.Add(mapped);
        return copy;
    }
}
