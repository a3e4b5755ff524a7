namespace KnockoutLeague.Engine;

/// <summary>
/// Tells the layout group above what size this element wants, or that it keeps out of the layout. Values below 0
/// are unset (the element's text, layout group or current size is used then).
/// </summary>
public sealed class UiLayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    /// <summary>Share of the spare width when the group expands its children (1 when unset).</summary>
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;
}
