namespace KnockoutLeague.Engine;

/// <summary>Whether a content size fitter sets one axis of its element.</summary>
public enum FitMode
{
    /// <summary>The axis keeps its size.</summary>
    Unconstrained,
    /// <summary>The axis takes the content's preferred size.</summary>
    PreferredSize,
}
