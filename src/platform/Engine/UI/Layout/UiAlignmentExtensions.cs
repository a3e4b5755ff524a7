namespace KnockoutLeague.Engine;

/// <summary>Fractions of an alignment: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
public static class UiAlignmentExtensions
{
    /// <summary>Horizontal fraction: 0 for the left column, 0.5 for the middle, 1 for the right.</summary>
    public static float Horizontal(this UiAlignment a) => ((int)a % 3) / 2f;

    /// <summary>Vertical fraction: 0 for the top row, 0.5 for the middle, 1 for the bottom.</summary>
    public static float Vertical(this UiAlignment a) => ((int)a / 3) / 2f;
}
