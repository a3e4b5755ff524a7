using System.Numerics;
using System.Text;

namespace KnockoutLeague.Engine;

/// <summary>Measures and breaks GUI text with the runtime's text measurer (an approximation when none runs).</summary>
internal static class GuiTextLayout
{
    private static readonly ITextMeasurer Fallback = new ApproximateTextMeasurer();
    private const int MaxKeptLayouts = 512;

    // The lines of the texts laid out lately, by text, size, face and width and per measurer: a GUI pass lays out the
    // same captions every frame, and breaking them again each time made new strings and lists.
    [ThreadStatic] private static Dictionary<(string Text, float Size, FontStyle Face, float Width, ITextMeasurer Measurer), List<string>>? kept;

    private static ITextMeasurer Measurer => EngineRuntime.CurrentOrNull?.TextMeasurer ?? Fallback;

    public static float LineHeight(float fontSize, FontStyle face) => Measurer.Measure("Ag", fontSize, face).Y;

    public static float Width(string text, float fontSize, FontStyle face) =>
        text.Length == 0 ? 0 : Measurer.Measure(text, fontSize, face).X;

    /// <summary>Size of the caption's content (image and text, no padding) when lines may be <paramref name="maxWidth"/> wide.</summary>
    public static Vector2 MeasureCaption(GuiCaption caption, GuiStyle style, float maxWidth)
    {
        var size = style.ResolvedFontSize;
        var face = style.FontStyle;
        var lineHeight = LineHeight(size, face);
        var image = ImageSize(caption.Image, lineHeight);
        var gap = caption.Image != null && caption.Text.Length > 0 ? style.ImageSpacing : 0;
        var textMax = float.IsPositiveInfinity(maxWidth) ? maxWidth : Math.Max(1, maxWidth - image.X - gap);
        var lines = Lines(caption.Text, size, face, style.WordWrap ? textMax : float.PositiveInfinity);
        var textWidth = 0f;
        for (var i = 0; i < lines.Count; i++) textWidth = Math.Max(textWidth, Width(lines[i], size, face));
        var textHeight = caption.Text.Length == 0 ? (caption.Image == null ? lineHeight : 0) : lines.Count * lineHeight;
        return new Vector2(image.X + gap + textWidth, Math.Max(image.Y, textHeight));
    }

    /// <summary>An image is drawn one line high, keeping its aspect.</summary>
    public static Vector2 ImageSize(Texture? image, float lineHeight)
    {
        if (image == null) return Vector2.Zero;
        return new Vector2(lineHeight * image.Width / image.Height, lineHeight);
    }

    /// <summary>
    /// The text's lines: split at line breaks and, when <paramref name="maxWidth"/> is finite, wrapped at blanks. The
    /// list is kept for the next call with the same text and may not be changed.
    /// </summary>
    public static IReadOnlyList<string> Lines(string text, float fontSize, FontStyle face, float maxWidth)
    {
        kept ??= new();
        var key = (text, fontSize, face, maxWidth, Measurer);
        if (kept.TryGetValue(key, out var lines)) return lines;
        // A text field being typed into makes a new text every frame: the cache starts again rather than growing.
        if (kept.Count >= MaxKeptLayouts) kept.Clear();
        lines = BreakLines(text, fontSize, face, maxWidth);
        kept[key] = lines;
        return lines;
    }

    private static List<string> BreakLines(string text, float fontSize, FontStyle face, float maxWidth)
    {
        var result = new List<string>();
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || Width(raw, fontSize, face) <= maxWidth)
            {
                result.Add(raw);
                continue;
            }
            Wrap(raw, fontSize, face, maxWidth, result);
        }
        return result;
    }

    private static void Wrap(string line, float fontSize, FontStyle face, float maxWidth, List<string> into)
    {
        var current = new StringBuilder();
        foreach (var word in line.Split(' '))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (Width(candidate, fontSize, face) <= maxWidth)
            {
                current.Clear().Append(candidate);
                continue;
            }
            if (current.Length > 0)
            {
                into.Add(current.ToString());
                current.Clear();
            }
            // A word wider than the line is broken between characters rather than overflowing.
            var rest = word;
            while (rest.Length > 0 && Width(rest, fontSize, face) > maxWidth)
            {
                var n = Math.Max(1, FitCount(rest, fontSize, face, maxWidth));
                into.Add(rest[..n]);
                rest = rest[n..];
            }
            current.Append(rest);
        }
        into.Add(current.ToString());
    }

    /// <summary>How many leading characters of <paramref name="text"/> fit into <paramref name="maxWidth"/>.</summary>
    public static int FitCount(string text, float fontSize, FontStyle face, float maxWidth)
    {
        int lo = 0, hi = text.Length;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Width(text[..mid], fontSize, face) <= maxWidth) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>The caret index nearest to <paramref name="x"/> pixels from the start of a single-line text.</summary>
    public static int CaretAt(string text, float fontSize, FontStyle face, float x)
    {
        if (x <= 0) return 0;
        var previous = 0f;
        for (var i = 1; i <= text.Length; i++)
        {
            var w = Width(text[..i], fontSize, face);
            if (x < (previous + w) / 2) return i - 1;
            previous = w;
        }
        return text.Length;
    }
}
