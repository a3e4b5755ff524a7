namespace KnockoutLeague.Window.Tests;

/// <summary>A rectangle of a picture, in pixels from its top left corner.</summary>
public readonly record struct Box(int X, int Y, int Width, int Height);
