using KnockoutLeague.Engine;

/// <summary>
/// A folder of the analytics debug menu: a header box over the right half of the screen and a grid of 3 × 6 cells
/// below it, one button per entry. The cells are sized for the screen at construction and keep that size.
/// </summary>
public sealed class MenuFolder
{
    public const string HeaderText = "Custom Code Debug Menu\nPlugin: VizizivOza\nCurrent Position: ";

    public string name;

    /// <summary>The entries, copied at construction.</summary>
    public List<MenuFolder> menuFolders;

    /// <summary>One button per entry, carrying the entry's name and the action it held at construction.</summary>
    public List<GUIButton> buttons = new();

    /// <summary>What this folder's own button does in its parent (open it, go back, or an SDK call).</summary>
    public Action? click;

    public int gridX = 3;
    public int gridY = 6;
    public int dx;
    public int dy;

    /// <summary>The header box.</summary>
    public Rect MenuRect;

    private GuiStyle? headerStyle;
    private GuiStyle? buttonStyle;
    // The header for the name it was made from; made again when the name is changed.
    private string? header;
    private string? headerName;

    /// <summary>A folder for the current screen size.</summary>
    public MenuFolder(string name, IEnumerable<MenuFolder>? menuFolders = null, Action? click = null)
    {
        this.name = name;
        this.click = click;
        this.menuFolders = menuFolders?.ToList() ?? new List<MenuFolder>();
        var runtime = EngineRuntime.Current;
        int w = runtime.ScreenWidth, h = runtime.ScreenHeight;
        dx = gridX * 2 == 0 ? 0 : w / (gridX * 2);
        dy = gridY + 2 == 0 ? 0 : h / (gridY + 2);
        MenuRect = new Rect(w / 2, 0, gridX * dx, dy * 5);
        for (var i = 0; i < this.menuFolders.Count; i++)
        {
            var entry = this.menuFolders[i];
            var at = new Rect(dx * (i % gridX) + w / 2, dy * (i / gridX + 1), dx, dy);
            buttons.Add(new GUIButton(at, entry.name, entry.click));
        }
    }

    /// <summary>Draws the header and the buttons; a pressed button runs its action. Called in a GUI pass.</summary>
    public void Show()
    {
        headerStyle ??= new GuiStyle(Gui.Theme.Box)
        {
            FontSize = (int)Math.Min(MenuRect.Height, MenuRect.Width) / 18,
            Alignment = GuiAlign.UpperLeft,
        };
        // On a small screen a cell is narrower than a name such as "Generate Events": the name breaks between its words.
        buttonStyle ??= new GuiStyle(Gui.Theme.Button) { WordWrap = true };

        if (header is null || !ReferenceEquals(headerName, name))
        {
            headerName = name;
            header = HeaderText + name;
        }

        Gui.Box(MenuRect, header, headerStyle);
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (Gui.Button(button.rect, button.text, buttonStyle)) button.click?.Invoke();
        }
    }
}
