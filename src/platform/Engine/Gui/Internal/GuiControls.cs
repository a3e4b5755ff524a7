/*
 * Draws boxes, labels, textures, buttons, toggles and one-line text fields, and answers this
 * frame's pointer and keyboard input in the same call. Buttons and toggles share one press
 * routine: a pointer press makes a control hot, and the result depends on where the pointer is
 * when it is released. Text fields use that same hot slot, but also take the keyboard slot, and
 * leave caret, scroll and editing to the context's single text editor. No state is kept here
 * between calls; it lives in the context, so callers must pass in current values and store what
 * comes back.
 */
namespace KnockoutLeague.Engine;

/// <summary>
/// Behaviour and drawing of the plain GUI controls. Every call both reacts to this frame's input and draws, in
/// absolute GUI units of the current container.
/// </summary>
internal sealed class GuiControls
{
    private const char DefaultMask = '*';
    private readonly GuiContext ctx;

    public GuiControls(GuiContext ctx)
    {
        this.ctx = ctx;
    }

    public void Box(Rect local, GuiCaption caption, GuiStyle style)
    {
        Label(local, caption, style);
    }

    public void Label(Rect local, GuiCaption caption, GuiStyle style)
    {
        var r = ctx.Absolute(local);
        if (caption.Tooltip.Length > 0 && ctx.IsPointerOver(r)) ctx.Tooltip = caption.Tooltip;
        // Only a label with a background registers a surface, whereas buttons and text fields do
        // so on every call.
        if (style.Normal.HasBackground) ctx.AddSurface(r);
        if (!ctx.IsVisible(r)) return;
        ctx.Painter.Control(r, caption, style, on: false, hover: false, active: false, focused: false, interactive: false);
    }

    public void Texture(Rect local, Texture? texture, Color tint)
    {
        if (texture == null) { ctx.Report("Gui.DrawTexture: no texture given; nothing drawn"); return; }
        var r = ctx.Absolute(local);
        if (ctx.IsVisible(r)) ctx.Painter.Texture(r, texture, tint);
    }

    /// <summary>A push button: true on the frame the press is released over it (every held frame for <paramref name="repeat"/>).</summary>
    public bool Button(Rect local, GuiCaption caption, GuiStyle style, bool repeat, bool on = false)
    {
        // The id is taken before any visibility test, because ids follow call order: skipping it
        // for a clipped button would shift the ids of later controls.
        var id = ctx.NextControlId();
        var r = ctx.Absolute(local);
        var press = Press(id, r);
        ctx.AddSurface(r);
        if (ctx.IsVisible(r))
            ctx.Painter.Control(r, caption, style, on, press.Hover, press.Active, focused: false, interactive: true);
        if (press.Hover && caption.Tooltip.Length > 0) ctx.Tooltip = caption.Tooltip;
        return repeat ? press.Held : press.Clicked;
    }

    public bool Toggle(Rect local, bool value, GuiCaption caption, GuiStyle style)
    {
        // The button is drawn with the old value, so the flipped look appears only when the caller
        // passes the returned value back in.
        if (!Button(local, caption, style, repeat: false, on: value)) return value;
        ctx.Changed = true;
        return !value;
    }

    /// <summary>A one-line text field; <paramref name="mask"/> hides the characters (passwords).</summary>
    public string TextField(Rect local, string? text, int maxLength, GuiStyle style, char? mask)
    {
        var id = ctx.NextControlId();
        var r = ctx.Absolute(local);
        text ??= "";
        var over = ctx.IsPointerOver(r);
        var inner = style.Padding.Shrink(r);
        var size = style.ResolvedFontSize;
        var face = style.FontStyle;

        if (ctx.Enabled && over && ctx.PointerDown && ctx.HotControl == 0)
        {
            ctx.HotControl = id;
            ctx.KeyboardControl = id;
            var shownNow = Shown(text, mask);
            // The pointer offset becomes a text offset by adding the scroll, but only if the
            // editor already holds this field. With the pointer 30 units into the field and a
            // scroll of 50, the caret is looked up at 80.
            var caret = GuiTextLayout.CaretAt(shownNow, size, face, ctx.Pointer.X - inner.X + (ctx.Editor.Id == id ? ctx.Editor.ScrollX : 0));
            ctx.Editor.Focus(id, caret, ctx.Now);
        }
        if (ctx.HotControl == id)
        {
            ctx.SeeHot();
            if (!ctx.PointerHeld) ctx.HotControl = 0;
        }
        if (ctx.PointerDown && over) ctx.ClaimFocus();

        var focused = ctx.KeyboardControl == id;
        if (focused)
        {
            // Reached when the field holds the keyboard slot without the editor having been
            // focused on it by a press; the caret then starts at the end.
            if (ctx.Editor.Id != id) ctx.Editor.Focus(id, text.Length, ctx.Now);
            if (ctx.Enabled)
            {
                var edited = ctx.Editor.Apply(text, maxLength, ctx.Input, ctx.Now);
                if (edited != text) ctx.Changed = true;
                text = edited;
                // Escape gives up the keyboard but keeps the edited text; the field is still drawn
                // focused this frame because the local flag was read earlier.
                if (ctx.Input.GetKeyDown(Key.Escape)) ctx.KeyboardControl = 0;
            }
        }
        // Also trims overlong text passed in by the caller, focused or not; a negative limit means
        // none.
        if (maxLength >= 0 && text.Length > maxLength) text = text[..maxLength];

        ctx.AddSurface(r);
        if (!ctx.IsVisible(r)) return text;
        var hover = over && ctx.Enabled && (ctx.HotControl == 0 || ctx.HotControl == id);
        var look = style.LookFor(on: false, hover, active: false, focused);
        ctx.Painter.Background(r, look, style);
        ctx.Painter.RecordControl(r, inner, interactive: true);
        DrawFieldText(r, inner, Shown(text, mask), style, look, focused);
        return text;
    }

