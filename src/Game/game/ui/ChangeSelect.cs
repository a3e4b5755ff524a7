using KnockoutLeague.Engine;

/// <summary>A button action that sends its (key, group) pair through the hub.</summary>
public class ChangeSelect : Component
{
    /// <summary>The key sent.</summary>
    public string Key = "";

    /// <summary>The group sent.</summary>
    public int Group;

    /// <summary>Click handler bound in the layout: <see cref="Observer.Change"/> with this pair.</summary>
    public void OnClick() => Observer.Change(Key, Group);
}
