namespace KnockoutLeague.Engine;

/// <summary>
/// A size rule for one control in automatic layout, made by <see cref="GuiLayout.Width"/>,
/// <see cref="GuiLayout.ExpandWidth"/> and their siblings.
/// </summary>
public readonly record struct GuiLayoutOption(GuiLayoutOptionKind Kind, float Value);
