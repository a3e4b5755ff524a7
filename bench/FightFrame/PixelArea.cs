using KnockoutLeague.Engine;

namespace KnockoutLeague.Bench.FightFrame;

/// <summary>
/// About how many pixels a command fills, within the target of <paramref name="width"/> x <paramref name="height"/>:
/// what a software rasteriser spends its time on. Clips are not followed; texts count a quad of about half their size
/// in width per letter, as the glyphs are drawn.
/// </summary>
public static class PixelArea
{
    /// <summary>The pixels <paramref name="c"/> fills.</summary>
    public static double Of(in DrawCommand c, float width, float height)
    {
        // The renderer skips what has no colour (a fade at rest).
        if (c.Color.A8 == 0 && c.Color2.A8 == 0) return 0;
        switch (c.Kind)
        {
            case DrawKind.Rect:
            case DrawKind.Texture:
            case DrawKind.Layer:
                return Inside(c.Rect, width, height);
            case DrawKind.RoundedRect:
                return Math.Max(0, Inside(c.Rect, width, height) - (4 - Math.PI) * c.Radius * c.Radius);
            case DrawKind.RectOutline:
                return 2 * (Math.Abs(c.Rect.Width) + Math.Abs(c.Rect.Height)) * Math.Max(1, c.Thickness);
            case DrawKind.Line:
                return (c.P2 - c.P1).Length() * Math.Max(1, c.Thickness);
            case DrawKind.Capsule:
                return (c.P2 - c.P1).Length() * 2 * c.Radius + Math.PI * c.Radius * c.Radius;
            case DrawKind.Circle:
                return Math.PI * c.Radius * c.Radius;
            case DrawKind.Ellipse:
                return Math.PI * c.Rect.Width * c.Rect.Height / 4;
            case DrawKind.Polygon:
                return c.Points is { Length: >= 3 } p ? Shoelace(p) : 0;
            case DrawKind.Text:
                return (c.Text?.Length ?? 0) * 0.55 * c.FontSize * c.FontSize;
            default:
                return 0;
        }
    }

    private static double Inside(Rect r, float width, float height)
    {
        var w = Math.Min(Math.Max(r.X, r.Right), width) - Math.Max(Math.Min(r.X, r.Right), 0);
        var h = Math.Min(Math.Max(r.Y, r.Bottom), height) - Math.Max(Math.Min(r.Y, r.Bottom), 0);
        return w > 0 && h > 0 ? (double)w * h : 0;
    }

    private static double Shoelace(System.Numerics.Vector2[] p)
    {
        double area = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) area += (double)p[j].X * p[i].Y - (double)p[i].X * p[j].Y;
        return Math.Abs(area) / 2;
    }
}
