using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Collects the round shapes of one body and draws them with a dark outline around the whole
/// silhouette: every shape first grown by the outline width in the outline colour, then every shape in
/// its own colour. Inner overlaps stay seamless while the body reads clearly against the arena and
/// against the other fighter.
/// </summary>
public sealed class OutlinedBody
{
    private readonly List<(Vector2 A, Vector2 B, float Radius, Color Color)> shapes = new();

    /// <summary>Number of shapes collected since the last flush.</summary>
    public int Count => shapes.Count;

    /// <summary>A capsule from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Capsule(Vector2 a, Vector2 b, float radius, Color color) => shapes.Add((a, b, radius, color));

    /// <summary>A disc.</summary>
    public void Circle(Vector2 centre, float radius, Color color) => shapes.Add((centre, centre, radius, color));

    /// <summary>Forgets the shapes collected since the last flush (a drawing that failed half-way leaves some).</summary>
    public void Clear() => shapes.Clear();

    /// <summary>Draws the outline pass and the fill pass in collection order, then forgets the shapes.</summary>
    public void Flush(DrawList list, float outline, Color outlineColor)
    {
        if (outline > 0)
            foreach (var s in shapes) Emit(list, s.A, s.B, s.Radius + outline, outlineColor);
        foreach (var s in shapes) Emit(list, s.A, s.B, s.Radius, s.Color);
        shapes.Clear();
    }

    private static void Emit(DrawList list, Vector2 a, Vector2 b, float r, Color c)
    {
        if (a == b) list.Circle(a, r, c);
        else list.Capsule(a, b, r, c);
    }
}
