using System.Numerics;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Text metrics from the system's TrueType files without a window: the same faces the window finds and the advances
/// its rasteriser uses, so a headless host lays texts out as wide as the window draws them (within a pixel of
/// rounding, on the wide side). Runs are measured as the window measures them: advances plus letter spacing between
/// letters, lines split at '\n', the face's line height.
/// </summary>
public sealed class TrueTypeTextMeasurer : ITextMeasurer
{
    private static readonly FontStyle[] Styles = { FontStyle.Normal, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldItalic };
    private readonly Dictionary<FontStyle, TrueTypeInfo> faces;
    private readonly Dictionary<(FontStyle, int), float> advances = new();

    private TrueTypeTextMeasurer(Dictionary<FontStyle, TrueTypeInfo> faces) => this.faces = faces;

    /// <summary>The face files behind the measurer, by style.</summary>
    public IReadOnlyDictionary<FontStyle, string> Paths { get; private init; } = new Dictionary<FontStyle, string>();

    /// <summary>A measurer over the faces the window would use; null (with a warning in the log) when none can be read.</summary>
    public static TrueTypeTextMeasurer? FromSystemFonts(string? extraFolder = null)
    {
        var folders = FontLocator.Folders(extraFolder);
        var faces = new Dictionary<FontStyle, TrueTypeInfo>();
        var paths = new Dictionary<FontStyle, string>();
        foreach (var style in Styles)
        {
            if (FontLocator.Find(style, folders) is not { } path) continue;
            try
            {
                faces[style] = TrueTypeInfo.Read(File.ReadAllBytes(path));
                paths[style] = path;
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"Font '{path}' cannot be measured: {ex.Message}");
            }
        }
        if (faces.Count == 0)
        {
            Log.Warning("No TrueType font found in the system font folders; texts cannot be measured as the window draws them");
            return null;
        }
        return new TrueTypeTextMeasurer(faces) { Paths = paths };
    }

    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSize, FontStyle style, float spacing = 0)
    {
        var face = FaceFor(style);
        var lineHeight = fontSize * face.LineHeightPerEm;
        if (string.IsNullOrEmpty(text) || !(fontSize > 0)) return new Vector2(0, fontSize > 0 ? lineHeight : 0);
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
            width += Advance(face, style, rune.Value) * fontSize + spacing;
            count++;
        }
        widest = Math.Max(widest, count > 0 ? width - spacing : 0);
        return new Vector2(widest, lines * lineHeight);
    }

    private float Advance(TrueTypeInfo face, FontStyle style, int codePoint)
    {
        if (advances.TryGetValue((style, codePoint), out var a)) return a;
        a = face.AdvancePerEm(face.HasGlyph(codePoint) ? codePoint : GlyphRanges.Replacement);
        advances[(style, codePoint)] = a;
        return a;
    }

    // A missing italic or bold face falls back to the nearest one present, as in the window.
    private TrueTypeInfo FaceFor(FontStyle style)
    {
        if (faces.TryGetValue(style, out var f)) return f;
        if (style == FontStyle.BoldItalic && faces.TryGetValue(FontStyle.Bold, out f)) return f;
        return faces.TryGetValue(FontStyle.Normal, out f) ? f : faces.Values.First();
    }
}
