namespace KnockoutLeague.Engine;

/// <summary>What a <see cref="LayoutFinding"/> is about.</summary>
public enum LayoutFindingKind
{
    /// <summary>Two shown elements that keep apart (<see cref="UiKeepApart"/>) overlap.</summary>
    PanelsOverlap,
    /// <summary>Something the player can press, or a text, reaches beyond the window.</summary>
    OutsideWindow,
    /// <summary>A text needs more room than its box gives it, even at the smallest size it may shrink to.</summary>
    TextOverflow,
    /// <summary>Something the player can press is shown in part only: a mask (a scroll view's edge) cuts it.</summary>
    CutByMask,
    /// <summary>Something the player can press covers, at more than half opacity, what must stay in sight (a fighter).</summary>
    CoversKeptClear,
}
