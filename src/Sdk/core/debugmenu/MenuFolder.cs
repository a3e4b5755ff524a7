using KnockoutLeague.Engine;

namespace ZURodivi.UI;

/// <summary>
/// A folder of the SDK debug menu: a caption box over the right half of the screen and a grid of buttons, one per child
/// folder, each with the child's name and action. Cells are a sixth of the screen wide and an eighth high; the grid is
/// laid out again when the screen size changes.
/// </summary>
public sealed class MenuFolder
{
    /// <summary>The folder's name, shown in the caption.</summary>
    public readonly string name;

    /// <summary>What a button for this folder does (open it), or none.</summary>
    public Action? click;

    /// <summary>The child folders, copied at construction.</summary>
    public readonly List<MenuFolder> menuFolders;

    /// <summary>The buttons, one per child, built at construction.</summary>
    public readonly List<GUIButton> buttons = [];

    /// <summary>The caption box.</summary>
    public Rect MenuRect;

    public int gridX = 3;
    public int gridY = 6;

    /// <summary>Cell width and height in pixels.</summary>
    public int dx;
    public int dy;

    /// <summary>The selected button's index; -1, none.</summary>
    public int btnIdx = -1;

    private GuiStyle? currentFolderLableStyle;
    private GuiStyle? normalButtonStyle;
    private GuiStyle? selectedButtonStyle;
    private int laidOutWidth;
    private int laidOutHeight;
    private readonly string caption;

    public MenuFolder(string name, Action? click, IEnumerable<MenuFolder>? children = null)
    {
        this.name = name;
        this.click = click;
        caption = "Custom Code Debug Menu\nPlugin: RI Zarizi\nCurrent Position: " + name;
        menuFolders = [.. children ?? []];
        foreach (MenuFolder child in menuFolders)
        {
            buttons.Add(new GUIButton(default, child.name, child.click));
        }

        Layout(ScreenWidth, ScreenHeight);
    }

    /// <summary>Draws the caption box and the buttons; a pressed button runs its action.</summary>
    public void Show()
    {
        if (ScreenWidth != laidOutWidth || ScreenHeight != laidOutHeight)
        {
            Layout(ScreenWidth, ScreenHeight);
        }

        currentFolderLableStyle ??= new GuiStyle(Gui.Theme.Box) { Alignment = GuiAlign.UpperLeft };
        currentFolderLableStyle.FontSize = Math.Max(1, (int)(Math.Min(MenuRect.Width, MenuRect.Height) / 18f));
        normalButtonStyle ??= new GuiStyle(Gui.Theme.Button);
        if (selectedButtonStyle is null)
        {
            selectedButtonStyle = new GuiStyle(Gui.Theme.Button);
            selectedButtonStyle.Normal = new GuiStyleLook(Gui.Theme.Button.Hover);
        }

        Gui.Box(MenuRect, caption, currentFolderLableStyle);
        string? selected = btnIdx >= 0 && btnIdx < buttons.Count ? buttons[btnIdx].text : null;
        for (int i = 0; i < buttons.Count; i++)
        {
            GUIButton button = buttons[i];
            GuiStyle style = button.text == selected ? selectedButtonStyle : normalButtonStyle;
            if (Gui.Button(button.rect, button.text, style))
            {
                button.click?.Invoke();
            }
        }
    }

    /// <summary>Places the caption box and the buttons for a screen of that size.</summary>
    public void Layout(int screenWidth, int screenHeight)
    {
        laidOutWidth = screenWidth;
        laidOutHeight = screenHeight;
        dx = gridX == 0 ? 0 : screenWidth / (gridX * 2);
        dy = gridY + 2 == 0 ? 0 : screenHeight / (gridY + 2);
        MenuRect = new Rect(screenWidth / 2, 0, gridX * dx, dy * 5);
        for (int i = 0; i < buttons.Count; i++)
        {
            int column = gridX == 0 ? 0 : i % gridX;
            int row = gridX == 0 ? 0 : i / gridX;
            buttons[i].rect = new Rect(dx * column + screenWidth / 2, dy * (row + 1), dx, dy);
        }
    }

    private static int ScreenWidth => EngineRuntime.Current.ScreenWidth;

    private static int ScreenHeight => EngineRuntime.Current.ScreenHeight;
}
