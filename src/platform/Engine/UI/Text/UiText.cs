using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// A text element: a string drawn in its rectangle with a size, style, colour and one of nine alignments;
/// optional wrapping, overflow handling, letter spacing, capitals, best fit between a minimum and a maximum size,
/// and rich-text tags (see <see cref="RichTextParser"/>). The layout is cached until something it depends on changes.
/// </summary>
public sealed class UiText : UiGraphic, IHasText, IUiLayoutSource
{
    private string text = "";
    private float fontSize = 20f;
    private Font? font;
    private TextLayout? cached;
    private LayoutKey cachedKey;
    private float cachedScale = 1f;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Size in canvas units of text without a size tag; at least 1.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = float.IsNaN(value) ? 20f : Math.Max(1f, value);
    }

    public FontStyle Style { get; set; } = FontStyle.Normal;

    /// <summary>The face the text is set in (null: the default face); setting one takes its style.</summary>
    public Font? Font
    {
        get => font;
        set
        {
            font = value;
            if (value != null) Style = value.Style;
        }
    }
    public UiAlignment Alignment { get; set; } = UiAlignment.TopLeft;
    /// <summary>Break lines between words to fit the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;
    public float LetterSpacing { get; set; }
    /// <summary>Multiplier of the line height (1: the font's own).</summary>
    public float LineSpacing { get; set; } = 1f;
    public bool UpperCase { get; set; }
    /// <summary>Interpret style tags (on by default).</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Shrink (or grow) the size between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rectangle.</summary>
    public bool AutoSize { get; set; }
    public float MinSize { get; set; } = 10f;
    public float MaxSize { get; set; } = 40f;

    /// <summary>The size the text is drawn at after best fit (equals <see cref="FontSize"/> without it).</summary>
    public float EffectiveFontSize
    {
        get
        {
            GetLayout(out var scale);
            return FontSize * scale;
        }
    }

    /// <summary>The text without tags, as a reader sees it.</summary>
    public string PlainText => RichText ? RichTextParser.StripTags(text) : text;

    /// <summary>The width the whole text takes unwrapped, in canvas units.</summary>
    public float PreferredWidth => Build(float.MaxValue, wrap: false, 1f).Width;

    /// <summary>The height the text takes at the rectangle's current width.</summary>
    public float PreferredHeight => Build(Owner.Rect.Rect.Width, Wrap, 1f).Height;

    /// <summary>The current layout (lines and pieces) at the rectangle's size.</summary>
    public TextLayout Layout => GetLayout(out _);

    Vector2 IUiLayoutSource.PreferredSize => new(PreferredWidth, PreferredHeight);

    public override void DrawUi(UiDrawContext context)
    {
        if (text.Length == 0) return;
        var layout = GetLayout(out _);
        if (layout.Lines.Count == 0) return;
        var box = context.LocalRect;
        var lines = VisibleLines(layout, box, out var visibleHeight, out var ellipsis);
        var gradient = ActiveGradient;
        var baseColor = DrawColor;
        var scale = context.Scale;
        var y = box.Y + (box.Height - visibleHeight) * Alignment.Vertical();
        for (var li = 0; li < lines; li++)
        {
            var line = layout.Lines[li];
            var lineX = box.X + (box.Width - line.Width) * Alignment.Horizontal();
            var pieceCount = line.Pieces.Count;
            for (var pi = 0; pi < pieceCount; pi++)
            {
                var piece = line.Pieces[pi];
                var content = piece.Text;
                if (ellipsis && li == lines - 1 && pi == pieceCount - 1) content = content.TrimEnd() + "…";
                var color = piece.Color is { } tagged ? tagged.WithAlpha(tagged.A * baseColor.A) : baseColor;
                if (gradient != null)
                {
                    var t = gradient.IsHorizontal
                        ? (lineX - box.X + piece.X + piece.Width / 2f) / Math.Max(1f, box.Width)
                        : (y - box.Y + line.Height / 2f) / Math.Max(1f, box.Height);
                    color *= gradient.Evaluate(t);
                }
                // Pieces of different sizes share the line's bottom, like a common baseline.
                var top = y + line.Height - piece.Height;
                var at = context.ToWorld(new Vector2(lineX + piece.X, top));
                context.List.Text(content, at, piece.Size * scale, color, piece.Style, LetterSpacing * scale);
            }
            y += line.Height;
        }
    }

    private int VisibleLines(TextLayout layout, Rect box, out float height, out bool ellipsis)
    {
        ellipsis = false;
        height = layout.Height;
        if (Overflow == TextOverflow.Overflow) return layout.Lines.Count;
        var count = 0;
        var h = 0f;
        foreach (var line in layout.Lines)
        {
            if (count > 0 && h + line.Height > box.Height + 0.5f) break;
            h += line.Height;
            count++;
        }
        ellipsis = Overflow == TextOverflow.Ellipsis && count < layout.Lines.Count;
        height = h;
        return count;
    }

    private TextLayout GetLayout(out float scale)
    {
        var box = Owner.Rect.Rect;
        var key = new LayoutKey(text, fontSize, Style, box.Width, box.Height, Wrap, LetterSpacing, LineSpacing, UpperCase,
            RichText, AutoSize, MinSize, MaxSize, EngineRuntime.CurrentOrNull?.TextMeasurer, UpperCase ? TextCase.Culture : null);
        if (cached != null && key == cachedKey) { scale = cachedScale; return cached; }
        scale = AutoSize ? FindBestFit(box) : 1f;
        cached = Build(box.Width, Wrap, scale);
        cachedKey = key;
        cachedScale = scale;
        return cached;
    }

    private float FindBestFit(Rect box)
    {
        var min = Math.Max(1, (int)MathF.Floor(Math.Min(MinSize, MaxSize)));
        var max = Math.Max(min, (int)MathF.Floor(Math.Max(MinSize, MaxSize)));
        // Binary search for the largest whole size that fits; the minimum is used when nothing fits.
        var lo = min;
        var hi = max;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Fits(Build(box.Width, Wrap, mid / fontSize), box)) lo = mid;
            else hi = mid - 1;
        }
        return lo / fontSize;
    }

    private static bool Fits(TextLayout layout, Rect box) =>
        layout.Height <= box.Height + 0.5f && layout.Width <= box.Width + 0.5f;

    private TextLayout Build(float width, bool wrap, float scale)
    {
        var measurer = EngineRuntime.CurrentOrNull?.TextMeasurer ?? new ApproximateTextMeasurer();
        var settings = new TextLayoutSettings(fontSize, Style, LetterSpacing, LineSpacing <= 0 ? 1f : LineSpacing, wrap,
            width, UpperCase, RichText, scale);
        return TextLayout.Build(text, settings, measurer);
    }

    private readonly record struct LayoutKey(
        string Text, float Size, FontStyle Style, float Width, float Height, bool Wrap, float Spacing, float LineSpacing,
        bool Upper, bool Rich, bool Auto, float Min, float Max, ITextMeasurer? Measurer, System.Globalization.CultureInfo? Casing)
    {
        // Field by field: the generated comparison asks for the framework's default comparers of float and bool,
        // which are made and compiled at run time.
        public bool Equals(LayoutKey other) =>
            string.Equals(Text, other.Text) && Size.Equals(other.Size) && Style == other.Style && Width.Equals(other.Width)
            && Height.Equals(other.Height) && Wrap == other.Wrap && Spacing.Equals(other.Spacing)
            && LineSpacing.Equals(other.LineSpacing) && Upper == other.Upper && Rich == other.Rich && Auto == other.Auto
            && Min.Equals(other.Min) && Max.Equals(other.Max) && Equals(Measurer, other.Measurer) && Equals(Casing, other.Casing);

        public override int GetHashCode() => HashCode.Combine(Text, Size, Style, Width, Height, Measurer, Casing);
    }
}
