using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Core.Logging;

/// <summary>
/// The drawing of the log console with the engine's immediate-mode GUI: the access prompt (a masked field: the typed code
/// is never drawn in clear) or the draggable window with the log list and its row of controls.
/// </summary>
internal static class DEReririConsoleView
{
    /// <summary>Key of the prompt's field, so its id does not depend on what else was drawn before it.</summary>
    public const string PROMPT_CONTROL_KEY = "DEReririConsole.AccessCode";
    /// <summary>The character shown for every typed character of the access code.</summary>
    public const char PROMPT_MASK = '*';
    /// <summary>Space between the tooltip's box and the pointer above which it is drawn.</summary>
    public const float TOOLTIP_GAP = 8f;

    /// <summary>Draws the prompt or the window of the console for this GUI pass.</summary>
    public static void Draw(DEReririConsole console)
    {
        if (!console.enableConsole)
        {
            return;
        }

        if (console.PromptShown)
        {
            DrawPrompt(console);
        }
        else if (console.Visible)
        {
            DrawWindow(console);
        }
    }

    private static void DrawPrompt(DEReririConsole console)
    {
        float width = Gui.ScreenWidth;
        float height = Gui.ScreenHeight;
        var field = new Rect(width / 150f, height / 100f, width / 7f, height / 20f);
        Gui.SetNextControlKey(PROMPT_CONTROL_KEY);
        string typed = Gui.PasswordField(field, console.TypedText, PROMPT_MASK, DEReririConsole.PROMPT_MAX_LENGTH, console.Styles.Prompt());
        if (!string.Equals(typed, console.TypedText, StringComparison.Ordinal))
        {
            console.TypeAccessCode(typed);
        }
    }

    private static void DrawWindow(DEReririConsole console)
    {
        Rect layout = console.LayoutWindow((int)Gui.ScreenWidth, (int)Gui.ScreenHeight);
        console.WindowRect = Gui.Window(DEReririConsole.WINDOW_ID, layout, console.WindowContent, console.Styles.Title);
    }

    /// <summary>The window's content: the log list in a scroll view, then the row of controls; the title strip drags it.</summary>
    public static void DrawContent(DEReririConsole console)
    {
        float windowWidth = console.WindowRect.Width;
        DrawLogList(console, windowWidth);
        DrawControls(console, windowWidth);
        DrawTooltip(console, windowWidth);
        Gui.DragWindow(console.TitleBarRect);
    }

    /// <summary>
    /// The tooltip of the control under the pointer, in a box just above the pointer (so the control stays in sight),
    /// kept inside the window.
    /// </summary>
    private static void DrawTooltip(DEReririConsole console, float windowWidth)
    {
        string tip = Gui.Tooltip;
        if (tip.Length == 0)
        {
            return;
        }

        GuiStyle style = console.Styles.Tooltip((int)(windowWidth / 15f * 0.5f));
        Vector2 size = style.CalcSize(tip);
        Rect window = console.WindowRect;
        Vector2 pointer = SdkCorePlatform.PointerPosition - window.Position;
        float x = Math.Clamp(pointer.X, 0, Math.Max(0, window.Width - size.X));
        float y = Math.Clamp(pointer.Y - size.Y - TOOLTIP_GAP, 0, Math.Max(0, window.Height - size.Y));
        Gui.Box(new Rect(x, y, size.X, size.Y), tip, style);
    }

    private static void DrawLogList(DEReririConsole console, float windowWidth)
    {
        GuiStyle label = console.Styles.Label(console.fontSize);
        float countSize = windowWidth / 20f;
        console.ScrollPosition = GuiLayout.BeginScrollView(console.ScrollPosition);
        IReadOnlyList<DEReririConsole.Log> shown = console.ShownLogs;
        for (int i = 0; i < shown.Count; i++)
        {
            DEReririConsole.Log line = shown[i];
            GuiLayout.BeginHorizontal();
            Gui.ContentColor = ColourOf(line.type);
            GuiLayout.Label(console.ShownRowText(i, line), label);
            Gui.ContentColor = Color.White;
            if (console.IsCollapsed)
            {
                GuiLayout.Box(CountText(line.logCount), GuiLayout.ExpandWidth(false), GuiLayout.MinWidth(countSize), GuiLayout.MinHeight(countSize));
            }

            GuiLayout.EndHorizontal();
        }

        GuiLayout.EndScrollView();
    }

    private static void DrawControls(DEReririConsole console, float windowWidth)
    {
        float s = windowWidth / 15f;
        int fontSize = (int)(s * 0.5f);
        GuiStyle smaller = console.Styles.SmallerButton(fontSize);
        GuiStyle bigger = console.Styles.BiggerButton(fontSize);
        GuiStyle toggle = console.Styles.Toggle(fontSize);

        GuiLayout.BeginHorizontal();
        string sizeText = console.windowSize == WindowSize.FullScreen ? "FS" : "1/2";
        if (GuiLayout.Button(sizeText, smaller, GuiLayout.Width(s), GuiLayout.Height(s)))
        {
            console.ToggleWindowSize();
        }

        Texture? box = console.IsCollapsed ? DEReririConsole.checkboxTrueImage : DEReririConsole.checkboxFalseImage;
        GuiCaption collapse = console.Styles.Collapse;
        collapse.Image = box;
        console.IsCollapsed = GuiLayout.Toggle(console.IsCollapsed, collapse, toggle, GuiLayout.MinWidth(s), GuiLayout.Height(s), GuiLayout.ExpandWidth(false));

        console.ShowStackTrace = GuiLayout.Toggle(console.ShowStackTrace, console.Styles.StackTrace, toggle, GuiLayout.Height(s), GuiLayout.ExpandWidth(false));

        if (GuiLayout.Button(console.Styles.Clear, bigger, GuiLayout.Height(s), GuiLayout.ExpandWidth(true)))
        {
            DEReririConsole.ClearLogs();
        }

        if (GuiLayout.Button(console.Styles.Close, bigger, GuiLayout.Height(s), GuiLayout.ExpandWidth(true)))
        {
            console.CloseConsole();
        }

        GuiLayout.EndHorizontal();
    }

    // The counts of collapsed rows, made once each (texts never change, so they are shared by every console).
    private static readonly string?[] CountTexts = new string?[1000];

    private static string CountText(int count)
    {
        if (count < 0 || count >= CountTexts.Length) return count.ToString(CultureInfo.InvariantCulture);
        return CountTexts[count] ??= count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Red for errors and exceptions, yellow for warnings, white for the rest.</summary>
    public static Color ColourOf(LogType type) => type switch
    {
        LogType.Error or LogType.Exception => Color.Red,
        LogType.Warning => Color.Yellow,
        _ => Color.White,
    };
}