    /// <summary>
    /// One mask character per real character keeps caret indexes valid in both strings; '\0'
    /// selects the default, so "abc" shows as "***".
    /// </summary>
    private static string Shown(string text, char? mask) => mask is { } m ? new string(m == '\0' ? DefaultMask : m, text.Length) : text;

    private void DrawFieldText(Rect r, Rect inner, string shown, GuiStyle style, GuiStyleLook look, bool focused)
    {
        var size = style.ResolvedFontSize;
        var face = style.FontStyle;
        var lineHeight = GuiTextLayout.LineHeight(size, face);
        var (_, vy) = GuiPainter.Fractions(style.Alignment);
        var y = inner.Y + (inner.Height - lineHeight) * vy;
        var scroll = 0f;
        var caretX = 0f;
        if (focused)
        {
            // Keep the caret inside the field: scroll the text left or right just enough.
            var editor = ctx.Editor;
            caretX = GuiTextLayout.Width(shown[..Math.Clamp(editor.Caret, 0, shown.Length)], size, face);
            // Two units stay free for the caret: with an inner width of 100 and the caret at 130,
            // the scroll becomes 32 and the caret lands at 98.
            if (caretX - editor.ScrollX > inner.Width - 2) editor.ScrollX = caretX - inner.Width + 2;
            if (caretX - editor.ScrollX < 0) editor.ScrollX = caretX;
            // Pulls the text back after it shrinks: at width 110 and scroll 32 only 78 units
            // remain in view, so the scroll drops to 12.
            if (editor.ScrollX > 0 && GuiTextLayout.Width(shown, size, face) - editor.ScrollX < inner.Width - 2)
                editor.ScrollX = Math.Max(0, GuiTextLayout.Width(shown, size, face) - inner.Width + 2);
            scroll = editor.ScrollX;
        }
        ctx.Painter.PushClip(inner.Inflate(1));
        if (shown.Length > 0)
        {
            var line = new Rect(inner.X - scroll, y, Math.Max(inner.Width, 1), lineHeight);
            // Padding is already removed from the line's rectangle. Focused text must start at the
            // left, since the caret position is measured from there.
            var flat = new GuiStyle(style) { Padding = new GuiInsets(), WordWrap = false, Clip = false, Alignment = focused ? GuiAlign.UpperLeft : Align(style.Alignment) };
            ctx.Painter.Caption(line, new GuiCaption(shown), flat, look.TextColor, record: false);
        }
        // The caret shows for the first 0.55 of each second counted from the last edit or caret
        // move.
        var blinkOn = (ctx.Now - ctx.Editor.LastEdit) % 1.0 < 0.55;
        if (focused && blinkOn)
            ctx.Painter.Fill(new Rect(inner.X + caretX - scroll, y + 1, Math.Max(1, size / 12f), lineHeight - 2), ctx.Theme.CaretColor);
        ctx.Painter.PopClip();
    }

    // The text of an unfocused field keeps its horizontal alignment but sits at the top of its one-line box.
    private static GuiAlign Align(GuiAlign a) => a switch
    {
        GuiAlign.UpperCenter or GuiAlign.MiddleCenter or GuiAlign.LowerCenter => GuiAlign.UpperCenter,
        GuiAlign.UpperRight or GuiAlign.MiddleRight or GuiAlign.LowerRight => GuiAlign.UpperRight,
        _ => GuiAlign.UpperLeft,
    };

    /// <summary>Pointer behaviour shared by buttons and toggles.</summary>
    private GuiPress Press(int id, Rect r)
    {
        var over = ctx.IsPointerOver(r);
        var press = new GuiPress();
        // Only a press that starts here while nothing is hot is taken, so dragging in from
        // elsewhere cannot click.
        if (ctx.Enabled && over && ctx.PointerDown && ctx.HotControl == 0) ctx.HotControl = id;
        if (ctx.HotControl == id)
        {
            ctx.SeeHot();
            if (!ctx.PointerHeld)
            {
                ctx.HotControl = 0;
                // Releasing outside the control ends the press without a click.
                press.Clicked = over && ctx.Enabled && ctx.Input.Enabled;
            }
            else
            {
                press.Held = over && ctx.Enabled;
            }
        }
        // The hot slot may have just been cleared above, so on the release frame a control can be
        // hovered but no longer active.
        press.Hover = over && ctx.Enabled && (ctx.HotControl == 0 || ctx.HotControl == id);
        press.Active = ctx.HotControl == id && over;
        return press;
    }
}
