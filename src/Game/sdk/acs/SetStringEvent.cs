/// <summary>An event with one text argument whose listeners the layout binds.</summary>
public sealed class SetStringEvent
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
}
