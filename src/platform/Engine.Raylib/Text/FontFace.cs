namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// One TrueType face (regular, bold, italic or bold italic) rasterised at a few pixel heights on demand. Text of
/// any size is drawn from the nearest raster at or above it, so glyphs are only ever scaled down a little. Each
/// height has a core raster and, when a text needs a glyph beyond the core, a full one.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>Raster heights in pixels; neighbours differ by about a third.</summary>
    public static readonly int[] PixelSizes = { 16, 20, 26, 34, 44, 58, 76, 100 };

    private readonly byte[] file;
    private readonly TrueTypeInfo info;
    private readonly int[] core;
    private readonly Lazy<int[]> all;
    private readonly Task<FontAtlas>?[] coreAtlases = new Task<FontAtlas>?[PixelSizes.Length];
    private readonly Task<FontAtlas>?[] fullAtlases = new Task<FontAtlas>?[PixelSizes.Length];

    public FontFace(string path, byte[] file)
    {
        Path = path;
        this.file = file;
        info = TrueTypeInfo.Read(file);
        LineHeightPerEm = info.LineHeightPerEm;
        if (!info.HasGlyph(GlyphRanges.Replacement)) throw new InvalidDataException("the font has no Latin glyphs");
        core = Array.FindAll(GlyphRanges.Core(), info.HasGlyph);
        all = new Lazy<int[]>(() => Array.FindAll(GlyphRanges.All(), info.HasGlyph));
    }

    public string Path { get; }

    /// <summary>Ascender-to-descender height per em.</summary>
    public float LineHeightPerEm { get; }

    /// <summary>True when the face has a glyph for <paramref name="codePoint"/>.</summary>
    public bool HasGlyph(int codePoint) => info.HasGlyph(codePoint);

    /// <summary>The raster for a pixel height (rasterised now when no worker did it before).</summary>
    public FontAtlas AtlasFor(float pixelHeight, bool extended)
    {
        var tier = TierFor(pixelHeight);
        return Atlas(extended ? fullAtlases : coreAtlases, tier, extended, onWorker: false).GetAwaiter().GetResult();
    }

    /// <summary>Starts rasterising the core rasters for these pixel heights on workers.</summary>
    public void Prewarm(float pixelHeight) => Atlas(coreAtlases, TierFor(pixelHeight), extended: false, onWorker: true);

    public static int TierFor(float pixelHeight)
    {
        for (var i = 0; i < PixelSizes.Length; i++)
            if (PixelSizes[i] >= pixelHeight * 0.97f) return i;
        return PixelSizes.Length - 1;
    }

    private Task<FontAtlas> Atlas(Task<FontAtlas>?[] set, int tier, bool extended, bool onWorker)
    {
        lock (set)
        {
            if (set[tier] is { } existing) return existing;
            var size = PixelSizes[tier];
            var made = onWorker
                ? Task.Run(() => FontAtlas.Rasterize(file, size, extended ? all.Value : core))
                : Task.FromResult(FontAtlas.Rasterize(file, size, extended ? all.Value : core));
            set[tier] = made;
            return made;
        }
    }

    public void Dispose()
    {
        foreach (var t in coreAtlases.Concat(fullAtlases))
            if (t != null)
            {
                try { t.GetAwaiter().GetResult().Dispose(); } catch { /* a failed raster has nothing to free */ }
            }
    }
}
