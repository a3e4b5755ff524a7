using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Automatic layout over <see cref="Gui"/>: controls are placed one under another (or side by side in a
/// horizontal group) in the current area, window or scroll view, at the size their style asks for, adjusted by
/// <see cref="GuiLayoutOption"/>s. Stretching controls and <see cref="FlexibleSpace"/> share the free space; the
/// shares come from the previous frame's measurement, so a change of content settles one frame later.
/// </summary>
public static class GuiLayout
{
    // ---- options ------------------------------------------------------------------------------------------------

    /// <summary>A fixed width (the control then does not stretch sideways).</summary>
    public static GuiLayoutOption Width(float width) => new(GuiLayoutOptionKind.Width, width);
    /// <summary>A fixed height.</summary>
    public static GuiLayoutOption Height(float height) => new(GuiLayoutOptionKind.Height, height);
    public static GuiLayoutOption MinWidth(float width) => new(GuiLayoutOptionKind.MinWidth, width);
    public static GuiLayoutOption MinHeight(float height) => new(GuiLayoutOptionKind.MinHeight, height);
    public static GuiLayoutOption MaxWidth(float width) => new(GuiLayoutOptionKind.MaxWidth, width);
    public static GuiLayoutOption MaxHeight(float height) => new(GuiLayoutOptionKind.MaxHeight, height);
    /// <summary>Whether the control takes a share of the free width.</summary>
    public static GuiLayoutOption ExpandWidth(bool expand) => new(GuiLayoutOptionKind.ExpandWidth, expand ? 1 : 0);
    /// <summary>Whether the control takes a share of the free height.</summary>
    public static GuiLayoutOption ExpandHeight(bool expand) => new(GuiLayoutOptionKind.ExpandHeight, expand ? 1 : 0);

    // ---- controls -----------------------------------------------------------------------------------------------

    public static void Label(GuiCaption? caption, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.Label") is not { } g) return;
        var s = style ?? g.Context.Theme.Label;
        var c = caption ?? GuiCaption.None;
        g.Controls.Label(Place(g, c, s, options), c, s);
    }

    public static void Label(GuiCaption? caption, params ReadOnlySpan<GuiLayoutOption> options) => Label(caption, null, options);

    /// <summary>A text without interaction, placed by the layout.</summary>
    public static void Label(string? text, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.Label") is not { } g) return;
        var s = style ?? g.Context.Theme.Label;
        var c = g.Context.TextCaption(text);
        g.Controls.Label(Place(g, c, s, options), c, s);
    }

    /// <summary>A text without interaction, placed by the layout.</summary>
    public static void Label(string? text, params ReadOnlySpan<GuiLayoutOption> options) => Label(text, null, options);

    public static void Box(GuiCaption? caption, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.Box") is not { } g) return;
        var s = style ?? g.Context.Theme.Box;
        var c = caption ?? GuiCaption.None;
        g.Controls.Box(Place(g, c, s, options), c, s);
    }

    public static void Box(GuiCaption? caption, params ReadOnlySpan<GuiLayoutOption> options) => Box(caption, null, options);

    /// <summary>A framed box with a text, placed by the layout.</summary>
    public static void Box(string? text, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.Box") is not { } g) return;
        var s = style ?? g.Context.Theme.Box;
        var c = g.Context.TextCaption(text);
        g.Controls.Box(Place(g, c, s, options), c, s);
    }

    /// <summary>A framed box with a text, placed by the layout.</summary>
    public static void Box(string? text, params ReadOnlySpan<GuiLayoutOption> options) => Box(text, null, options);

    /// <summary>A push button; true on the frame the press is released over it.</summary>
    public static bool Button(GuiCaption? caption, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.Button") is not { } g) return false;
        var s = style ?? g.Context.Theme.Button;
        var c = caption ?? GuiCaption.None;
        return g.Controls.Button(Place(g, c, s, options), c, s, repeat: false);
    }

    public static bool Button(GuiCaption? caption, params ReadOnlySpan<GuiLayoutOption> options) => Button(caption, null, options);

    /// <summary>A push button with a text, placed by the layout; true on the frame it is clicked.</summary>
    public static bool Button(string? text, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.Button") is not { } g) return false;
        var s = style ?? g.Context.Theme.Button;
        var c = g.Context.TextCaption(text);
        return g.Controls.Button(Place(g, c, s, options), c, s, repeat: false);
    }

    /// <summary>A push button with a text, placed by the layout; true on the frame it is clicked.</summary>
    public static bool Button(string? text, params ReadOnlySpan<GuiLayoutOption> options) => Button(text, null, options);

    /// <summary>A button that is true on every frame it is held with the pointer over it.</summary>
    public static bool RepeatButton(GuiCaption? caption, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.RepeatButton") is not { } g) return false;
        var s = style ?? g.Context.Theme.Button;
        var c = caption ?? GuiCaption.None;
        return g.Controls.Button(Place(g, c, s, options), c, s, repeat: true);
    }

    /// <summary>An on/off control; returns the value, flipped on the frame it is clicked.</summary>
    public static bool Toggle(bool value, GuiCaption? caption, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.Toggle") is not { } g) return value;
        var s = style ?? g.Context.Theme.Toggle;
        var c = caption ?? GuiCaption.None;
        return g.Controls.Toggle(Place(g, c, s, options), value, c, s);
    }

    public static bool Toggle(bool value, GuiCaption? caption, params ReadOnlySpan<GuiLayoutOption> options) => Toggle(value, caption, null, options);

    /// <summary>A one-line text field (see <see cref="Gui.TextField"/>); <paramref name="maxLength"/> below 0: no limit.</summary>
    public static string TextField(string? text, int maxLength = -1, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.TextField") is not { } g) return text ?? "";
        var s = style ?? g.Context.Theme.TextField;
        return g.Controls.TextField(Place(g, FieldCaption(text), s, options), text, maxLength, s, mask: null);
    }

    public static string TextField(string? text, params ReadOnlySpan<GuiLayoutOption> options) => TextField(text, -1, null, options);

    /// <summary>A text field that shows <paramref name="mask"/> for every character.</summary>
    public static string PasswordField(string? text, char mask = '*', int maxLength = -1, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.PasswordField") is not { } g) return text ?? "";
        var s = style ?? g.Context.Theme.TextField;
        return g.Controls.TextField(Place(g, FieldCaption(text), s, options), text, maxLength, s, mask);
    }

    /// <summary>A gap of <paramref name="pixels"/> GUI units along the current group.</summary>
    public static void Space(float pixels)
    {
        if (Parts("GuiLayout.Space") is not { } g) return;
        var group = g.Context.LayoutGroup();
        var size = float.IsFinite(pixels) ? Math.Max(0, pixels) : 0;
        var sizing = GuiLayoutSizing.From(group.Vertical ? new Vector2(0, size) : new Vector2(size, 0), false, false, null);
        group.Place(sizing, GuiInsets.None);
    }

    /// <summary>Free space that grows to fill what the group has left (pushes the next controls to the far end).</summary>
    public static void FlexibleSpace()
    {
        if (Parts("GuiLayout.FlexibleSpace") is not { } g) return;
        var group = g.Context.LayoutGroup();
        var sizing = GuiLayoutSizing.From(Vector2.Zero, expandWidth: !group.Vertical, expandHeight: group.Vertical, null);
        group.Place(sizing, GuiInsets.None);
    }

    /// <summary>A rectangle for custom drawing, placed like a control of <paramref name="style"/> showing <paramref name="caption"/>.</summary>
    public static Rect GetRect(GuiCaption? caption, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options) =>
        Parts("GuiLayout.GetRect") is { } g ? Place(g, caption ?? GuiCaption.None, style ?? g.Context.Theme.Label, options) : default;

    // ---- groups ---------------------------------------------------------------------------------------------------

    /// <summary>Starts a column: the controls up to <see cref="EndVertical"/> go one under another.</summary>
    public static void BeginVertical(GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options) => BeginGroup(true, style, options);

    public static void BeginVertical(params ReadOnlySpan<GuiLayoutOption> options) => BeginGroup(true, null, options);

    public static void EndVertical() => EndGroup(true);

    /// <summary>Starts a row: the controls up to <see cref="EndHorizontal"/> go side by side.</summary>
    public static void BeginHorizontal(GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options) => BeginGroup(false, style, options);

    public static void BeginHorizontal(params ReadOnlySpan<GuiLayoutOption> options) => BeginGroup(false, null, options);

    public static void EndHorizontal() => EndGroup(false);

    /// <summary>
    /// Starts a scroll view that takes the free space of the current group; the controls up to
    /// <see cref="EndScrollView"/> are laid out in a column inside it. Returns the scroll position.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 scroll, bool alwaysShowHorizontal = false, bool alwaysShowVertical = false, GuiStyle? style = null, params ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts("GuiLayout.BeginScrollView") is not { } g) return scroll;
        var s = style ?? g.Context.Theme.ScrollView;
        var group = g.Context.LayoutGroup();
        // A scroll view asks for little space of its own: it shows what fits and scrolls the rest.
        var sizing = GuiLayoutSizing.From(new Vector2(32, 32), expandWidth: true, expandHeight: true, options);
        var rect = group.Place(sizing, s.Margin);
        return g.ScrollViews.Begin(rect, scroll, default, alwaysShowHorizontal, alwaysShowVertical, s, autoLayout: true);
    }

    public static Vector2 BeginScrollView(Vector2 scroll, params ReadOnlySpan<GuiLayoutOption> options) => BeginScrollView(scroll, false, false, null, options);

    public static void EndScrollView() => GuiParts.InPass("GuiLayout.EndScrollView")?.ScrollViews.End();

    /// <summary>Starts an area at an absolute rectangle with a layout column of its own (see <see cref="Gui.BeginArea"/>).</summary>
    public static void BeginArea(Rect rect) => Gui.BeginArea(rect);

    public static void EndArea() => Gui.EndArea();

    // ---- placing ----------------------------------------------------------------------------------------------------

    private static GuiParts? Parts(string call) => GuiParts.InPass(call);

    // A text field is as tall as one line of its text, however much is typed.
    private static GuiCaption FieldCaption(string? text) => new(string.IsNullOrEmpty(text) ? " " : text.Replace('\n', ' '));

    private static Rect Place(GuiParts g, GuiCaption caption, GuiStyle style, ReadOnlySpan<GuiLayoutOption> options)
    {
        var group = g.Context.LayoutGroup();
        var natural = style.CalcSize(caption);
        var sizing = GuiLayoutSizing.From(natural, style.StretchWidth && style.FixedWidth <= 0, style.StretchHeight && style.FixedHeight <= 0, options);
        if (style.WordWrap && style.FixedHeight <= 0 && !HasHeight(options))
        {
            sizing.Shrinks = true;
            var width = group.WidthFor(sizing, style.Margin);
            if (width > 0) sizing.Natural.Y = Math.Max(sizing.Natural.Y > natural.Y ? sizing.Natural.Y : 0, style.CalcHeight(caption, width));
        }
        return group.Place(sizing, style.Margin);
    }

    private static bool HasHeight(ReadOnlySpan<GuiLayoutOption> options)
    {
        foreach (var o in options)
            if (o.Kind is GuiLayoutOptionKind.Height or GuiLayoutOptionKind.MaxHeight) return true;
        return false;
    }

    private static void BeginGroup(bool vertical, GuiStyle? style, ReadOnlySpan<GuiLayoutOption> options)
    {
        if (Parts(vertical ? "GuiLayout.BeginVertical" : "GuiLayout.BeginHorizontal") is not { } g) return;
        var ctx = g.Context;
        var parent = ctx.LayoutGroup();
        var memory = ctx.Memory(ctx.NextGroupKey());
        var sizing = GuiLayoutSizing.From(memory.Natural, expandWidth: true, expandHeight: false, options);
        var rect = parent.Place(sizing, style?.Margin ?? GuiInsets.None);
        if (style != null && style.Normal.HasBackground)
        {
            var abs = ctx.Absolute(rect);
            ctx.Painter.Background(abs, style.Normal, style);
            ctx.AddSurface(abs);
        }
        var group = ctx.NewLayoutGroup(vertical, rect, style?.Padding ?? GuiInsets.None, memory, parent);
        group.IndexInParent = parent.Count - 1;
        ctx.Container.Group = group;
    }

    private static void EndGroup(bool vertical)
    {
        if (Parts(vertical ? "GuiLayout.EndVertical" : "GuiLayout.EndHorizontal") is not { } g) return;
        var c = g.Context.Container;
        var group = c.Group;
        if (group?.Parent == null || group.Vertical != vertical)
        {
            g.Context.Report($"GuiLayout.{(vertical ? "EndVertical" : "EndHorizontal")} without a matching begin; ignored");
            return;
        }
        group.Parent.Resize(group.IndexInParent, group.Finish(g.Context.Frame));
        c.Group = group.Parent;
    }
}
