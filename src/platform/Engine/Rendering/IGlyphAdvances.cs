namespace KnockoutLeague.Engine;

/// <summary>The advance of each glyph of a run, in pixels at the size being measured (a font backend supplies it).</summary>
public interface IGlyphAdvances
{
    /// <summary>How far the pen moves after the glyph of <paramref name="codePoint"/>.</summary>
    float Advance(int codePoint);
}
