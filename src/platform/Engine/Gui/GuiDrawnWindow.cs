namespace KnockoutLeague.Engine;

/// <summary>A window drawn in a GUI pass: its id and its area in window pixels.</summary>
public readonly record struct GuiDrawnWindow(int Id, Rect ScreenRect);
