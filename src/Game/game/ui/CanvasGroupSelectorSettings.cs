namespace KnockoutLeague.Game.UI;

/// <summary>One look of a <see cref="CanvasGroupSelector"/>: alpha and input flags of the element's group.</summary>
public class CanvasGroupSelectorSettings : SelectorSettings
{
    /// <summary>The group's alpha.</summary>
    public float value = 1f;

    /// <summary>The group's elements can be used.</summary>
    public bool interctable = true;

    /// <summary>The group blocks pointer rays.</summary>
    public bool blockable;
}
