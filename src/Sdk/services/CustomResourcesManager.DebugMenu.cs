/*
 * Draws the menu in immediate mode: each GUI pass recomputes the cell size and box from the
 * screen, then draws the one page chosen by debugMenuState. A button's result is handled in the
 * pass that drew it, so a page change shows from the next pass. The state and the target plug-in's
 * static ccDebugMenu flag change together, on entering and on exit.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core;

// The developer debug menu: a page listing the enabled plug-ins, whose buttons lead into the SDK facade's and the analytics
// manager's own debug menus, each with an "Exit" back.
public sealed partial class CustomResourcesManager
{
    /// <summary>The text of the menu's box.</summary>
    public const string MENU_TITLE = "Custom Code Debug Menu\nPlugin: Custom Code\nCurrent Position: Plugins";

    private GuiStyle? boxStyle;
    private GuiStyle? labelStyle;

    /// <summary>Draws the debug menu every GUI pass while <see cref="debugMenu"/> is on.</summary>
    protected override void OnGui()
    {
        if (!debugMenu) return;
        float width = SdkCorePlatform.ScreenWidth;
        float height = SdkCorePlatform.ScreenHeight;
        // Cells are whole pixels, and a zero divisor gives 0 instead of casting infinity to int.
        // On a 1920x1080 screen with gridX 4 and gridY 8, dx is 240 and dy 108, so the box is
        // 960x540 from the middle of the top edge.
        dx = gridX == 0 ? 0 : (int)(width / (gridX * 2));
        dy = gridY + 2 == 0 ? 0 : (int)(height / (gridY + 2));
        MenuRect = new Rect(width / 2f, 0, gridX * dx, dy * 5);
        switch (debugMenuState)
        {
            case DebugMenuState.Main:
                DrawMainPage();
                break;
            case DebugMenuState.ZuRodivi:
                zuRodivi?.DrawDebugMenu();
                if (ExitButton())
                {
                    ZURodivi.ZURodivi.ccDebugMenu = false;
                    zuRodivi?.CloseDebugMenu();
                    debugMenuState = DebugMenuState.Main;
                }

                break;
            case DebugMenuState.VizizivOza:
                VizizivOza.EventManager.Instance?.DrawDebugMenu();
                if (ExitButton())
                {
                    VizizivOza.EventManager.ccDebugMenu = false;
                    VizizivOza.EventManager.Instance?.CloseDebugMenu();
                    debugMenuState = DebugMenuState.Main;
                }

                break;
        }
    }

    private void DrawMainPage()
    {
        // Merely showing this page turns both debug modes on, even for a disabled plug-in; Exit
        // leaves them on.
        vizizivOzaDebugMode = true;
        zuRodiviDebugMode = true;
        // A 960x540 box gives size 30; the floor of 1 covers an empty box.
        int fontSize = Math.Max(1, (int)(Math.Min(MenuRect.Width, MenuRect.Height) / 18f));
        boxStyle ??= new GuiStyle(Gui.Theme.Box) { Alignment = GuiAlign.UpperLeft };
        boxStyle.FontSize = fontSize;
        Gui.Box(MenuRect, MENU_TITLE, boxStyle);
        float x = MenuRect.X;
        float y = MenuRect.Y;
        if (enableVizizivOza && Gui.Button(new Rect(x, y + dy, dx, dy), "VizizivOza"))
        {
            debugMenuState = DebugMenuState.VizizivOza;
            VizizivOza.EventManager.ccDebugMenu = true;
        }

        // The column is fixed, so this button stays in the second cell when the first is absent.
        if (enableZURodivi && Gui.Button(new Rect(x + dx, y + dy, dx, dy), "ZURodivi"))
        {
            debugMenuState = DebugMenuState.ZuRodivi;
            ZURodivi.ZURodivi.ccDebugMenu = true;
        }

        if (!enableVizizivOza && !enableZURodivi)
        {
            labelStyle ??= new GuiStyle(Gui.Theme.Label) { Alignment = GuiAlign.UpperCenter };
            labelStyle.FontSize = fontSize;
            Gui.Label(new Rect(x, 2 * dy, MenuRect.Width, 4 * dy), "No compatible plugins enabled", labelStyle);
        }
    }

    /// <summary>
    /// Bottom-right cell of the box; the y position relies on MenuRect starting at 0.
    /// </summary>
    private bool ExitButton() =>
        Gui.Button(new Rect(MenuRect.X + MenuRect.Width - dx, MenuRect.Height - dy, dx, dy), "Exit");
}
