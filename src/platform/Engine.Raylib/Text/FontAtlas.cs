using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// One face rasterised at one pixel height: glyph metrics in managed memory and the glyph image on the GPU.
/// Rasterising needs no graphics context and may run on a worker; the upload happens on the main thread at first
/// draw. Measuring and drawing both read the same metrics, so measured widths match drawn ones exactly.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private const int FastRange = 0x600;
    private const int Padding = 2;

    private readonly GlyphMetrics[] glyphs;
    private readonly int[] codePoints;
    private readonly int[] fast = new int[FastRange];
    private readonly Dictionary<int, int> slow = new();
    private readonly int replacement;
    private readonly bool ownsTexture;
    private Image pendingImage;
    private bool hasPendingImage;
    private Texture2D texture;
    private bool uploaded;

    private FontAtlas(int pixelSize, int[] codePoints, GlyphMetrics[] glyphs, bool ownsTexture)
    {
        PixelSize = pixelSize;
        this.glyphs = glyphs;
        this.codePoints = codePoints;
        this.ownsTexture = ownsTexture;
        Array.Fill(fast, -1);
        for (var i = 0; i < codePoints.Length; i++)
        {
            if (codePoints[i] < FastRange) fast[codePoints[i]] = i;
            else slow[codePoints[i]] = i;
        }
        replacement = IndexOf(GlyphRanges.Replacement);
        if (replacement < 0) replacement = 0;
    }

    /// <summary>The pixel height (ascender to descender) the glyphs were rasterised at.</summary>
    public int PixelSize { get; }

    /// <summary>True for the native library's small built-in bitmap font.</summary>
    public bool IsBitmapFallback { get; private init; }

    public int GlyphCount => glyphs.Length;

    /// <summary>The code points the atlas has glyphs for.</summary>
    public ReadOnlySpan<int> CodePoints => codePoints;

    /// <summary>True when the atlas has a glyph of its own for <paramref name="codePoint"/>.</summary>
    public bool Has(int codePoint) => IndexOf(codePoint) >= 0;

    /// <summary>Rasterises <paramref name="codePoints"/> of a TrueType file at <paramref name="pixelSize"/>; thread-safe.</summary>
    public static unsafe FontAtlas Rasterize(FontFile fontFile, int pixelSize, int[] codePoints)
    {
        GlyphInfo* native;
        fixed (byte* file = fontFile.Bytes)
        fixed (int* cps = codePoints)
            native = LoadFontData(file, fontFile.Length, pixelSize, cps, codePoints.Length, FontType.Default);
        if (native == null) throw new InvalidDataException("the font could not be rasterised");
        try
        {
            // Every glyph image, then the white block for shapes drawn from the atlas.
            var sizes = new (int Width, int Height)[codePoints.Length + 1];
            for (var i = 0; i < codePoints.Length; i++) sizes[i] = (native[i].Image.Width, native[i].Image.Height);
            sizes[^1] = (WhiteBlock, WhiteBlock);
            var packed = ShelfPacker.Pack(sizes, Padding);
            var image = new Image
            {
                // The native allocator's zeroed memory: the image is freed with the native call after its upload.
                Data = MemAlloc((uint)(packed.Width * packed.Height * 2)),
                Width = packed.Width,
                Height = packed.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            var metrics = new GlyphMetrics[codePoints.Length];
            var values = new int[codePoints.Length];
            for (var i = 0; i < codePoints.Length; i++)
            {
                var g = native[i];
                var (x, y) = packed.Positions[i];
                CopyGlyph(g.Image, image, x, y);
                values[i] = g.Value;
                // An advance of zero means "use the glyph's width", as the native text drawing does.
                var advance = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
                var source = new Rectangle(x - Padding, y - Padding, g.Image.Width + 2 * Padding, g.Image.Height + 2 * Padding);
                metrics[i] = new GlyphMetrics(g.OffsetX - Padding, g.OffsetY - Padding, advance, source);
            }
            var (wx, wy) = packed.Positions[^1];
            FillWhite(image, wx, wy);
            return new FontAtlas(pixelSize, values, metrics, ownsTexture: true)
            {
                pendingImage = image,
                hasPendingImage = true,
                WhitePixel = new Rectangle(wx + WhiteBlock / 2, wy + WhiteBlock / 2, 1, 1),
            };
        }
        finally
        {
            UnloadFontData(native, codePoints.Length);
        }
    }

    // The side of the opaque white square whose centre pixel shapes are drawn from.
    private const int WhiteBlock = 3;

    /// <summary>
    /// An opaque white pixel inside the atlas (the centre of a small white square), so that shapes can be drawn
    /// from the same texture as the text around them without a texture switch.
    /// </summary>
    public Rectangle? WhitePixel { get; private init; }

    // A glyph's coverage (one byte a pixel) becomes white of that opacity in the two-byte atlas.
    private static unsafe void CopyGlyph(Image glyph, Image atlas, int x, int y)
    {
        if (glyph.Data == null || glyph.Format != PixelFormat.UncompressedGrayscale) return;
        var from = (byte*)glyph.Data;
        var to = (byte*)atlas.Data;
        for (var row = 0; row < glyph.Height; row++)
        {
            var line = to + ((y + row) * atlas.Width + x) * 2;
            for (var col = 0; col < glyph.Width; col++)
            {
                line[col * 2] = 255;
                line[col * 2 + 1] = from[row * glyph.Width + col];
            }
        }
    }

    private static unsafe void FillWhite(Image atlas, int x, int y)
    {
        var to = (byte*)atlas.Data;
        for (var row = y; row < y + WhiteBlock; row++)
            for (var col = x; col < x + WhiteBlock; col++)
            {
                var i = (row * atlas.Width + col) * 2;
                to[i] = 255;
                to[i + 1] = 255;
            }
    }

    /// <summary>Wraps the native library's built-in font (which it owns and unloads itself).</summary>
    public static unsafe FontAtlas FromBuiltIn()
    {
        var font = GetFontDefault();
        var values = new int[font.GlyphCount];
        var metrics = new GlyphMetrics[font.GlyphCount];
        var pad = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            values[i] = g.Value;
            var advance = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            metrics[i] = new GlyphMetrics(g.OffsetX - pad, g.OffsetY - pad, advance, new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad));
        }
        return new FontAtlas(font.BaseSize, values, metrics, ownsTexture: false)
        {
            texture = font.Texture,
            uploaded = true,
            IsBitmapFallback = true,
        };
    }

    /// <summary>The metrics of a code point, or of the replacement character when the atlas lacks it.</summary>
    public ref readonly GlyphMetrics Glyph(int codePoint)
    {
        var i = IndexOf(codePoint);
        return ref glyphs[i >= 0 ? i : replacement];
    }

    /// <summary>The GPU texture, uploading the rasterised image on first use (main thread only).</summary>
    public Texture2D Texture
    {
        get
        {
            if (!uploaded)
            {
                texture = LoadTextureFromImage(pendingImage);
                UnloadImage(pendingImage);
                hasPendingImage = false;
                // Glyphs are drawn at up to about a third below their raster size: bilinear keeps them smooth.
                SetTextureFilter(texture, TextureFilter.Bilinear);
                uploaded = true;
            }
            return texture;
        }
    }

    public void Dispose()
    {
        if (hasPendingImage) { UnloadImage(pendingImage); hasPendingImage = false; }
        if (uploaded && ownsTexture) UnloadTexture(texture);
        uploaded = false;
    }

    private int IndexOf(int codePoint)
    {
        if ((uint)codePoint < FastRange) return fast[codePoint];
        return slow.TryGetValue(codePoint, out var i) ? i : -1;
    }
}
