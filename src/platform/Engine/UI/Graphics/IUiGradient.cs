namespace KnockoutLeague.Engine;

/// <summary>A colour gradient that images and texts on the same object draw with (multiplied by their colour).</summary>
public interface IUiGradient
{
    /// <summary>Two or more colours, evenly spaced from the start edge to the end edge.</summary>
    IReadOnlyList<Color> Colors { get; }

    /// <summary>True for a left-to-right gradient, false for top-to-bottom.</summary>
    bool IsHorizontal { get; }

    /// <summary>The colour at position <paramref name="t"/> (0 start, 1 end).</summary>
    Color Evaluate(float t);
}
