namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// One TrueType face (regular, bold, italic or bold italic) rasterised at a few pixel heights on demand. Text of
/// any size is drawn from the nearest raster at or above it, so glyphs are only ever scaled down a little. Each
/// height has a core raster and, when a text needs a glyph beyond the core, a full one. The large heights, which
/// only titles, the clock and announcements use, hold just the glyphs texts asked for (Basic Latin to begin with)
/// and are rasterised again with the new glyphs when a text needs more: a full core raster at 100 pixels would
/// take 16 MiB for a title of a dozen letters.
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
    private readonly int[] seed;
    private readonly List<FontAtlas> retired = new();

    /// <summary>Rasters of this height and above hold only the glyphs asked for.</summary>
    public const int SparseFromPixels = 58;

    public FontFace(string path, byte[] file)
    {
        Path = path;
        this.file = file;
        info = TrueTypeInfo.Read(file);
        LineHeightPerEm = info.LineHeightPerEm;
        if (!info.HasGlyph(GlyphRanges.Replacement)) throw new InvalidDataException("the font has no Latin glyphs");
        core = Array.FindAll(GlyphRanges.Core(), info.HasGlyph);
        all = new Lazy<int[]>(() => Array.FindAll(GlyphRanges.All(), info.HasGlyph));
        seed = Array.FindAll(core, cp => cp < 0x7F);
    }

    public string Path { get; }

    /// <summary>Ascender-to-descender height per em.</summary>
    public float LineHeightPerEm { get; }

    /// <summary>True when the face has a glyph for <paramref name="codePoint"/>.</summary>
    public bool HasGlyph(int codePoint) => info.HasGlyph(codePoint);

    /// <summary>
    /// The raster for a pixel height that has the glyphs of <paramref name="text"/> (rasterised now when no worker
    /// did it before, or again with more glyphs for a large height).
    /// </summary>
    public FontAtlas AtlasFor(float pixelHeight, string text)
    {
        var tier = TierFor(pixelHeight);
        if (PixelSizes[tier] >= SparseFromPixels) return SparseAtlas(tier, text);
        var extended = NeedsExtended(text);
        return Atlas(extended ? fullAtlases : coreAtlases, tier, extended, onWorker: false).GetAwaiter().GetResult();
    }

    /// <summary>Starts rasterising the core rasters for these pixel heights on workers.</summary>
    public void Prewarm(float pixelHeight) => Atlas(coreAtlases, TierFor(pixelHeight), extended: false, onWorker: true);

    /// <summary>
    /// Frees the rasters that were replaced by larger ones; called by the renderer before it draws a frame, when
    /// nothing queued for drawing can still point at them (main thread).
    /// </summary>
    public void ReleaseRetired()
    {
        if (!HasRetired) return;
        FontAtlas[] old;
        lock (retired)
        {
            if (retired.Count == 0) return;
            old = retired.ToArray();
            retired.Clear();
        }
        foreach (var atlas in old) atlas.Dispose();
    }

    /// <summary>True when replaced rasters wait to be freed.</summary>
    public bool HasRetired
    {
        get { lock (retired) return retired.Count > 0; }
    }

    private bool NeedsExtended(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!GlyphRanges.IsCore(rune.Value) && rune.Value >= 0x20 && info.HasGlyph(rune.Value)) return true;
        return false;
    }

    private FontAtlas SparseAtlas(int tier, string text)
    {
        var current = Atlas(coreAtlases, tier, extended: false, onWorker: false).GetAwaiter().GetResult();
        List<int>? missing = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp < 0x20 || current.Has(cp) || !info.HasGlyph(cp) || (missing?.Contains(cp) ?? false)) continue;
            (missing ??= new List<int>()).Add(cp);
        }
        if (missing == null) return current;
        lock (coreAtlases)
        {
            var latest = coreAtlases[tier]!.GetAwaiter().GetResult();
            if (latest != current) return SparseAtlas(tier, text);
            var codePoints = latest.CodePoints.Concat(missing).Distinct().Order().ToArray();
            var grown = FontAtlas.Rasterize(file, PixelSizes[tier], codePoints);
            coreAtlases[tier] = Task.FromResult(grown);
            lock (retired) retired.Add(latest);
            return grown;
        }
    }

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
            var glyphs = size >= SparseFromPixels ? seed : extended ? all.Value : core;
            var made = onWorker
                ? Task.Run(() => FontAtlas.Rasterize(file, size, glyphs))
                : Task.FromResult(FontAtlas.Rasterize(file, size, glyphs));
            set[tier] = made;
            return made;
        }
    }

    public void Dispose()
    {
        ReleaseRetired();
        foreach (var t in coreAtlases.Concat(fullAtlases))
            if (t != null)
            {
                try { t.GetAwaiter().GetResult().Dispose(); } catch { /* a failed raster has nothing to free */ }
            }
    }
}
