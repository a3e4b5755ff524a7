using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The immediate-mode GUI for debug menus and developer consoles. Call it from a component's <c>OnGui</c>: each
/// call handles this frame's input and draws at once, in GUI units (window pixels through <see cref="Matrix"/>).
/// Its drawing lands after the UI, windows on top of the rest. Calls made outside the GUI pass are logged once
/// and ignored. The pass state (<see cref="Color"/>, <see cref="Enabled"/>, <see cref="Matrix"/>, <see cref="Depth"/>)
/// is reset at the start of every GUI pass; <see cref="Theme"/> is kept.
/// </summary>
public static class Gui
{
    private static GuiContext? Context => GuiContext.CurrentOrNull;

    // ---- pass state -----------------------------------------------------------------------------------------

    /// <summary>The styles used when a call names none; the default dark theme until replaced.</summary>
    public static GuiTheme Theme
    {
        get => Context?.Theme ?? FallbackTheme;
        set { if (Context is { } c) c.Theme = value; }
    }

    private static readonly GuiTheme FallbackTheme = GuiTheme.CreateDefault();

    /// <summary>Tints backgrounds and content of the controls drawn after it is set.</summary>
    public static Color Color { get => Context?.Color ?? Color.White; set { if (Context is { } c) c.Color = value; } }
    /// <summary>Tints the backgrounds of the controls drawn after it is set.</summary>
    public static Color BackgroundColor { get => Context?.BackgroundColor ?? Color.White; set { if (Context is { } c) c.BackgroundColor = value; } }
    /// <summary>Tints the texts and images of the controls drawn after it is set.</summary>
    public static Color ContentColor { get => Context?.ContentColor ?? Color.White; set { if (Context is { } c) c.ContentColor = value; } }
    /// <summary>While false, controls are drawn dimmed and ignore input.</summary>
    public static bool Enabled { get => Context?.Enabled ?? true; set { if (Context is { } c) c.Enabled = value; } }
    /// <summary>Set when a toggle or text field changed its value in this pass; clear it yourself to watch a section.</summary>
    public static bool Changed { get => Context?.Changed ?? false; set { if (Context is { } c) c.Changed = value; } }

    /// <summary>
    /// Maps GUI units to window pixels (scale and translation; rotation is not supported). Set a scale on
    /// high-resolution screens so menus laid out for a small screen stay readable; the pointer is mapped back.
    /// </summary>
    public static Matrix3x2 Matrix { get => Context?.Matrix ?? Matrix3x2.Identity; set { if (Context is { } c) c.Matrix = value; } }

    /// <summary>Shorthand for a uniform scale <see cref="Matrix"/>; values that are not positive are logged and ignored.</summary>
    public static void SetScale(float scale)
    {
        if (!(scale > 0) || !float.IsFinite(scale))
        {
            Context?.Report($"Gui.SetScale({scale}): the scale must be positive; ignored");
            return;
        }
        Matrix = Matrix3x2.CreateScale(scale);
    }

    /// <summary>Stacking of the windows opened after it is set: a smaller depth is drawn above a larger one.</summary>
    public static int Depth { get => Context?.Depth ?? 0; set { if (Context is { } c) c.Depth = value; } }

    /// <summary>Screen width in GUI units (window width through the inverse of <see cref="Matrix"/>).</summary>
    public static float ScreenWidth => Context?.ScreenSize.X ?? 0;
    /// <summary>Screen height in GUI units.</summary>
    public static float ScreenHeight => Context?.ScreenSize.Y ?? 0;

    /// <summary>Id of the control that holds the pointer (pressed and not yet released); 0 when none.</summary>
    public static int HotControl => Context?.HotControl ?? 0;

    /// <summary>Id of the text field that has keyboard focus; 0 when none. Set 0 to drop the focus.</summary>
    public static int KeyboardControl
    {
        get => Context?.KeyboardControl ?? 0;
        set { if (Context is { } c) c.KeyboardControl = value; }
    }

    /// <summary>
    /// True when the pointer is over something the GUI drew in its last pass (a window, a button, a box…) or a GUI
    /// control holds it. The UI's event system reads it at the start of a frame and leaves such presses to the GUI.
    /// </summary>
    public static bool WantsPointer => Context?.WantsPointer ?? false;

