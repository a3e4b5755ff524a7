using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// The window's fonts: the four faces found on the system, rasterised on demand, with the native library's
/// built-in font where no face is installed. Sizes are em sizes in pixels, as in the UI's layouts; measuring and
/// drawing share one layout loop so a measured run is exactly as wide as the drawn one.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<FontStyle, FontFace> faces = new();
    private FontAtlas? builtIn;

    /// <summary>Finds and reads the faces (no graphics context needed), and starts rasterising common sizes.</summary>
    public FontLibrary(string? extraFolder = null, IEnumerable<float>? prewarmEmSizes = null)
    {
        var folders = FontLocator.Folders(extraFolder);
        foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldItalic })
        {
            var path = FontLocator.Find(style, folders);
            if (path == null) continue;
            try { faces[style] = new FontFace(path, File.ReadAllBytes(path)); }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"Font '{path}' cannot be used: {ex.Message}");
            }
        }
        if (faces.Count == 0) Log.Warning("No TrueType font found in the system font folders; using the built-in bitmap font (Latin only)");
        if (prewarmEmSizes != null)
        {
            var sizes = prewarmEmSizes.ToArray();
            foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
                if (faces.TryGetValue(style, out var face)) face.Prewarm(sizes.Select(s => s * face.LineHeightPerEm));
        }
    }

    /// <summary>The file behind a face, or null when it falls back.</summary>
    public string? PathOf(FontStyle style) => faces.TryGetValue(style, out var f) ? f.Path : null;

    /// <summary>True when at least the regular face is a real TrueType font.</summary>
    public bool HasTrueType => faces.Count > 0;

    /// <summary>Width and height of a run (lines split at '\n': the widest line, and the lines' total height).</summary>
    public Vector2 Measure(string text, float size, FontStyle style, float spacing)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return new Vector2(0, Math.Max(0, LineHeight(size, style)));
        var (atlas, scale, lineHeight) = Resolve(style, size);
        float width = 0, widest = 0;
        var lines = 1;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = Math.Max(widest, count > 0 ? width - spacing : 0);
                width = 0;
                count = 0;
                lines++;
                continue;
            }
            width += atlas.Glyph(rune.Value).Advance * scale + spacing;
            count++;
        }
        widest = Math.Max(widest, count > 0 ? width - spacing : 0);
        return new Vector2(widest, lines * lineHeight);
    }

    /// <summary>Draws a run with its top-left corner at <paramref name="position"/> (main thread, inside a frame).</summary>
    public void Draw(string text, Vector2 position, float size, FontStyle style, float spacing, Raylib_cs.Color tint)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0) || tint.A == 0) return;
        var (atlas, scale, lineHeight) = Resolve(style, size);
        var texture = atlas.Texture;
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
        if (faces.Count == 0) builtIn ??= FontAtlas.FromBuiltIn();
    }

    private float LineHeight(float size, FontStyle style) => size * (Face(style)?.LineHeightPerEm ?? 1f);

    private FontFace? Face(FontStyle style)
    {
        if (faces.TryGetValue(style, out var f)) return f;
        // A missing italic or bold face falls back to the nearest one present.
        if (style == FontStyle.BoldItalic && faces.TryGetValue(FontStyle.Bold, out f)) return f;
        return faces.TryGetValue(FontStyle.Normal, out f) ? f : faces.Values.FirstOrDefault();
    }

    private (FontAtlas Atlas, float Scale, float LineHeight) Resolve(FontStyle style, float size)
    {
        var face = Face(style);
        if (face == null)
        {
            var atlas = builtIn ?? throw new InvalidOperationException("no font: the window is not open yet");
            return (atlas, size / atlas.PixelSize, size);
        }
        var pixelHeight = size * face.LineHeightPerEm;
        var raster = face.AtlasFor(pixelHeight);
        return (raster, pixelHeight / raster.PixelSize, pixelHeight);
    }

    public void Dispose()
    {
        foreach (var f in faces.Values) f.Dispose();
        faces.Clear();
        builtIn?.Dispose();
        builtIn = null;
    }
}
