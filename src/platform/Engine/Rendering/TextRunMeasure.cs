using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The one rule for the size of a run of text, shared by the window's fonts and the headless layout check: lines
/// split at '\n'; a line is its glyphs' advances with the letter spacing between letters (not after the last); the
/// run is as wide as its widest line and as high as its lines together.
/// </summary>
public static class TextRunMeasure
{
    /// <summary>Width and height of <paramref name="text"/>; an empty run is one empty line.</summary>
    /// <param name="lineHeight">Height of one line in pixels.</param>
    /// <param name="spacing">Pixels added between two letters of a line.</param>
    /// <param name="advances">The glyphs' advances (a struct, so the loop calls it directly).</param>
    public static Vector2 Measure<TAdvances>(string text, float lineHeight, float spacing, ref TAdvances advances)
        where TAdvances : struct, IGlyphAdvances
    {
        float width = 0, widest = 0;
        var lines = 1;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = Math.Max(widest, count > 0 ? width - spacing : 0);
                width = 0;
                count = 0;
                lines++;
                continue;
            }
            width += advances.Advance(rune.Value) + spacing;
            count++;
        }
        widest = Math.Max(widest, count > 0 ? width - spacing : 0);
        return new Vector2(widest, lines * lineHeight);
    }
}
