namespace KnockoutLeague.Engine;

/// <summary>The look state of a selectable, from which its tint and press scale follow.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
