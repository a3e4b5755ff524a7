using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Core.Logging;

/// <summary>
/// The console's GUI styles, copied from the theme when first needed: the label of the log rows (font size of the
/// console), the smaller and bigger button styles of the control row and its tooltip (font size half a control's height);
/// and the captions of the window and its controls, made once so a pass makes none.
/// </summary>
internal sealed class DEReririConsoleStyles
{
    /// <summary>Font size of the access prompt's field.</summary>
    public const int PROMPT_FONT_SIZE = 40;

    private GuiStyle? labelStyle;
    private GuiStyle? smallerButtonStyle;
    private GuiStyle? biggerButtonStyle;
    private GuiStyle? toggleStyle;
    private GuiStyle? promptStyle;
    private GuiStyle? tooltipStyle;

    /// <summary>The window's title.</summary>
    public GuiCaption Title { get; } = new(DEReririConsole.WINDOW_TITLE);
    /// <summary>The collapse toggle's caption; its tick box image is set when drawn.</summary>
    public GuiCaption Collapse { get; } = new(" " + DEReririConsole.collapseLabel.Text, null, DEReririConsole.collapseLabel.Tooltip);
    /// <summary>The stack-trace toggle's caption.</summary>
    public GuiCaption StackTrace { get; } = new(DEReririConsole.stackTraceLabel.Text, null, DEReririConsole.stackTraceLabel.Tooltip);
    /// <summary>The clear button's caption.</summary>
    public GuiCaption Clear { get; } = new(DEReririConsole.clearLabel.Text, null, DEReririConsole.clearLabel.Tooltip);
    /// <summary>The close button's caption.</summary>
    public GuiCaption Close { get; } = new(DEReririConsole.closeLabel.Text, null, DEReririConsole.closeLabel.Tooltip);

    /// <summary>The rows' label: white text (tinted per log type), font size set when first created.</summary>
    public GuiStyle Label(int fontSize)
    {
        if (labelStyle is null)
        {
            labelStyle = new GuiStyle(Gui.Theme.Label) { FontSize = Math.Max(1, fontSize), WordWrap = true };
            labelStyle.Normal.TextColor = Color.White;
        }

        return labelStyle;
    }

    /// <summary>The size toggle's style.</summary>
    public GuiStyle SmallerButton(int fontSize) => Sized(ref smallerButtonStyle, Gui.Theme.Button, fontSize);

    /// <summary>The style of "Clear" and "Close".</summary>
    public GuiStyle BiggerButton(int fontSize) => Sized(ref biggerButtonStyle, Gui.Theme.Button, fontSize);

    /// <summary>The style of the "Collapse" and "StackTrace" toggles: button-like, lit while on.</summary>
    public GuiStyle Toggle(int fontSize)
    {
        var style = Sized(ref toggleStyle, Gui.Theme.Button, fontSize);
        if (!style.OnNormal.HasBackground)
        {
            style.OnNormal = new GuiStyleLook(style.Active);
            style.OnHover = new GuiStyleLook(style.Active);
        }

        return style;
    }

    /// <summary>The hovered control's tooltip: the theme's tooltip box at the control row's font size.</summary>
    public GuiStyle Tooltip(int fontSize) => Sized(ref tooltipStyle, Gui.Theme.Tooltip, fontSize);

    /// <summary>The access prompt's field: the button's look at font size 40.</summary>
    public GuiStyle Prompt()
    {
        if (promptStyle is null)
        {
            promptStyle = new GuiStyle(Gui.Theme.Button) { Name = "textfield", FontSize = PROMPT_FONT_SIZE, Alignment = GuiAlign.MiddleLeft };
            promptStyle.Padding = new GuiInsets(8, 8, 0, 0);
            promptStyle.Focused = new GuiStyleLook(Gui.Theme.TextField.Focused);
        }

        return promptStyle;
    }

    private static GuiStyle Sized(ref GuiStyle? style, GuiStyle template, int fontSize)
    {
        style ??= new GuiStyle(template);
        style.FontSize = Math.Max(1, fontSize);
        return style;
    }
}
