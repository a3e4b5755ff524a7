namespace KnockoutLeague.Engine;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the element's width.</summary>
    Flexible,
    /// <summary>Exactly <see cref="UiGridLayout.ConstraintCount"/> columns.</summary>
    FixedColumnCount,
    /// <summary>Exactly <see cref="UiGridLayout.ConstraintCount"/> rows (columns follow from the child count).</summary>
    FixedRowCount,
}
