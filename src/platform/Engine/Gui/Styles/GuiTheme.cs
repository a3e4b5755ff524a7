/*
 * Holds one replaceable style per kind of GUI control, plus the font size and colours that they
 * share. Get finds a style by comparing its Name with the names of the styles that All yields, so
 * the Name, not the property, is the lookup key. CreateDefault starts from bare styles and
 * replaces them one by one, deriving the horizontal scrollbar pair from the finished vertical
 * pair. Styles are mutable and handed out without copying, so a change to one shows wherever the
 * theme is used.
 */
namespace KnockoutLeague.Engine;

/// <summary>
/// The set of styles the GUI draws with when a call names no style of its own. <see cref="Gui.Theme"/> holds the
/// current one; <see cref="CreateDefault"/> makes the engine's dark developer-tool look.
/// </summary>
public sealed class GuiTheme
{
    /// <summary>Font size of a theme whose styles set none.</summary>
    public const int DefaultFontSize = 16;

    /// <summary>
    /// Unknown names this theme has already warned about. The comparison is case-sensitive although
    /// the lookup is not, so "Foo" and "foo" each log once.
    /// </summary>
    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);

    /// <summary>Font size of styles whose own size is 0.</summary>
    public int FontSize { get; set; } = DefaultFontSize;

    /// <summary>
    /// Until replaced, these styles have a clear background, white text and font size 0, which
    /// defers to the theme's font size. A replacement needs the same name, or Get no longer finds
    /// it.
    /// </summary>
    public GuiStyle Box { get; set; } = new("box");
    public GuiStyle Label { get; set; } = new("label");
    public GuiStyle Button { get; set; } = new("button");
    public GuiStyle Toggle { get; set; } = new("toggle");
    public GuiStyle TextField { get; set; } = new("textfield");
    public GuiStyle Window { get; set; } = new("window");
    /// <summary>The title strip of windows; its fixed height is the strip's height.</summary>
    public GuiStyle WindowTitle { get; set; } = new("windowtitle");
    public GuiStyle ScrollView { get; set; } = new("scrollview");
    public GuiStyle VerticalScrollbar { get; set; } = new("verticalscrollbar");
    public GuiStyle VerticalThumb { get; set; } = new("verticalscrollbarthumb");
    public GuiStyle HorizontalScrollbar { get; set; } = new("horizontalscrollbar");
    public GuiStyle HorizontalThumb { get; set; } = new("horizontalscrollbarthumb");
    public GuiStyle Tooltip { get; set; } = new("tooltip");

    /// <summary>Colour of the text caret in focused text fields.</summary>
    public Color CaretColor { get; set; } = Color.White;
    /// <summary>Colour of the tick of check-mark toggles.</summary>
    public Color CheckMarkColor { get; set; } = Color.White;
    /// <summary>Pixels of scroll per wheel notch.</summary>
    public float WheelStep { get; set; } = 40;

    /// <summary>
    /// A style by its name ("box", "label", "button", "toggle", "textfield", "window", "scrollview" …, any case).
    /// An unknown name is logged once and gives the label style, so a typo never breaks a menu.
    /// </summary>
    public GuiStyle Get(string? name)
    {
        // Reads the properties anew on each call, so a style assigned a moment ago is found at
        // once. If two styles share a name, the earlier one in All wins.
        foreach (var s in All())
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s;
        // Add returns true only for a name not yet in the set, which keeps a menu drawn every
        // frame from logging every frame.
        if (reportedNames.Add(name ?? "<null>"))
            Log.Warning($"Gui: no style named '{name}' in the theme; using the label style");
        // This is the theme's own label object, not a copy: changing the result of a mistyped name
        // restyles the labels too.
        return Label;
    }

    /// <summary>Every style of the theme.</summary>
    public IEnumerable<GuiStyle> All()
    {
        // A style left out of this list cannot be reached by name, so a new style property needs
        // its own line here.
        yield return Box;
        yield return Label;
        yield return Button;
        yield return Toggle;
        yield return TextField;
        yield return Window;
        yield return WindowTitle;
        yield return ScrollView;
        yield return VerticalScrollbar;
        yield return VerticalThumb;
        yield return HorizontalScrollbar;
        yield return HorizontalThumb;
        yield return Tooltip;
    }

    /// <summary>The engine's default look: dark panels, light text, a blue accent; readable at a glance.</summary>
    public static GuiTheme CreateDefault()
    {
        var text = Color.FromHex("#E4E6EB");
        var dimText = Color.FromHex("#AEB3BD");
        var accent = Color.FromHex("#3D7BEA");
        var panel = Color.FromHex("#1B1D22F0");
        var control = Color.FromHex("#2E323B");
        var controlHover = Color.FromHex("#3A404B");
        var controlDown = Color.FromHex("#24282F");
        var edge = Color.FromHex("#4A505C");

        var t = new GuiTheme();
        t.Box = new GuiStyle("box")
        {
            Normal = new GuiStyleLook(Color.FromHex("#23262DE8"), text),
            Alignment = GuiAlign.UpperCenter,
            Padding = new GuiInsets(6, 6, 4, 4),
            Margin = new GuiInsets(4, 4, 4, 4),
            CornerRadius = 3,
            BorderColor = edge,
            BorderWidth = 1,
        };
        // Wrapping goes with stretching: the label takes the free width, and its lines break to
        // fit it.
        t.Label = new GuiStyle("label")
        {
            Normal = new GuiStyleLook(Color.Clear, text),
            Padding = new GuiInsets(2, 2, 3, 3),
            Margin = new GuiInsets(4, 4, 2, 2),
            WordWrap = true,
            StretchWidth = true,
        };
        // The three On looks have backgrounds, so a button drawn as on keeps the accent colour
        // whether idle, hovered or pressed.
        t.Button = new GuiStyle("button")
        {
            Normal = new GuiStyleLook(control, text),
            Hover = new GuiStyleLook(controlHover, Color.White),
            Active = new GuiStyleLook(controlDown, Color.White),
            OnNormal = new GuiStyleLook(accent.Shade(0.8f), Color.White),
            OnHover = new GuiStyleLook(accent, Color.White),
            OnActive = new GuiStyleLook(accent.Shade(0.6f), Color.White),
            Alignment = GuiAlign.MiddleCenter,
            Padding = new GuiInsets(8, 8, 5, 5),
            Margin = new GuiInsets(4, 4, 4, 4),
            CornerRadius = 3,
            BorderColor = edge,
            BorderWidth = 1,
            StretchWidth = true,
        };
        // OnNormal has a clear background, so LookFor skips it and an idle toggle that is on uses
        // Normal; changing only OnNormal's text colour would show nothing. The check mark tells on
        // from off, and the left padding of 26 makes room for its box.
        t.Toggle = new GuiStyle("toggle")
        {
            Normal = new GuiStyleLook(Color.Clear, text),
            Hover = new GuiStyleLook(Color.FromHex("#FFFFFF12"), Color.White),
            Active = new GuiStyleLook(Color.FromHex("#FFFFFF08"), Color.White),
            OnNormal = new GuiStyleLook(Color.Clear, text),
            OnHover = new GuiStyleLook(Color.FromHex("#FFFFFF12"), Color.White),
            Alignment = GuiAlign.MiddleLeft,
            Padding = new GuiInsets(26, 4, 4, 4),
            Margin = new GuiInsets(4, 4, 4, 4),
            CornerRadius = 3,
            CheckMark = true,
            StretchWidth = true,
        };
        // LookFor tests Focused before Active and Hover, so a focused field keeps this look under
        // the pointer.
        t.TextField = new GuiStyle("textfield")
        {
            Normal = new GuiStyleLook(Color.FromHex("#121418"), text),
            Hover = new GuiStyleLook(Color.FromHex("#16191E"), text),
            Focused = new GuiStyleLook(Color.FromHex("#0D0F12"), Color.White),
            Alignment = GuiAlign.MiddleLeft,
            Padding = new GuiInsets(6, 6, 4, 4),
            Margin = new GuiInsets(4, 4, 4, 4),
            CornerRadius = 2,
            BorderColor = edge,
            BorderWidth = 1,
            StretchWidth = true,
        };
        // The top padding of 30 clears the title strip, whose fixed height is 24, and leaves a gap
        // of 6. Change the two together, or content may slide under the title.
        t.Window = new GuiStyle("window")
        {
            Normal = new GuiStyleLook(panel, text),
            Padding = new GuiInsets(8, 8, 30, 8),
            CornerRadius = 4,
            BorderColor = edge,
            BorderWidth = 1,
        };
        // OnNormal is used when the strip is drawn with the on state; otherwise the dimmer Normal
        // look applies.
        t.WindowTitle = new GuiStyle("windowtitle")
        {
            Normal = new GuiStyleLook(Color.FromHex("#2A2E36"), dimText),
            OnNormal = new GuiStyleLook(Color.FromHex("#30405E"), Color.White),
            Alignment = GuiAlign.MiddleCenter,
            Bold = true,
            FixedHeight = 24,
            Padding = new GuiInsets(8, 8, 2, 2),
            CornerRadius = 4,
        };
        // Stretches both ways, so the view takes the free space instead of a size of its own.
        t.ScrollView = new GuiStyle("scrollview")
        {
            Normal = new GuiStyleLook(Color.FromHex("#00000040"), text),
            Margin = new GuiInsets(2, 2, 2, 2),
            StretchWidth = true,
            StretchHeight = true,
        };
        t.VerticalScrollbar = new GuiStyle("verticalscrollbar")
        {
            Normal = new GuiStyleLook(Color.FromHex("#00000060"), text),
            FixedWidth = 12,
            CornerRadius = 4,
        };
        t.VerticalThumb = new GuiStyle("verticalscrollbarthumb")
        {
            Normal = new GuiStyleLook(edge, text),
            Hover = new GuiStyleLook(Color.FromHex("#6A7282"), text),
            Active = new GuiStyleLook(accent, text),
            CornerRadius = 4,
        };
        // The copy is deep, so later edits to one bar don't reach the other, and the vertical bar
        // must be set up first. The initializer runs after the copy: FixedWidth returns to 0
        // because the copied 12 would pin the bar's length, and the new name keeps Get from
        // confusing the two.
        t.HorizontalScrollbar = new GuiStyle(t.VerticalScrollbar) { Name = "horizontalscrollbar", FixedWidth = 0, FixedHeight = 12 };
        t.HorizontalThumb = new GuiStyle(t.VerticalThumb) { Name = "horizontalscrollbarthumb" };
        // With no fixed size, CalcSize adds the padding to the text: a caption measuring 80 by 20
        // gives a tooltip of 92 by 26.
        t.Tooltip = new GuiStyle("tooltip")
        {
            Normal = new GuiStyleLook(Color.FromHex("#000000E0"), Color.White),
            Padding = new GuiInsets(6, 6, 3, 3),
            CornerRadius = 3,
        };
        // Each call builds new styles, so the caller can change this theme without affecting one
        // made earlier.
        return t;
    }
}
