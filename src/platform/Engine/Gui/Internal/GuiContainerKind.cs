namespace KnockoutLeague.Engine;

/// <summary>What opened a <see cref="GuiContainer"/>; its end call must match.</summary>
internal enum GuiContainerKind
{
    Screen,
    Area,
    Window,
    ScrollView,
}
