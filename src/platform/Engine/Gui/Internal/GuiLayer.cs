namespace KnockoutLeague.Engine;

/// <summary>
/// A draw layer of the GUI: the main layer (everything outside windows) or one window. Each layer collects its
/// own draw commands and numbers its own controls, so ids stay stable by call order within a window.
/// </summary>
internal sealed class GuiLayer
{
    public GuiLayer(int key, bool isWindow)
    {
        Key = key;
        IsWindow = isWindow;
    }

    /// <summary>The window id, or <see cref="GuiContext.MainLayerKey"/>.</summary>
    public int Key { get; }
    public bool IsWindow { get; }
    public DrawList Commands { get; } = new();
    public int ControlCounter { get; set; }
    public int GroupCounter { get; set; }
    /// <summary>Window position in GUI units, as last returned.</summary>
    public Rect Rect { get; set; }
    /// <summary>Window area in window pixels, for deciding which layer the pointer is over.</summary>
    public Rect ScreenRect { get; set; }
    public int Depth { get; set; }
    /// <summary>Grows each time the window is focused; the highest is on top among equal depths.</summary>
    public long FocusOrder { get; set; }
    public int LastFrame { get; set; } = -1;
    /// <summary>Pointer position minus window position when a drag began.</summary>
    public System.Numerics.Vector2 DragGrab { get; set; }

    public int DragId => HashCode.Combine(Key, "window-drag") | 1;

    public void BeginFrame()
    {
        Commands.Clear();
        ControlCounter = 0;
        GroupCounter = 0;
    }
}
