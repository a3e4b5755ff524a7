namespace KnockoutLeague.Fighting.Simulation;

/// <summary>An axis-aligned box in arena units (x to the right, y upwards from the floor).</summary>
public readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    /// <summary>True when the two boxes share some area.</summary>
    public bool Overlaps(in Box other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>Builds a box from a fighter-relative span, mirrored for a fighter facing left.</summary>
    public static Box Relative(float originX, int facing, float near, float far, float bottom, float top)
    {
        float a = originX + facing * near, b = originX + facing * far;
        return new Box(Math.Min(a, b), bottom, Math.Max(a, b), top);
    }
}
