namespace KnockoutLeague.Engine;

/// <summary>A run of characters in one style on one line, placed at <see cref="X"/> from the line's start.</summary>
public readonly record struct TextPiece(string Text, float X, float Width, float Height, float Size, FontStyle Style, Color? Color);
