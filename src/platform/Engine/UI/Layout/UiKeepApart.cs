namespace KnockoutLeague.Engine;

/// <summary>
/// Says that this element stands apart from the other elements of its <see cref="Group"/> on the same canvas: while
/// both are shown, their rectangles must not overlap, whatever the window's shape. It changes nothing at run time;
/// <see cref="LayoutAudit"/> reads it.
/// </summary>
public sealed class UiKeepApart : Component
{
    /// <summary>Elements of the same group (on the same canvas) keep apart; elements of different groups may overlap.</summary>
    public string Group { get; set; } = "";
}
