/*
 * Checks text layout and drawing against the headless measurer, whose fixed character widths make
 * each expected position computable by hand. Tests place a text, set its options, step a frame and
 * then read the recorded text draw calls. Some also read the layout or the effective font size
 * directly from the component.
 */
using Xunit;
using System.Numerics;

namespace KnockoutLeague.Engine.Tests.UI;

public class UiTextTests : UiTestHost
{
    // The headless measurer advances 0.55 × size per character (0.6 bold), lines are 1.2 × size high.

    [Fact]
    public void Wrapping_breaks_between_words_and_alignment_places_each_line()
    {
        // At size 10 a character is 5.5 wide, so a word takes 22. Two words with their space need
        // 9 × 5.5 = 49.5, more than the 40 available, so each word gets its own line.
        var text = At(UiFactory.Text(Root, "T", "aaaa bbbb cccc", 10), 100, 100, 40, 100);
        text.Alignment = UiAlignment.TopRight;
        Host.Step();
        Assert.Equal(new[] { "aaaa", "bbbb", "cccc" }, text.Layout.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text)).Trim()));
        var drawn = Host.Drawn.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal(3, drawn.Count);
        // Right-aligned: each 22-unit line ends at the box's right edge (140).
        Assert.All(drawn, c => Assert.Equal(140 - 22, c.Rect.X, 2));
        // Lines are 1.2 × 10 = 12 high, starting at the box's top edge of 100.
        Assert.Equal(new[] { 100f, 112f, 124f }, drawn.Select(c => MathF.Round(c.Rect.Y)));
    }

    [Theory]
    [InlineData("Größe", "GRÖSSE")]
    [InlineData("istanbul", "ISTANBUL")]
    [InlineData("saldırı", "SALDIRI")]
    [InlineData("привет", "ПРИВЕТ")]
    public void Upper_case_texts_are_the_same_on_every_machine_and_spell_out_the_sharp_s(string text, string shown)
    {
        var t = At(UiFactory.Text(Root, "T", text, 10), 0, 0, 400, 40);
        t.UpperCase = true;
        Host.Step();
        Assert.Equal(shown, string.Concat(Host.Drawn.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text)));
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_within_the_limits()
    {
        var text = At(UiFactory.Text(Root, "T", "ABCDEFGHIJ", 40), 0, 0, 110, 50);
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = 8;
        text.MaxSize = 40;
        Host.Step();
        Assert.Equal(20, text.EffectiveFontSize);   // 10 × 0.55 × 20 = 110
        // Thirty characters at the minimum size need 30 × 0.55 × 8 = 132, still wider than 110.
        // The new size is read without another step.
        text.Text = "ABCDEFGHIJABCDEFGHIJABCDEFGHIJ";
        Assert.Equal(8, text.EffectiveFontSize);    // nothing fits: the minimum
    }

    [Fact]
    public void Upper_case_and_tags_are_drawn_in_styled_pieces_scaled_to_the_window()
    {
        // The window is twice the 1280 × 720 canvas in both directions, so a font size of 10 is
        // drawn as 20.
        Host.Runtime.ScreenWidth = 2560;
        Host.Runtime.ScreenHeight = 1440;
        var text = At(UiFactory.Text(Root, "T", "<color=red>hit</color> <b>ko</b>", 10), 0, 0, 400, 40);
        text.UpperCase = true;
        text.Alignment = UiAlignment.TopLeft;
        Host.Step();
        var drawn = Host.Drawn.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal(new[] { "HIT", " ", "KO" }, drawn.Select(c => c.Text));
        Assert.Equal(Color.FromHex("#FF0000"), drawn[0].Color);
        Assert.Equal(FontStyle.Bold, drawn[2].Style);
        Assert.All(drawn, c => Assert.Equal(20, c.FontSize));
        // The plain text loses its tags but keeps the source's case, so upper-casing affects only
        // what is drawn.
        Assert.Equal("hit ko", text.PlainText);
    }

    [Fact]
    public void Ellipsis_drops_lines_that_do_not_fit_and_marks_the_cut()
    {
        // "one two" needs 38.5 units and the box has 30, so the four words wrap to four lines. Two
        // lines take 24 of the 25 units of height and a third would need 36, so two remain.
        var text = At(UiFactory.Text(Root, "T", "one two three four", 10), 0, 0, 30, 25);
        text.Overflow = TextOverflow.Ellipsis;
        text.Alignment = UiAlignment.TopLeft;
        Host.Step();
        var drawn = Host.Drawn.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        Assert.Equal(2, drawn.Count);
        Assert.EndsWith("…", drawn[^1]);
    }
}
