namespace KnockoutLeague.Engine;

/// <summary>The shape of the window: wider than high (or square) is landscape.</summary>
public enum DisplayOrientation
{
    Landscape,
    Portrait,
}
