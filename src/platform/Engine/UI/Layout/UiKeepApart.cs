namespace KnockoutLeague.Engine;

/// <summary>
/// Says that this element stands apart from the other elements of its <see cref="Group"/>, on its canvas or another
/// (a notice on a canvas of its own keeps off a screen's title): while both are shown, their rectangles must not
/// overlap, whatever the window's shape. It changes nothing at run time; <see cref="LayoutAudit"/> reads it.
/// </summary>
public sealed class UiKeepApart : Component
{
    /// <summary>Elements of the same group keep apart; elements of different groups may overlap.</summary>
    public string Group { get; set; } = "";
}
