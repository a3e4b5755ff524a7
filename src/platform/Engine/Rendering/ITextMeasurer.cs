using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>Measures text as the renderer will draw it; UI layout asks it for sizes.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and line height of a single-line run.</summary>
    Vector2 Measure(string text, float fontSize, FontStyle style, float spacing = 0);
}
