namespace KnockoutLeague.Engine;

/// <summary>Face of a text run.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
