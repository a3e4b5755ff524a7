namespace KnockoutLeague.Engine;

/// <summary>Draws the content of a GUI window; called by <see cref="Gui.Window(int, Rect, GuiWindowDraw, GuiCaption)"/> with the window's id.</summary>
public delegate void GuiWindowDraw(int windowId);
