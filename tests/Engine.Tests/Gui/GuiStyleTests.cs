/*
 * Checks how styles are copied, looked up by name and turned into drawn text, and how a caption's
 * tooltip is exposed. The first two tests work on the theme directly without running a frame. The
 * others set a GUI delegate, step the bench, and read the draw list or a value captured during the
 * pass.
 */
using System.Numerics;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Gui;

public sealed class GuiStyleTests : IDisposable
{
    private readonly GuiBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_copied_style_can_be_restyled_without_touching_the_theme()
    {
        var theme = KnockoutLeague.Engine.Gui.Theme;
        var selected = new GuiStyle(theme.Button) { FontSize = 40 };
        // Writes through the copy's nested look, as the next line does through its padding. If the
        // copy shared these objects with the theme, each button would change.
        selected.Normal.Background = selected.Hover.Background;
        selected.Padding.Left = 0;
        Assert.NotEqual(theme.Button.Hover.Background, theme.Button.Normal.Background);
        Assert.NotEqual(0, theme.Button.Padding.Left);
        Assert.Equal(0, theme.Button.FontSize);
    }

    [Fact]
    public void An_unknown_style_name_falls_back_to_the_label_style_and_is_logged_once()
    {
        var theme = KnockoutLeague.Engine.Gui.Theme;
        Assert.Same(theme.Box, theme.Get("Box"));
        Assert.Same(theme.Label, theme.Get("no such style"));
        // The second lookup is there to show that the warning is not repeated.
        Assert.Same(theme.Label, theme.Get("no such style"));
        Assert.Single(bench.Warnings, w => w.Contains("no such style"));
    }

    [Fact]
    public void A_style_draws_its_font_size_colour_and_alignment()
    {
        var style = new GuiStyle { FontSize = 20, Alignment = GuiAlign.LowerRight, Normal = new GuiStyleLook(Color.Clear, Color.Red) };
        bench.Gui = () => KnockoutLeague.Engine.Gui.Label(new Rect(0, 0, 200, 100), "Hi", style);
        bench.Step();
        var text = Assert.Single(bench.Drawn(DrawKind.Text));
        Assert.Equal(20, text.FontSize);
        Assert.Equal(Color.Red, text.Color);
        // Two characters of 11 px, one line of 24 px, in the lower-right corner.
        Assert.Equal(new Vector2(178, 76), text.Rect.Position);
    }

    [Fact]
    public void The_tooltip_of_the_control_under_the_pointer_is_readable_after_it()
    {
        var seen = "";
        bench.Gui = () =>
        {
            KnockoutLeague.Engine.Gui.Button(new Rect(0, 0, 100, 30), new GuiCaption("Clear", null, "Clear the contents of the console."));
            // Must come after the button, since the tooltip is set as the control under the
            // pointer is handled.
            seen = KnockoutLeague.Engine.Gui.Tooltip;
        };
        bench.Host.Pointer(new Vector2(50, 15), false);
        bench.Step();
        Assert.Equal("Clear the contents of the console.", seen);
        bench.Host.Pointer(new Vector2(300, 300), false);
        bench.Step();
        // The text does not linger: it is empty again in a frame where the pointer is over no
        // control.
        Assert.Equal("", seen);
    }
}
