namespace KnockoutLeague.Engine;

/// <summary>Which way a gradient runs.</summary>
public enum GradientDirection
{
    /// <summary>From the left edge to the right edge.</summary>
    Horizontal,
    /// <summary>From the top edge to the bottom edge.</summary>
    Vertical,
}
