using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Rendering;

/// <summary>The shared rule for a run's size, with advances of 10 pixels a glyph (20 for 'W'), lines 12 high, spacing 1.</summary>
public sealed class TextRunMeasureTests
{
    private readonly struct FixedAdvances : IGlyphAdvances
    {
        public float Advance(int codePoint) => codePoint == 'W' ? 20 : 10;
    }

    [Theory]
    [InlineData("", 0, 12)]
    [InlineData("a", 10, 12)]
    [InlineData("ab", 21, 12)] // spacing between the letters, not after the last
    [InlineData("Wa", 31, 12)]
    [InlineData("ab\nW", 21, 24)] // the widest line counts
    [InlineData("a\n", 10, 24)] // a closing break still opens a line
    [InlineData("\n\n", 0, 36)]
    [InlineData("\U0001F600a", 21, 12)] // a letter beyond the basic plane is one glyph
    public void A_run_is_its_widest_line_by_its_lines(string text, float width, float height)
    {
        var advances = new FixedAdvances();
        var size = TextRunMeasure.Measure(text, lineHeight: 12, spacing: 1, ref advances);
        Assert.Equal((width, height), (size.X, size.Y));
    }
}
