namespace KnockoutLeague.Engine;

/// <summary>What a <see cref="GuiLayoutOption"/> sets.</summary>
public enum GuiLayoutOptionKind
{
    Width,
    Height,
    MinWidth,
    MinHeight,
    MaxWidth,
    MaxHeight,
    ExpandWidth,
    ExpandHeight,
}
