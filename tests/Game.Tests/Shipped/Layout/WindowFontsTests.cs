using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped.Layout;

/// <summary>The window's own font metrics, read headless, as the layout check measures texts with them.</summary>
public sealed class WindowFontsTests
{
    [Fact]
    public void Runs_are_measured_as_the_window_lays_them_out()
    {
        // A machine without any of the known fonts measures with fixed advances; there is nothing to compare then.
        if (TrueTypeTextMeasurer.FromSystemFonts() is not { } fonts) return;

        var one = fonts.Measure("W", 20, FontStyle.Bold);
        var two = fonts.Measure("WW", 20, FontStyle.Bold, spacing: 3);
        var lines = fonts.Measure("W\nWW", 20, FontStyle.Bold);

        // Letter spacing goes between letters, not after the last; lines stack and the widest counts.
        Assert.Equal(2 * one.X + 3, two.X, 3);
        Assert.Equal(2 * one.X, lines.X, 3);
        Assert.Equal(2 * one.Y, lines.Y, 3);
        // Bold capitals are wider than the headless host's fixed advance, which is why the check reads the fonts.
        Assert.True(fonts.Measure("MMMM", 20, FontStyle.Bold).X > new ApproximateTextMeasurer().Measure("MMMM", 20, FontStyle.Bold).X * 1.2f);
        // A letter the face lacks takes the fallback glyph's width, as the window draws it.
        Assert.Equal(fonts.Measure("?", 20, FontStyle.Normal).X, fonts.Measure("\uE000", 20, FontStyle.Normal).X, 3);
    }
}
