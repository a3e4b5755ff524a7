namespace KnockoutLeague.Engine;

/// <summary>
/// Sizes its element to its content: the preferred size of the layout group or text on the same object (a scroll
/// view's content growing with its list, a label growing with its words). The pivot stays put, so content with a
/// top pivot grows downwards.
/// </summary>
public sealed class UiContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    /// <summary>Applies the fit; called by the layout pass after the late step.</summary>
    public void Fit()
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return;
        IUiLayoutSource? source = null;
        foreach (var c in Owner.Components)
            if (c is IUiLayoutSource s && c.Enabled) { source = s; break; }
        if (source == null) return;
        var rect = Owner.Rect;
        var size = rect.Size;
        var preferred = source.PreferredSize;
        if (HorizontalFit == FitMode.PreferredSize) size.X = preferred.X;
        if (VerticalFit == FitMode.PreferredSize) size.Y = preferred.Y;
        if (size != rect.Size) rect.Size = size;
    }
}
