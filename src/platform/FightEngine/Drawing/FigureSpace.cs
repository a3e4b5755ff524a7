using System.Numerics;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Where a fighter's body points land in the window: rotated around the feet for falls, mirrored for facing, lifted
/// off the floor when lying, scaled by the fighter's size and then into the window by the arena view.
/// </summary>
public readonly struct FigureSpace
{
    private readonly ArenaView view;
    private readonly float footX, cos, sin, dir, size, lift;

    /// <summary>The space of a fighter standing at <paramref name="footX"/>, tilted by <paramref name="tilt"/> radians.</summary>
    public FigureSpace(ArenaView view, float footX, float tilt, int dir, float size, float lift)
    {
        this.view = view;
        this.footX = footX;
        cos = MathF.Cos(tilt);
        sin = MathF.Sin(tilt);
        this.dir = dir;
        this.size = size;
        this.lift = lift;
    }

    /// <summary>The window position of a body point (x forward, y up from the feet).</summary>
    public Vector2 At(float x, float y)
    {
        float rx = x * cos - y * sin, ry = x * sin + y * cos;
        return view.ToScreen(footX + rx * dir * size, (ry + lift) * size);
    }

    /// <inheritdoc cref="At(float, float)"/>
    public Vector2 At(Vector2 point) => At(point.X, point.Y);
}
