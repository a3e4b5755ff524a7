/*
 * Checks the parser that turns marked-up text into runs, each with its text, style, size and
 * colour. StripTags shows which tags are recognised, and Parse shows how open tags combine across
 * runs. Input that is not a valid tag is kept as visible text, never thrown away or raised as an
 * error.
 */
using Xunit;
namespace KnockoutLeague.Engine.Tests.UI;

public class RichTextParserTests
{
    /// <summary>
    /// When an opening tag is rejected, its closing tag stays visible too, as in the bad size and
    /// colour cases. Tag and colour names ignore case.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("<b>bold</b> and <i>italic</i>", "bold and italic")]
    [InlineData("<B>upper</b> <Color=RED>tags</COLOR>", "upper tags")]
    [InlineData("<size=30>big</size>", "big")]
    [InlineData("<u>unknown</u>", "<u>unknown</u>")]
    [InlineData("<size=abc>bad size</size>", "<size=abc>bad size</size>")]
    [InlineData("<color=#12345>short hex</color>", "<color=#12345>short hex</color>")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>")]
    [InlineData("stray </b> close", "stray </b> close")]
    [InlineData("<b unterminated", "<b unterminated")]
    [InlineData("a < b <b>c</b>", "a < b c")]
    [InlineData("<>empty", "<>empty")]
    public void Tags_are_removed_and_anything_broken_stays_as_text(string input, string shown) =>
        Assert.Equal(shown, RichTextParser.StripTags(input));

    [Fact]
    public void Nested_tags_combine_and_close_in_any_order()
    {
        var runs = RichTextParser.Parse("<b>a<i>b</b>c</i>d");
        Assert.Equal(new[] { "a", "b", "c", "d" }, runs.Select(r => r.Text));
        // Closing bold while italic is still open removes only bold, so "c" stays italic although
        // the tags cross.
        Assert.Equal(new[] { FontStyle.Bold, FontStyle.BoldItalic, FontStyle.Italic, FontStyle.Normal }, runs.Select(r => r.Style));
    }

    [Fact]
    public void Sizes_and_colours_nest_like_a_stack()
    {
        var runs = RichTextParser.Parse("<size=30>A<size=10>B</size>C</size><color=#FF000080>D<color=yellow>E</color>F</color>");
        // Closing size 10 returns to the outer 30, and only closing that one returns to null,
        // meaning no size set. Colours work the same way, and the hex alpha 80 is 128 of 255.
        Assert.Equal(new float?[] { 30, 10, 30, null, null, null }, runs.Select(r => r.Size));
        Assert.Equal(new Color?[] { null, null, null, new Color(1, 0, 0, 128 / 255f), Color.FromHex("#FFFF00"), new Color(1, 0, 0, 128 / 255f) },
            runs.Select(r => r.Color));
    }

    [Fact]
    public void A_tag_left_open_applies_to_the_end()
    {
        var runs = RichTextParser.Parse("x<b>y");
        Assert.Equal(FontStyle.Bold, runs[^1].Style);
        Assert.Equal("y", runs[^1].Text);
    }
}
