namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Places rectangles (a font's glyph images) in one image on shelves: tallest first, left to right, a new shelf
/// when a row is full. The width comes from the total area, so the image is about square, and the height is what
/// the shelves use rather than the next power of two: a glyph raster keeps little empty space on the GPU.
/// </summary>
public static class ShelfPacker
{
    /// <summary>Widths are rounded up to this, so every row of a two-byte-per-pixel image starts aligned.</summary>
    public const int WidthStep = 4;

    /// <summary>
    /// Packs <paramref name="sizes"/>, each with <paramref name="gap"/> empty pixels on every side of it; the
    /// positions are of the rectangles themselves (inside their gaps), in the order of <paramref name="sizes"/>.
    /// </summary>
    public static PackedShelves Pack((int Width, int Height)[] sizes, int gap)
    {
        // Arrays rather than list interfaces: the first frame's glyph rasters are packed here, and calls through the
        // interfaces of an array of tuples would be compiled at run time.
        ArgumentOutOfRangeException.ThrowIfNegative(gap);
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            if (w < 0 || h < 0) throw new ArgumentOutOfRangeException(nameof(sizes), "a size is negative");
            area += (long)(w + 2 * gap) * (h + 2 * gap);
            widest = Math.Max(widest, w + 2 * gap);
        }
        // A few per cent above the square root: the shelves' ragged right ends and their height steps waste about that.
        var width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * 1.05));
        width = (width + WidthStep - 1) / WidthStep * WidthStep;

        var order = new int[sizes.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        // Tallest first, then widest; the index keeps the order stable for equal sizes.
        Array.Sort(order, (a, b) =>
        {
            var byHeight = sizes[b].Height.CompareTo(sizes[a].Height);
            if (byHeight != 0) return byHeight;
            var byWidth = sizes[b].Width.CompareTo(sizes[a].Width);
            return byWidth != 0 ? byWidth : a.CompareTo(b);
        });

        var positions = new (int X, int Y)[sizes.Length];
        int x = 0, shelfTop = 0, shelfHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = (sizes[i].Width + 2 * gap, sizes[i].Height + 2 * gap);
            if (x + w > width)
            {
                shelfTop += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            positions[i] = (x + gap, shelfTop + gap);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return new PackedShelves(width, Math.Max(1, shelfTop + shelfHeight), positions);
    }
}
