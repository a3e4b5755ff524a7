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
        if (!(fontSize > 0)) return Vector2.Zero;
        var face = FaceFor(style);
        var advances = new FaceAdvances(this, face, style, fontSize);
        return TextRunMeasure.Measure(text ?? "", fontSize * face.LineHeightPerEm, spacing, ref advances);
    }

    private float AdvancePerEm(TrueTypeInfo face, FontStyle style, int codePoint)
    {
        if (advances.TryGetValue((style, codePoint), out var a)) return a;
        a = face.AdvancePerEm(face.HasGlyph(codePoint) ? codePoint : GlyphRanges.Replacement);
        advances[(style, codePoint)] = a;
        return a;
    }

    // The face's advances at the size measured, remembered per style and code point in em units.
    private readonly struct FaceAdvances(TrueTypeTextMeasurer owner, TrueTypeInfo face, FontStyle style, float fontSize) : IGlyphAdvances
    {
        public float Advance(int codePoint) => owner.AdvancePerEm(face, style, codePoint) * fontSize;
    }

    // A missing italic or bold face falls back to the nearest one present, as in the window.
    private TrueTypeInfo FaceFor(FontStyle style)
    {
        if (faces.TryGetValue(style, out var f)) return f;
        if (style == FontStyle.BoldItalic && faces.TryGetValue(FontStyle.Bold, out f)) return f;
        return faces.TryGetValue(FontStyle.Normal, out f) ? f : faces.Values.First();
    }
}
