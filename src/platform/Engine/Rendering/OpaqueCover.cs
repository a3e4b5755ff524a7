namespace KnockoutLeague.Engine;

/// <summary>
/// Tells whether the opaque cached layers a frame starts with cover a region between them, so the clear before them
/// can be left out: under a software rasteriser a clear of the window costs as much as a copy of it.
/// </summary>
public sealed class OpaqueCover
{
    // More leading layers than this are not looked at (the answer is then no, and the clear stays).
    private const int MaxLayers = 8;
    private readonly Rect[] rects = new Rect[MaxLayers];
    private readonly float[] xs = new float[2 * MaxLayers + 2];
    private readonly float[] ys = new float[2 * MaxLayers + 2];

    /// <summary>
    /// True when the layer commands at the start of <paramref name="commands"/> that show opaque layers untinted
    /// together cover every pixel of <paramref name="region"/>.
    /// </summary>
    public bool Covers(IReadOnlyList<DrawCommand> commands, Rect region)
    {
        var n = 0;
        for (var i = 0; i < commands.Count && n < MaxLayers; i++)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Layer || c.Layer is not { Opaque: true } || c.Color.A8 != 255) break;
            rects[n++] = c.Rect;
        }
        if (n == 0) return false;
        // Every cell between the edges of the rectangles and the region lies inside one of the rectangles.
        var nx = Edges(xs, region.X, region.Right, n, vertical: true);
        var ny = Edges(ys, region.Y, region.Bottom, n, vertical: false);
        for (var i = 0; i + 1 < nx; i++)
            for (var j = 0; j + 1 < ny; j++)
            {
                float cx = (xs[i] + xs[i + 1]) / 2, cy = (ys[j] + ys[j + 1]) / 2;
                var inside = false;
                for (var k = 0; k < n && !inside; k++)
                    inside = cx >= rects[k].X && cx <= rects[k].Right && cy >= rects[k].Y && cy <= rects[k].Bottom;
                if (!inside) return false;
            }
        return true;
    }

    // The region's two edges and those of the rectangles inside it, sorted; returns how many.
    private int Edges(float[] into, float from, float to, int n, bool vertical)
    {
        var count = 0;
        into[count++] = from;
        into[count++] = to;
        for (var k = 0; k < n; k++)
        {
            var a = vertical ? rects[k].X : rects[k].Y;
            var b = vertical ? rects[k].Right : rects[k].Bottom;
            if (a > from && a < to) into[count++] = a;
            if (b > from && b < to) into[count++] = b;
        }
        // An insertion sort: a few dozen edges at most, and the framework's sort of floats is compiled at run time.
        for (var i = 1; i < count; i++)
        {
            var v = into[i];
            var j = i - 1;
            for (; j >= 0 && into[j] > v; j--) into[j + 1] = into[j];
            into[j + 1] = v;
        }
        return count;
    }
}
