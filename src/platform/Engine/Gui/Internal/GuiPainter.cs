using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Turns styled GUI controls into draw commands of the current layer: rectangles come in absolute GUI units and
/// leave in window pixels through <see cref="Gui.Matrix"/>; colours are tinted by <see cref="Gui.Color"/> and
/// its background and content variants, and dimmed while <see cref="Gui.Enabled"/> is off.
/// </summary>
internal sealed class GuiPainter
{
    private const float DisabledAlpha = 0.45f;
    private readonly GuiContext context;
    // The widths of a caption's lines, grown to the longest caption seen.
    private float[] lineWidths = new float[8];

    public GuiPainter(GuiContext context)
    {
        this.context = context;
    }

    private DrawList Target => context.Layer.Commands;

    /// <summary>The window-pixel rectangle of an absolute GUI rectangle.</summary>
    public Rect ToScreen(Rect r)
    {
        var m = context.Matrix;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    private float FontScale => Math.Abs(context.Matrix.M22) > 1e-6f ? Math.Abs(context.Matrix.M22) : 1f;

    public Color BackgroundTint(Color c) => Dim(c * context.Color * context.BackgroundColor);

    public Color ContentTint(Color c) => Dim(c * context.Color * context.ContentColor);

    private Color Dim(Color c) => context.Enabled ? c : c.WithAlpha(c.A * DisabledAlpha);

    /// <summary>Background, border and caption of a control in the look of its state.</summary>
    public void Control(Rect r, GuiCaption caption, GuiStyle style, bool on, bool hover, bool active, bool focused, bool interactive)
    {
        var look = style.LookFor(on, hover, active, focused);
        Background(r, look, style);
        if (style.CheckMark) CheckMark(r, on, style);
        Caption(r, caption, style, look.TextColor, interactive: interactive);
    }

    /// <summary>Notes a control without a caption of its own (a text field) in the pass's record.</summary>
    public void RecordControl(Rect r, Rect inner, bool interactive) =>
        context.Recording.Add(new GuiDrawnControl("", ToScreen(r), ToScreen(inner), Vector2.Zero, ToScreen(context.Container.Clip), interactive));

    public void Background(Rect r, GuiStyleLook look, GuiStyle style)
    {
        var s = ToScreen(r);
        var radius = style.CornerRadius * FontScale;
        if (look.BackgroundTexture != null)
        {
            var tint = look.Background.A > 0 ? look.Background : Color.White;
            Target.Texture(look.BackgroundTexture, s, BackgroundTint(tint));
        }
        else if (look.Background.A > 0)
        {
            if (radius > 0) Target.FillRoundedRect(s, radius, BackgroundTint(look.Background));
            else Target.FillRect(s, BackgroundTint(look.Background));
        }
        if (style.BorderWidth > 0 && style.BorderColor.A > 0)
            Target.OutlineRect(s, style.BorderWidth * FontScale, BackgroundTint(style.BorderColor), radius);
    }

    /// <summary>The tick box of a check-mark toggle, centred in the style's left padding.</summary>
    private void CheckMark(Rect r, bool on, GuiStyle style)
    {
        var size = Math.Min(style.Padding.Left - 8, r.Height - 6);
        if (size < 4) return;
        var box = new Rect(r.X + (style.Padding.Left - size) / 2, r.Y + (r.Height - size) / 2, size, size);
        var s = ToScreen(box);
        Target.FillRoundedRect(s, 2 * FontScale, BackgroundTint(Color.FromHex("#121418")));
        Target.OutlineRect(s, FontScale, BackgroundTint(Color.FromHex("#5A6170")), 2 * FontScale);
        if (on) Target.FillRoundedRect(ToScreen(box.Inflate(-size * 0.22f)), FontScale, ContentTint(context.Theme.CheckMarkColor));
    }

    /// <summary>
    /// Image and text of a caption inside the style's padding, aligned and wrapped as the style says; noted in the
    /// pass's record unless <paramref name="record"/> is false (text that scrolls inside its field).
    /// </summary>
    public void Caption(Rect r, GuiCaption caption, GuiStyle style, Color textColor, string? shownText = null, bool interactive = false,
        bool record = true)
    {
        var text = shownText ?? caption.Text;
        var inner = style.Padding.Shrink(r);
        if (text.Length == 0 && caption.Image == null)
        {
            if (record) RecordControl(r, inner, interactive);
            return;
        }
        var size = style.ResolvedFontSize;
        var face = style.FontStyle;
        var lineHeight = GuiTextLayout.LineHeight(size, face);
        var image = GuiTextLayout.ImageSize(caption.Image, lineHeight);
        if (caption.Image != null && image.Y > inner.Height && inner.Height > 0)
            image *= inner.Height / image.Y;
        var gap = caption.Image != null && text.Length > 0 ? style.ImageSpacing : 0;
        var wrapWidth = style.WordWrap ? Math.Max(1, inner.Width - image.X - gap) : float.PositiveInfinity;
        var lines = GuiTextLayout.Lines(text, size, face, wrapWidth);
        if (lineWidths.Length < lines.Count) lineWidths = new float[Math.Max(lines.Count, lineWidths.Length * 2)];
        var widths = lineWidths;
        var textWidth = 0f;
        for (var i = 0; i < lines.Count; i++) textWidth = Math.Max(textWidth, widths[i] = GuiTextLayout.Width(lines[i], size, face));
        var textHeight = text.Length == 0 ? 0 : lines.Count * lineHeight;
        var blockWidth = image.X + gap + textWidth;
        var blockHeight = Math.Max(image.Y, textHeight);

        var (hx, vy) = Fractions(style.Alignment);
        var x0 = inner.X + (inner.Width - blockWidth) * hx;
        var y0 = inner.Y + (inner.Height - blockHeight) * vy;

        if (record)
        {
            var needed = new Vector2(blockWidth, blockHeight) * FontScale;
            context.Recording.Add(new GuiDrawnControl(text, ToScreen(r), ToScreen(inner), needed, ToScreen(context.Container.Clip), interactive));
        }

        var clip = style.Clip && (blockWidth > inner.Width + 0.5f || blockHeight > r.Height + 0.5f);
        if (clip) PushClip(r);
        if (caption.Image != null)
            Target.Texture(caption.Image, ToScreen(new Rect(x0, y0 + (blockHeight - image.Y) / 2, image.X, image.Y)), ContentTint(Color.White));
        var tx = x0 + image.X + gap;
        var ty = y0 + (blockHeight - textHeight) / 2;
        var color = ContentTint(textColor);
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            var lx = tx + (textWidth - widths[i]) * hx;
            var p = ToScreen(new Rect(lx, ty + i * lineHeight, 0, 0)).Position;
            Target.Text(lines[i], p, size * FontScale, color, face);
        }
        if (clip) PopClip();
    }

    public void Texture(Rect r, Texture texture, Color tint) => Target.Texture(texture, ToScreen(r), ContentTint(tint));

    public void Fill(Rect r, Color color) => Target.FillRect(ToScreen(r), ContentTint(color));

    public void PushClip(Rect r) => Target.PushClip(ToScreen(r));

    public void PopClip() => Target.PopClip();

    /// <summary>Horizontal and vertical position of an alignment as fractions of the free space.</summary>
    public static (float X, float Y) Fractions(GuiAlign a) => a switch
    {
        GuiAlign.UpperLeft => (0f, 0f),
        GuiAlign.UpperCenter => (0.5f, 0f),
        GuiAlign.UpperRight => (1f, 0f),
        GuiAlign.MiddleLeft => (0f, 0.5f),
        GuiAlign.MiddleCenter => (0.5f, 0.5f),
        GuiAlign.MiddleRight => (1f, 0.5f),
        GuiAlign.LowerLeft => (0f, 1f),
        GuiAlign.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
