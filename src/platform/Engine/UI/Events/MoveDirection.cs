namespace KnockoutLeague.Engine;

/// <summary>A navigation direction on screen (up is towards the top of the window).</summary>
public enum MoveDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
}
