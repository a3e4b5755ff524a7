namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// One TrueType face (regular, bold, italic or bold italic) rasterised at a few pixel heights on demand. Text of
/// any size is drawn from the nearest raster at or above it, so glyphs are only ever scaled down a little.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>Raster heights in pixels; neighbours differ by about a third.</summary>
    public static readonly int[] PixelSizes = { 16, 20, 26, 34, 44, 58, 76, 100 };

    private readonly byte[] file;
    private readonly int[] codePoints;
    private readonly Task<FontAtlas>?[] atlases = new Task<FontAtlas>?[PixelSizes.Length];

    public FontFace(string path, byte[] file)
    {
        Path = path;
        this.file = file;
        var info = TrueTypeInfo.Read(file);
        LineHeightPerEm = info.LineHeightPerEm;
        codePoints = Array.FindAll(GlyphRanges.All(), info.HasGlyph);
        if (codePoints.Length == 0 || !info.HasGlyph(GlyphRanges.Replacement))
            throw new InvalidDataException("the font has no Latin glyphs");
    }

    public string Path { get; }

    /// <summary>Ascender-to-descender height per em.</summary>
    public float LineHeightPerEm { get; }

    /// <summary>How many of the wanted code points the face has.</summary>
    public int CodePointCount => codePoints.Length;

    /// <summary>The raster for a wanted pixel height (rasterised now when no worker did it before).</summary>
    public FontAtlas AtlasFor(float pixelHeight) => Atlas(TierFor(pixelHeight)).GetAwaiter().GetResult();

    /// <summary>Starts rasterising the rasters for these pixel heights on workers.</summary>
    public void Prewarm(IEnumerable<float> pixelHeights)
    {
        foreach (var h in pixelHeights)
        {
            var tier = TierFor(h);
            lock (atlases) atlases[tier] ??= Task.Run(() => FontAtlas.Rasterize(file, PixelSizes[tier], codePoints));
        }
    }

    public static int TierFor(float pixelHeight)
    {
        for (var i = 0; i < PixelSizes.Length; i++)
            if (PixelSizes[i] >= pixelHeight * 0.97f) return i;
        return PixelSizes.Length - 1;
    }

    private Task<FontAtlas> Atlas(int tier)
    {
        lock (atlases)
            return atlases[tier] ??= Task.FromResult(FontAtlas.Rasterize(file, PixelSizes[tier], codePoints));
    }

    public void Dispose()
    {
        foreach (var t in atlases)
            if (t != null)
            {
                try { t.GetAwaiter().GetResult().Dispose(); } catch { /* a failed raster has nothing to free */ }
            }
    }
}
