namespace KnockoutLeague.Engine;

/// <summary>
/// What one GUI pass drew, in window pixels: its windows and its controls with their captions. Layout checks read
/// the last finished pass through <see cref="Gui.LastPass"/>; the game never needs it.
/// </summary>
public sealed class GuiPassRecord
{
    private readonly List<GuiDrawnWindow> windows = new();
    private readonly List<GuiDrawnControl> controls = new();

    /// <summary>A record with nothing in it (no runtime, or no pass yet).</summary>
    public static GuiPassRecord Empty { get; } = new();

    /// <summary>The windows in the order they were drawn.</summary>
    public IReadOnlyList<GuiDrawnWindow> Windows => windows;

    /// <summary>The labels, boxes, buttons, toggles, fields and window titles that were drawn (not those clipped away).</summary>
    public IReadOnlyList<GuiDrawnControl> Controls => controls;

    internal void Add(GuiDrawnWindow window) => windows.Add(window);

    internal void Add(GuiDrawnControl control) => controls.Add(control);

    internal void Clear()
    {
        windows.Clear();
        controls.Clear();
    }
}
