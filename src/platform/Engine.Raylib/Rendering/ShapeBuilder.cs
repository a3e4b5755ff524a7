using System.Numerics;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Outlines of the round shapes as convex point fans, so each is one translucent fill without overlaps. The round
/// shapes fan out from their centre: a software rasteriser tests every pixel block a triangle's box touches, and
/// slivers from a point on the rim across the whole shape would each touch most of it. Reuses one buffer; the
/// returned span is valid until the next call.
/// </summary>
internal sealed class ShapeBuilder
{
    private Vector2[] buffer = new Vector2[128];

    /// <summary>An ellipse inside <paramref name="bounds"/>.</summary>
    public ReadOnlySpan<Vector2> Ellipse(Rect bounds)
    {
        var rx = bounds.Width / 2f;
        var ry = bounds.Height / 2f;
        var c = bounds.Center;
        var n = SegmentsFor(Math.Max(rx, ry), 1f);
        Ensure(n + 2);
        buffer[0] = c;
        for (var i = 0; i < n; i++)
        {
            var a = -MathF.Tau * i / n;
            buffer[i + 1] = new Vector2(c.X + MathF.Cos(a) * rx, c.Y + MathF.Sin(a) * ry);
        }
        // Back to the first point of the rim, closing the fan.
        buffer[n + 1] = buffer[1];
        return buffer.AsSpan(0, n + 2);
    }

    /// <summary>A thick line with round ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public ReadOnlySpan<Vector2> Capsule(Vector2 a, Vector2 b, float radius)
    {
        var half = SegmentsFor(radius, 0.5f);
        Ensure(2 * (half + 1) + 2);
        var d = b - a;
        var angle = d.LengthSquared() > 1e-8f ? MathF.Atan2(d.Y, d.X) : 0f;
        var k = 0;
        buffer[k++] = (a + b) / 2f;
        // Half a circle around the far end, then half a circle around the near end, turning one way throughout.
        for (var i = 0; i <= half; i++)
        {
            var t = angle + MathF.PI / 2f - MathF.PI * i / half;
            buffer[k++] = new Vector2(b.X + MathF.Cos(t) * radius, b.Y + MathF.Sin(t) * radius);
        }
        for (var i = 0; i <= half; i++)
        {
            var t = angle - MathF.PI / 2f - MathF.PI * i / half;
            buffer[k++] = new Vector2(a.X + MathF.Cos(t) * radius, a.Y + MathF.Sin(t) * radius);
        }
        buffer[k++] = buffer[1];
        return buffer.AsSpan(0, k);
    }

    /// <summary>Copies a polygon, turned so that the fan winds the way the rasteriser draws.</summary>
    public ReadOnlySpan<Vector2> Polygon(Vector2[] points)
    {
        Ensure(points.Length);
        float area = 0;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            area += points[j].X * points[i].Y - points[i].X * points[j].Y;
        if (area <= 0) points.CopyTo(buffer, 0);
        else for (var i = 0; i < points.Length; i++) buffer[i] = points[points.Length - 1 - i];
        return buffer.AsSpan(0, points.Length);
    }

    // The furthest, in pixels, a chord of the outline may lie from the true curve.
    private const float ChordError = 0.25f;

    private static int SegmentsFor(float radius, float portion)
    {
        // As few segments as keep every chord within a quarter pixel of the curve, which changes hardly a pixel of a
        // picture drawn without anti-aliasing: each triangle costs a software rasteriser its setup, and a fighter's
        // limbs at one segment per few pixels of arc were most of a fight frame's drawing.
        var r = Math.Abs(radius);
        var full = r <= ChordError ? 12 : (int)MathF.Ceiling(MathF.PI / MathF.Acos(1 - ChordError / r));
        return Math.Max(4, (int)(Math.Clamp(full, 12, 96) * portion));
    }

    private void Ensure(int n)
    {
        if (buffer.Length < n) buffer = new Vector2[Math.Max(n, buffer.Length * 2)];
    }
}
