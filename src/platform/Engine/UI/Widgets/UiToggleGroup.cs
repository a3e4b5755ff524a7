namespace KnockoutLeague.Engine;

/// <summary>Keeps at most one of its toggles on, like radio buttons.</summary>
public sealed class UiToggleGroup : Component
{
    private readonly List<UiToggle> toggles = new();

    /// <summary>True lets a click switch the on toggle off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group.</summary>
    public IReadOnlyList<UiToggle> Toggles => toggles;

    public bool AnyTogglesOn => toggles.Exists(t => t.IsOn);

    /// <summary>The toggle that is on, or null.</summary>
    public UiToggle? ActiveToggle => toggles.Find(t => t.IsOn);

    /// <summary>Switches every toggle off (notifying their listeners).</summary>
    public void SetAllTogglesOff()
    {
        foreach (var t in toggles.ToArray()) t.IsOn = false;
    }

    internal void Add(UiToggle t)
    {
        if (toggles.Contains(t)) return;
        toggles.Add(t);
        if (t.IsOn) TurnOthersOff(t);
    }

    internal void Remove(UiToggle t) => toggles.Remove(t);

    internal void TurnOthersOff(UiToggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn) t.IsOn = false;
    }
}