    /// <summary>True while a GUI text field has keyboard focus, so game shortcuts can stand back.</summary>
    public static bool WantsKeyboard => (Context?.KeyboardControl ?? 0) != 0;

    /// <summary>Tooltip of the control under the pointer among those drawn so far in this pass; empty when none.</summary>
    public static string Tooltip => Context?.Tooltip ?? "";

    /// <summary>What the last finished GUI pass drew (windows and controls in window pixels), for layout checks.</summary>
    public static GuiPassRecord LastPass => Context?.LastPass ?? GuiPassRecord.Empty;

    /// <summary>Gives the next control an id from <paramref name="key"/> instead of its place in the call order.</summary>
    public static void SetNextControlKey(string key) => Context?.SetNextKey(key);

    // ---- controls ---------------------------------------------------------------------------------------------

    /// <summary>A framed box with an optional caption (box style by default).</summary>
    public static void Box(Rect rect, GuiCaption? caption, GuiStyle? style = null)
    {
        if (GuiParts.InPass("Gui.Box") is { } g) g.Controls.Box(rect, caption ?? GuiCaption.None, style ?? g.Context.Theme.Box);
    }

    /// <summary>A framed box with a text (box style by default).</summary>
    public static void Box(Rect rect, string? text, GuiStyle? style = null)
    {
        if (GuiParts.InPass("Gui.Box") is { } g) g.Controls.Box(rect, g.Context.TextCaption(text), style ?? g.Context.Theme.Box);
    }

    /// <summary>A text without interaction.</summary>
    public static void Label(Rect rect, string? text, GuiStyle? style = null)
    {
        if (GuiParts.InPass("Gui.Label") is { } g) g.Controls.Label(rect, g.Context.TextCaption(text), style ?? g.Context.Theme.Label);
    }

    /// <summary>Text (and image) without interaction.</summary>
    public static void Label(Rect rect, GuiCaption? caption, GuiStyle? style = null)
    {
        if (GuiParts.InPass("Gui.Label") is { } g) g.Controls.Label(rect, caption ?? GuiCaption.None, style ?? g.Context.Theme.Label);
    }

    /// <summary>A texture stretched over the rectangle, tinted.</summary>
    public static void DrawTexture(Rect rect, Texture? texture, Color? tint = null)
    {
        if (GuiParts.InPass("Gui.DrawTexture") is { } g) g.Controls.Texture(rect, texture, tint ?? Color.White);
    }

