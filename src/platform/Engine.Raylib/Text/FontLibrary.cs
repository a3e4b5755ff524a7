using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// The window's fonts: the four faces found on the system, rasterised on demand, with the native library's
/// built-in font where no face is installed. Sizes are em sizes in pixels, as in the UI's layouts; measuring and
/// drawing share one layout loop so a measured run is exactly as wide as the drawn one. Finding, reading and
/// rasterising the common sizes happen on workers from construction on, while the window opens.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly FontStyle[] Styles = { FontStyle.Normal, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldItalic };

    private readonly Task<FontFace?[]> loading;
    private FontAtlas? builtIn;
    private uint shapesTexture;
    private Texture2D defaultShapesTexture;
    private Rectangle defaultShapesRect;

    /// <summary>Starts finding and reading the faces and rasterising <paramref name="prewarm"/> (no graphics context needed).</summary>
    public FontLibrary(string? extraFolder = null, TextSize[]? prewarm = null)
    {
        // An array copied as a span: a copy through the collection interfaces would be compiled at run time.
        TextSize[] sizes = prewarm is null ? [] : prewarm.AsSpan().ToArray();
        loading = Task.Run(() => Load(extraFolder, sizes));
    }

    // The faces by style (the enum's value is the index), null where none was found: an array, as a dictionary keyed
    // by the enum makes the runtime compile its comparer at start.
    private FontFace?[] Faces => loading.GetAwaiter().GetResult();

    /// <summary>The file behind a face, or null when it falls back.</summary>
    public string? PathOf(FontStyle style) => At(Faces, style)?.Path;

    /// <summary>True when at least one face is a real TrueType font.</summary>
    public bool HasTrueType => Any(Faces);

    private static FontFace?[] Load(string? extraFolder, TextSize[] prewarm)
    {
        var faces = new FontFace?[Styles.Length];
        var folders = FontLocator.Folders(extraFolder);
        foreach (var style in Styles)
        {
            var path = FontLocator.Find(style, folders);
            if (path == null) continue;
            try { faces[(int)style] = new FontFace(path, FontFile.Map(path)); }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"Font '{path}' cannot be used: {ex.Message}");
            }
        }
        if (!Any(faces)) Log.Warning("No TrueType font found in the system font folders; using the built-in bitmap font (Latin only)");
        foreach (var (style, size) in prewarm)
            if (FaceIn(faces, style) is { } face) face.Prewarm(size * face.LineHeightPerEm);
        return faces;
    }

    /// <summary>Width and height of a run (lines split at '\n': the widest line, and the lines' total height).</summary>
    public Vector2 Measure(string text, float size, FontStyle style, float spacing)
    {
        if (!(size > 0)) return Vector2.Zero;
        if (string.IsNullOrEmpty(text)) return new Vector2(0, LineHeight(size, style));
        var (atlas, scale, lineHeight) = Resolve(style, size, text);
        var advances = new AtlasAdvances(atlas, scale);
        return TextRunMeasure.Measure(text, lineHeight, spacing, ref advances);
    }

    /// <summary>Draws a run with its top-left corner at <paramref name="position"/> (main thread, inside a frame).</summary>
    public void Draw(string text, Vector2 position, float size, FontStyle style, float spacing, Raylib_cs.Color tint)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0) || tint.A == 0) return;
        var (atlas, scale, lineHeight) = Resolve(style, size, text);
        var texture = atlas.Texture;
        if (atlas.WhitePixel is { } white && shapesTexture != texture.Id)
        {
            // Shapes drawn next come from this atlas too: no texture switch, so no extra draw call, between them.
            SetShapesTexture(texture, white);
            shapesTexture = texture.Id;
        }
        // Whole-pixel origins keep small text from smearing across two pixel columns.
        var x0 = MathF.Round(position.X);
        var x = x0;
        var y = MathF.Round(position.Y);
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n') { x = x0; y += lineHeight; continue; }
            ref readonly var g = ref atlas.Glyph(cp);
            if (cp > ' ' && cp != 0xA0)
            {
                var dest = new Rectangle(x + g.OffsetX * scale, y + g.OffsetY * scale, g.Source.Width * scale, g.Source.Height * scale);
                DrawTexturePro(texture, g.Source, dest, Vector2.Zero, 0f, tint);
            }
            x += g.Advance * scale + spacing;
        }
    }

    /// <summary>Called once the window exists: the built-in font needs the graphics context.</summary>
    internal void BindBuiltIn()
    {
        defaultShapesTexture = GetShapesTexture();
        defaultShapesRect = GetShapesTextureRectangle();
        if (!Any(Faces)) builtIn ??= FontAtlas.FromBuiltIn();
    }

    private float LineHeight(float size, FontStyle style) => size * (FaceIn(Faces, style)?.LineHeightPerEm ?? 1f);

    private static FontFace? FaceIn(FontFace?[] faces, FontStyle style)
    {
        if (At(faces, style) is { } f) return f;
        // A missing italic or bold face falls back to the nearest one present.
        if (style == FontStyle.BoldItalic && At(faces, FontStyle.Bold) is { } bold) return bold;
        if (At(faces, FontStyle.Normal) is { } normal) return normal;
        foreach (var any in faces)
            if (any != null) return any;
        return null;
    }

    private static FontFace? At(FontFace?[] faces, FontStyle style) => (uint)style < (uint)faces.Length ? faces[(int)style] : null;

    private static bool Any(FontFace?[] faces)
    {
        foreach (var face in faces)
            if (face != null) return true;
        return false;
    }

    private (FontAtlas Atlas, float Scale, float LineHeight) Resolve(FontStyle style, float size, string text)
    {
        var face = FaceIn(Faces, style);
        if (face == null)
        {
            var atlas = builtIn ?? throw new InvalidOperationException("no font: the window is not open yet");
            return (atlas, size / atlas.PixelSize, size);
        }
        var pixelHeight = size * face.LineHeightPerEm;
        var raster = face.AtlasFor(pixelHeight, text);
        return (raster, pixelHeight / raster.PixelSize, pixelHeight);
    }

    /// <summary>Frees rasters replaced by larger ones; the renderer calls it before it draws a frame (main thread).</summary>
    internal void ReleaseRetired()
    {
        if (!loading.IsCompletedSuccessfully || !AnyRetired(loading.Result)) return;
        // Shapes must not point at an atlas that is about to be unloaded.
        if (shapesTexture != 0) SetShapesTexture(defaultShapesTexture, defaultShapesRect);
        shapesTexture = 0;
        foreach (var f in loading.Result) f?.ReleaseRetired();
    }

    // A loop rather than LINQ: the renderer asks before every frame, and a boxed enumerator each time adds up.
    private static bool AnyRetired(FontFace?[] faces)
    {
        foreach (var face in faces)
            if (face is { HasRetired: true }) return true;
        return false;
    }

    public void Dispose()
    {
        // Shapes must not point at an atlas that is about to be unloaded.
        if (shapesTexture != 0) SetShapesTexture(defaultShapesTexture, defaultShapesRect);
        shapesTexture = 0;
        if (loading.IsCompletedSuccessfully)
            foreach (var f in loading.Result) f?.Dispose();
        builtIn?.Dispose();
        builtIn = null;
    }
}
