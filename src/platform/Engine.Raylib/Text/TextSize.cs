namespace KnockoutLeague.Engine.Raylib;

/// <summary>A face and an em size in pixels, as a screen uses it.</summary>
public readonly record struct TextSize(FontStyle Style, float Size);
