namespace KnockoutLeague.Engine;

/// <summary>
/// An RGBA image made from a pixel buffer (straight alpha, rows top to bottom). The renderer uploads it on first
/// use and again after <see cref="MarkChanged"/>; <see cref="Version"/> tells it when.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(int width, int height, byte[]? rgba = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match the texture size");
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA bytes, 4 per pixel.</summary>
    public byte[] Pixels { get; }
    /// <summary>Grows on every change of the pixels; the renderer re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }
    /// <summary>Smooth (bilinear) or pixelated sampling.</summary>
    public bool Smooth { get; set; } = true;

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R8;
        Pixels[i + 1] = c.G8;
        Pixels[i + 2] = c.B8;
        Pixels[i + 3] = c.A8;
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height) return Color.Clear;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Makes a texture by calling <paramref name="shade"/> for every pixel.</summary>
    public static Texture Generate(int width, int height, Func<int, int, Color> shade, string name = "")
    {
        var t = new Texture(width, height, null, name);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                t.SetPixel(x, y, shade(x, y));
        return t;
    }

    /// <summary>A one-pixel white texture, for tinted fills.</summary>
    public static Texture White { get; } = Generate(1, 1, (_, _) => Color.White, "white");

    public override string ToString() => $"Texture '{Name}' {Width}x{Height}";
}
