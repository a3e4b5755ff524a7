namespace KnockoutLeague.Engine;

/// <summary>Where a fill starts: the edge a bar grows from, or the edge whose middle a pie starts at.</summary>
public enum ImageFillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
