using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>Text metrics without a font (headless runs): a fixed advance per character.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, FontStyle style, float spacing = 0)
    {
        var advance = fontSize * ((style & FontStyle.Bold) != 0 ? 0.6f : 0.55f);
        return new Vector2(text.Length * advance + Math.Max(0, text.Length - 1) * spacing, fontSize * 1.2f);
    }
}
