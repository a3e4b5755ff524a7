namespace KnockoutLeague.Engine;

/// <summary>One of nine positions in a box: where a text sits in its rectangle, or where a layout puts its children.</summary>
public enum UiAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
