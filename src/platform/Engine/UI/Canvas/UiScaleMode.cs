namespace KnockoutLeague.Engine;

/// <summary>How a canvas maps its units to window pixels.</summary>
public enum UiScaleMode
{
    /// <summary>One canvas unit is one window pixel times <see cref="UiCanvas.ConstantScale"/>.</summary>
    ConstantPixelSize,
    /// <summary>The canvas scales with the window against a reference resolution.</summary>
    ScaleWithScreenSize,
}
