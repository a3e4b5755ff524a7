namespace KnockoutLeague.FightSim;

/// <summary>A small RGBA raster with the few drawing operations the chart needs.</summary>
public sealed class Canvas
{
    // 3 × 5 glyphs, one row of three bits per digit of the pattern, top row first.
    private static readonly Dictionary<char, int[]> Glyphs = new()
    {
        ['0'] = [7, 5, 5, 5, 7], ['1'] = [2, 6, 2, 2, 7], ['2'] = [7, 1, 7, 4, 7], ['3'] = [7, 1, 7, 1, 7],
        ['4'] = [5, 5, 7, 1, 1], ['5'] = [7, 4, 7, 1, 7], ['6'] = [7, 4, 7, 5, 7], ['7'] = [7, 1, 1, 1, 1],
        ['8'] = [7, 5, 7, 5, 7], ['9'] = [7, 5, 7, 1, 7], ['.'] = [0, 0, 0, 0, 2], ['%'] = [5, 1, 2, 4, 5],
        ['-'] = [0, 0, 7, 0, 0], ['K'] = [5, 5, 6, 5, 5], ['='] = [0, 7, 0, 7, 0], [' '] = [0, 0, 0, 0, 0], ['/'] = [1, 1, 2, 4, 4],
        ['A'] = [2, 5, 7, 5, 5], ['B'] = [6, 5, 6, 5, 6], ['C'] = [3, 4, 4, 4, 3], ['D'] = [6, 5, 5, 5, 6], ['E'] = [7, 4, 6, 4, 7],
        ['F'] = [7, 4, 6, 4, 4], ['G'] = [3, 4, 5, 5, 3], ['H'] = [5, 5, 7, 5, 5], ['I'] = [7, 2, 2, 2, 7], ['J'] = [1, 1, 1, 5, 2],
        ['L'] = [4, 4, 4, 4, 7], ['M'] = [5, 7, 7, 5, 5], ['N'] = [6, 5, 5, 5, 5], ['O'] = [2, 5, 5, 5, 2], ['P'] = [6, 5, 6, 4, 4],
        ['Q'] = [2, 5, 5, 6, 3], ['R'] = [6, 5, 6, 5, 5], ['S'] = [3, 4, 2, 1, 6], ['T'] = [7, 2, 2, 2, 2], ['U'] = [5, 5, 5, 5, 7],
        ['V'] = [5, 5, 5, 5, 2], ['W'] = [5, 5, 7, 7, 5], ['X'] = [5, 5, 2, 5, 5], ['Y'] = [5, 5, 2, 2, 2], ['Z'] = [7, 1, 2, 4, 7],
        ['+'] = [0, 2, 7, 2, 0], [':'] = [0, 2, 0, 2, 0], ['('] = [1, 2, 2, 2, 1], [')'] = [4, 2, 2, 2, 4], [','] = [0, 0, 0, 2, 4],
    };

    /// <summary>Creates a canvas filled with one colour.</summary>
    public Canvas(int width, int height, uint rgb)
    {
        Width = width; Height = height;
        Pixels = new byte[width * height * 4];
        FillRect(0, 0, width, height, rgb);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>RGBA bytes, rows top to bottom.</summary>
    public byte[] Pixels { get; }

    /// <summary>Sets one pixel; points outside are ignored.</summary>
    public void Plot(int x, int y, uint rgb)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = (byte)(rgb >> 16); Pixels[i + 1] = (byte)(rgb >> 8); Pixels[i + 2] = (byte)rgb; Pixels[i + 3] = 255;
    }

    /// <summary>Fills a rectangle.</summary>
    public void FillRect(int x, int y, int w, int h, uint rgb)
    {
        for (int yy = y; yy < y + h; yy++)
            for (int xx = x; xx < x + w; xx++) Plot(xx, yy, rgb);
    }

    /// <summary>Draws a line of a given thickness (a square brush moved along the line).</summary>
    public void Line(float x0, float y0, float x1, float y1, uint rgb, int thickness = 1)
    {
        int steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))) + 1;
        int r = thickness / 2;
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            int x = (int)MathF.Round(x0 + (x1 - x0) * t), y = (int)MathF.Round(y0 + (y1 - y0) * t);
            FillRect(x - r, y - r, thickness, thickness, rgb);
        }
    }

    /// <summary>Draws a filled disc.</summary>
    public void Disc(float cx, float cy, float radius, uint rgb)
    {
        for (int y = (int)(cy - radius); y <= (int)(cy + radius); y++)
            for (int x = (int)(cx - radius); x <= (int)(cx + radius); x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius) Plot(x, y, rgb);
    }

    /// <summary>Writes digits, capital letters and a few signs with the built-in 3 × 5 font, scaled by <paramref name="scale"/>.</summary>
    public void Text(int x, int y, string text, uint rgb, int scale = 2)
    {
        foreach (char c in text)
        {
            if (Glyphs.TryGetValue(c, out int[]? rows))
                for (int row = 0; row < 5; row++)
                    for (int col = 0; col < 3; col++)
                        if ((rows[row] & (4 >> col)) != 0) FillRect(x + col * scale, y + row * scale, scale, scale, rgb);
            x += 4 * scale;
        }
    }

    /// <summary>The width in pixels of a text written with <see cref="Text"/>.</summary>
    public static int TextWidth(string text, int scale = 2) => text.Length * 4 * scale - scale;
}
