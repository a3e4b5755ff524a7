namespace KnockoutLeague.Engine;

/// <summary>The data of a UI event. A handler that sets <see cref="Used"/> tells later handlers the event is taken.</summary>
public class UiEventData
{
    /// <summary>True once a handler took the event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as taken.</summary>
    public void Use() => Used = true;

    /// <summary>Clears the used flag before the data is sent again.</summary>
    public void Reset() => Used = false;
}