    /// <summary>A push button; true on the frame the press that began on it is released over it.</summary>
    public static bool Button(Rect rect, GuiCaption? caption, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.Button") is { } g && g.Controls.Button(rect, caption ?? GuiCaption.None, style ?? g.Context.Theme.Button, repeat: false);

    /// <summary>A push button with a text; true on the frame the press that began on it is released over it.</summary>
    public static bool Button(Rect rect, string? text, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.Button") is { } g && g.Controls.Button(rect, g.Context.TextCaption(text), style ?? g.Context.Theme.Button, repeat: false);

    /// <summary>A button with a text that is true on every frame it is held down with the pointer over it.</summary>
    public static bool RepeatButton(Rect rect, string? text, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.RepeatButton") is { } g && g.Controls.Button(rect, g.Context.TextCaption(text), style ?? g.Context.Theme.Button, repeat: true);

    /// <summary>An on/off control with a text; returns the value, flipped on the frame it is clicked.</summary>
    public static bool Toggle(Rect rect, bool value, string? text, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.Toggle") is { } g ? g.Controls.Toggle(rect, value, g.Context.TextCaption(text), style ?? g.Context.Theme.Toggle) : value;

    /// <summary>A button that is true on every frame it is held down with the pointer over it.</summary>
    public static bool RepeatButton(Rect rect, GuiCaption? caption, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.RepeatButton") is { } g && g.Controls.Button(rect, caption ?? GuiCaption.None, style ?? g.Context.Theme.Button, repeat: true);

    /// <summary>An on/off control; returns the value, flipped on the frame it is clicked.</summary>
    public static bool Toggle(Rect rect, bool value, GuiCaption? caption, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.Toggle") is { } g ? g.Controls.Toggle(rect, value, caption ?? GuiCaption.None, style ?? g.Context.Theme.Toggle) : value;

    /// <summary>
    /// A one-line text field: a press focuses it; typed characters go in at the caret, Backspace and Delete
    /// remove, Left/Right/Home/End move, Escape drops the focus. Returns the text, never longer than
    /// <paramref name="maxLength"/> (below 0: no limit).
    /// </summary>
    public static string TextField(Rect rect, string? text, int maxLength = -1, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.TextField") is { } g ? g.Controls.TextField(rect, text, maxLength, style ?? g.Context.Theme.TextField, mask: null) : text ?? "";

    /// <summary>A text field that shows <paramref name="mask"/> for every character.</summary>
    public static string PasswordField(Rect rect, string? text, char mask = '*', int maxLength = -1, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.PasswordField") is { } g ? g.Controls.TextField(rect, text, maxLength, style ?? g.Context.Theme.TextField, mask) : text ?? "";

    // ---- windows ----------------------------------------------------------------------------------------------

    /// <summary>
    /// A window with id <paramref name="id"/>: drawn above everything else, draggable by its title strip,
    /// brought to the front when pressed. <paramref name="draw"/> draws its content in window coordinates.
    /// Returns the window's rectangle after this frame's drag; store it and pass it back next frame.
    /// </summary>
    public static Rect Window(int id, Rect rect, GuiWindowDraw draw, GuiCaption? title, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.Window") is { } g ? g.Windows.Window(id, rect, draw, title ?? GuiCaption.None, style ?? g.Context.Theme.Window) : rect;

    /// <summary>Inside a window's content: pressing <paramref name="rect"/> (window coordinates) drags the window.</summary>
    public static void DragWindow(Rect rect) => GuiParts.InPass("Gui.DragWindow")?.Windows.DragWindow(rect);

    /// <summary>Inside a window's content: a press anywhere on the window not taken by a control drags it.</summary>
    public static void DragWindow() => GuiParts.InPass("Gui.DragWindow")?.Windows.DragWholeWindow();

    /// <summary>Brings window <paramref name="id"/> to the front of its depth.</summary>
    public static void FocusWindow(int id) => Context?.FocusWindow(id);

    /// <summary>Sends window <paramref name="id"/> behind the other windows of its depth.</summary>
    public static void SendWindowToBack(int id) => Context?.SendWindowToBack(id);

    // ---- containers -------------------------------------------------------------------------------------------

    /// <summary>
    /// Opens a scroll view over <paramref name="rect"/> showing the content area <paramref name="view"/>; the
    /// calls up to <see cref="EndScrollView"/> draw in content coordinates. Returns the scroll position after this
    /// frame's wheel and drags, clamped to the content.
    /// </summary>
    public static Vector2 BeginScrollView(Rect rect, Vector2 scroll, Rect view, bool alwaysShowHorizontal = false, bool alwaysShowVertical = false, GuiStyle? style = null) =>
        GuiParts.InPass("Gui.BeginScrollView") is { } g
            ? g.ScrollViews.Begin(rect, scroll, view, alwaysShowHorizontal, alwaysShowVertical, style ?? g.Context.Theme.ScrollView, autoLayout: false)
            : scroll;

    /// <summary>Closes the scroll view opened last.</summary>
    public static void EndScrollView() => GuiParts.InPass("Gui.EndScrollView")?.ScrollViews.End();

    /// <summary>Opens an area: later calls draw relative to its corner, clipped to it, and automatic layout fills it.</summary>
    public static void BeginArea(Rect rect)
    {
        if (GuiParts.InPass("Gui.BeginArea") is not { } g) return;
        var abs = g.Context.Absolute(rect);
        g.Context.PushContainer(GuiContainerKind.Area, abs, abs.Position, new Rect(0, 0, rect.Width, rect.Height));
    }

    /// <summary>Closes the area opened last.</summary>
    public static void EndArea() => GuiParts.InPass("Gui.EndArea")?.Context.PopContainer(GuiContainerKind.Area, "Gui.EndArea");
}
