namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// One TrueType face (regular, bold, italic or bold italic) rasterised at a few pixel heights on demand. Text of
/// any size is drawn from the nearest raster at or above it, so glyphs are only ever scaled down a little. A raster
/// holds the Unicode blocks that texts have used so far (Basic Latin to begin with): when a text needs a glyph of
/// another block, the raster is made again with that whole block, so an English screen never pays for the
/// Cyrillic glyphs and a Russian one rasterises them once per height. The replaced raster is freed before the
/// next frame is drawn.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>Raster heights in pixels; neighbours differ by about a third.</summary>
    public static readonly int[] PixelSizes = { 16, 20, 26, 34, 44, 58, 76, 100 };

    private readonly FontFile file;
    private readonly TrueTypeInfo info;
    private readonly int[] basic;
    private readonly Task<FontAtlas>?[] atlases = new Task<FontAtlas>?[PixelSizes.Length];
    private readonly List<FontAtlas> retired = new();

    /// <summary>A face over <paramref name="file"/>, which it owns from here on (also when the file is no usable font).</summary>
    public FontFace(string path, FontFile file)
    {
        Path = path;
        this.file = file;
        try
        {
            info = TrueTypeInfo.Read(file);
            LineHeightPerEm = info.LineHeightPerEm;
            if (!info.HasGlyph(GlyphRanges.Replacement)) throw new InvalidDataException("the font has no Latin glyphs");
            basic = Array.FindAll(GlyphRanges.Block(GlyphRanges.Replacement), info.HasGlyph);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>Ascender-to-descender height per em.</summary>
    public float LineHeightPerEm { get; }

    /// <summary>True when the face has a glyph for <paramref name="codePoint"/>.</summary>
    public bool HasGlyph(int codePoint) => info.HasGlyph(codePoint);

    /// <summary>True when replaced rasters wait to be freed.</summary>
    public bool HasRetired
    {
        get { lock (retired) return retired.Count > 0; }
    }

    /// <summary>
    /// The raster for a pixel height that has the glyphs of <paramref name="text"/> (rasterised now when no worker
    /// did it before, or again with the blocks the text adds).
    /// </summary>
    public FontAtlas AtlasFor(float pixelHeight, string text)
    {
        var tier = TierFor(pixelHeight);
        while (true)
        {
            var current = Atlas(tier, onWorker: false).GetAwaiter().GetResult();
            List<int>? missing = null;
            foreach (var rune in text.EnumerateRunes())
            {
                var cp = rune.Value;
                if (cp < 0x20 || current.Has(cp) || !info.HasGlyph(cp) || (missing?.Contains(cp) ?? false)) continue;
                (missing ??= new List<int>()).Add(cp);
            }
            if (missing == null) return current;
            lock (atlases)
            {
                // Another thread may have grown the raster meanwhile: look again at the one that is current now.
                if (atlases[tier]!.GetAwaiter().GetResult() != current) continue;
                // The raster's code points and the new blocks' ones, each once, in ascending order.
                var codePoints = new List<int>(current.CodePoints.Length + 128);
                foreach (var cp in current.CodePoints) codePoints.Add(cp);
                foreach (var cp in missing)
                    foreach (var inBlock in GlyphRanges.Block(cp))
                        if (info.HasGlyph(inBlock) && !current.Has(inBlock)) codePoints.Add(inBlock);
                codePoints.Sort(static (a, b) => a.CompareTo(b));
                var grown = FontAtlas.Rasterize(file, PixelSizes[tier], Distinct(codePoints));
                atlases[tier] = Task.FromResult(grown);
                lock (retired) retired.Add(current);
                return grown;
            }
        }
    }

    /// <summary>Starts rasterising the first raster for this pixel height on a worker.</summary>
    public void Prewarm(float pixelHeight) => Atlas(TierFor(pixelHeight), onWorker: true);

    /// <summary>
    /// Frees the rasters that were replaced by larger ones; called by the renderer before it draws a frame, when
    /// nothing queued for drawing can still point at them (main thread).
    /// </summary>
    public void ReleaseRetired()
    {
        FontAtlas[] old;
        lock (retired)
        {
            if (retired.Count == 0) return;
            old = retired.ToArray();
            retired.Clear();
        }
        foreach (var atlas in old) atlas.Dispose();
    }

    // The ascending list without its repeats.
    private static int[] Distinct(List<int> ascending)
    {
        var kept = new List<int>(ascending.Count);
        foreach (var cp in ascending)
            if (kept.Count == 0 || kept[^1] != cp) kept.Add(cp);
        return kept.ToArray();
    }

    public static int TierFor(float pixelHeight)
    {
        for (var i = 0; i < PixelSizes.Length; i++)
            if (PixelSizes[i] >= pixelHeight * 0.97f) return i;
        return PixelSizes.Length - 1;
    }

    private Task<FontAtlas> Atlas(int tier, bool onWorker)
    {
        lock (atlases)
        {
            if (atlases[tier] is { } existing) return existing;
            var made = Rasterize(PixelSizes[tier], onWorker);
            atlases[tier] = made;
            return made;
        }
    }

    // Apart from the look-up above, which every text drawn or measured makes: the closure over the size would otherwise
    // be made on each of them.
    private Task<FontAtlas> Rasterize(int size, bool onWorker) =>
        onWorker
            ? Worker.Run(() => FontAtlas.Rasterize(file, size, basic))
            : Task.FromResult(FontAtlas.Rasterize(file, size, basic));

    public void Dispose()
    {
        ReleaseRetired();
        foreach (var t in atlases)
            if (t != null)
            {
                try { t.GetAwaiter().GetResult().Dispose(); } catch { /* a failed raster has nothing to free */ }
            }
        // Last: every raster above has finished reading the file.
        file.Dispose();
    }
}
