using KnockoutLeague.Engine;

/// <summary>
/// Base of the selectors: listens to <see cref="Observer.ChangeEvent"/> while enabled and, for its own group,
/// selects itself when the key is its own (exact letter case) and deselects itself otherwise.
/// </summary>
public class ISelector : Component
{
    /// <summary>The object this selector changes; its own object when unset.</summary>
    public SceneObject? Target;

    /// <summary>The key that selects this selector.</summary>
    public string key = "";

    /// <summary>The group this selector listens to.</summary>
    public int group;

    /// <summary>
    /// The look this selector shows or is heading to: true selected, false not selected, null when it has none of
    /// its own (nothing applied yet and nothing to apply when it starts). Before it starts, the look it will start with.
    /// </summary>
    public virtual bool? IsSelected => null;

    /// <summary>Turns to the selected look.</summary>
    public virtual void Select() { }

    /// <summary>Turns to the not-selected look.</summary>
    public virtual void NotSelect() { }

    /// <summary>The hub handler: ignores other groups; selects on its own key, deselects on any other.</summary>
    public void Change(string Key, int Group)
    {
        if (Group != group) return;
        if (Key == key) Select();
        else NotSelect();
    }

    /// <summary>When enabled: listens to the hub.</summary>
    protected override void OnEnable() => Observer.ChangeEvent += Change;

    /// <summary>When disabled: stops listening, so messages sent meanwhile are missed.</summary>
    protected override void OnDisable() => Observer.ChangeEvent -= Change;
}
