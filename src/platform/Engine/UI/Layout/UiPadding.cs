namespace KnockoutLeague.Engine;

/// <summary>Space between a layout group's edges and its children, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same padding on all four sides.</summary>
    public static UiPadding All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
