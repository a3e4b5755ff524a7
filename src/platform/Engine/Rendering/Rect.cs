/*
 * Works out edges, hit tests and derived rectangles from a corner and a size, returning new
 * values.
 */
using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>An axis-aligned rectangle: top-left corner and size, y downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// Left and top edges count as inside, right and bottom do not, so adjoining rectangles never
    /// share a point.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public bool Overlaps(Rect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    /// <summary>
    /// Without overlap the size stops at 0: X spans 0 to 10 and 15 to 20 give width max(0, 10 - 15)
    /// = 0.
    /// </summary>
    public Rect Intersect(Rect o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var r = Math.Min(Right, o.Right);
        var b = Math.Min(Bottom, o.Bottom);
        return new Rect(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }

    public Rect Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
}
