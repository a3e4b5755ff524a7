namespace KnockoutLeague.Engine;

/// <summary>What a text does with lines (or, unwrapped, width) beyond its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws beyond the rectangle.</summary>
    Overflow,
    /// <summary>Drops the lines that do not fit.</summary>
    Truncate,
    /// <summary>Drops what does not fit and ends the last shown line with "…".</summary>
    Ellipsis,
}
