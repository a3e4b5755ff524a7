namespace KnockoutLeague.Engine;

/// <summary>One control or sub-group placed in a layout group this frame, along the group's main axis.</summary>
internal struct GuiLayoutEntry
{
    /// <summary>Size the entry asks for along the main axis.</summary>
    public float NaturalMain;
    /// <summary>Size the entry asks for across, margins included.</summary>
    public float NaturalCross;
    public bool ExpandMain;
    /// <summary>Wrapped text in a row: it gives up width when the row is too narrow for everything at natural size.</summary>
    public bool ShrinkMain;
    public float MaxMain;
    /// <summary>Space before the entry (margins and spacing).</summary>
    public float GapBefore;
    /// <summary>Size actually given along the main axis.</summary>
    public float PlacedMain;
}
