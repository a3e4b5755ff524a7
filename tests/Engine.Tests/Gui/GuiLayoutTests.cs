/*
 * Checks where the automatic layout places controls, by collecting the rectangles it hands out and
 * comparing them with sums worked out by hand. Most tests describe their rows to Lay, which runs
 * them inside a 400 by 300 area, while Row reserves a rectangle and stores it in call order. Tests
 * that need another area, or a window, set the bench delegate themselves. Assertions read the
 * rectangles left by the last frame.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Gui;

public sealed class GuiLayoutTests : IDisposable
{
    private readonly GuiBench bench = new();
    private readonly List<Rect> rects = new();

    public void Dispose() => bench.Dispose();

    private void Lay(Action layout)
    {
        bench.Gui = () =>
        {
            // The delegate runs once a frame, so without clearing, the indices would point at the
            // first frame's unfinished placement.
            rects.Clear();
            KnockoutLeague.Engine.Gui.BeginArea(new Rect(0, 0, 400, 300));
            layout();
            KnockoutLeague.Engine.Gui.EndArea();
        };
        // Free space is shared from the previous frame's measurement.
        bench.Step(2);
    }

    private void Row(GuiStyle style, params GuiLayoutOption[] options) => rects.Add(GuiLayout.GetRect("text", style, options));

    /// <summary>
    /// Builds a new style on each read, 20 high and stretching to the width on offer.
    /// </summary>
    private static GuiStyle Plain => new() { FixedHeight = 20, StretchWidth = true };

    [Fact]
    public void Rows_are_placed_one_under_another_across_the_full_width()
    {
        Lay(() => { Row(Plain); Row(Plain); Row(Plain); });
        Assert.Equal(new[] { 0f, 20f, 40f }, rects.Select(r => r.Y));
        Assert.All(rects, r => Assert.Equal(400, r.Width));
    }

    [Fact]
    public void A_horizontal_group_shares_its_width_between_stretching_controls()
    {
        Lay(() =>
        {
            GuiLayout.BeginHorizontal();
            Row(Plain, GuiLayout.Width(100));
            Row(Plain);
            Row(Plain);
            GuiLayout.EndHorizontal();
            Row(Plain);
        });
        // The fixed control takes 100 of the 400, and the other two share the remaining 300 as 150
        // each.
        Assert.Equal(new[] { 0f, 100f, 250f }, rects.Take(3).Select(r => r.X));
        Assert.Equal(new[] { 100f, 150f, 150f }, rects.Take(3).Select(r => r.Width));
        // The whole group is one row of height 20 to its parent, so the next row starts at 20.
        Assert.Equal(20, rects[3].Y);
    }

    [Fact]
    public void Flexible_space_pushes_the_following_rows_to_the_end()
    {
        Lay(() => { Row(Plain); GuiLayout.FlexibleSpace(); Row(Plain); });
        // The space takes up all the free height, leaving the last row at 300 - 20 = 280.
        Assert.Equal(280, rects[1].Y);
    }

    [Fact]
    public void Space_and_margins_separate_rows()
    {
        var spaced = new GuiStyle(Plain) { Margin = new GuiInsets(0, 0, 5, 5) };
        Lay(() => { Row(spaced); GuiLayout.Space(10); Row(spaced); });
        Assert.Equal(5, rects[0].Y);
        // The first row ends at 25. Its lower margin, the space and the next upper margin all add
        // up, giving 45.
        Assert.Equal(25 + 5 + 10 + 5, rects[1].Y);
    }

    [Fact]
    public void Wrapped_text_grows_in_height_to_fit_its_width()
    {
        // Three words with spaces are 14 characters, or 77 px. A fourth makes 19, or 104.5 px,
        // which is over the 100 available.
        var wrapped = new GuiStyle { WordWrap = true, StretchWidth = true, FontSize = 10 };
        var longText = string.Join(' ', Enumerable.Repeat("word", 40));
        bench.Gui = () =>
        {
            rects.Clear();
            KnockoutLeague.Engine.Gui.BeginArea(new Rect(0, 0, 100, 600));
            rects.Add(GuiLayout.GetRect(longText, wrapped));
            rects.Add(GuiLayout.GetRect("x", wrapped));
            KnockoutLeague.Engine.Gui.EndArea();
        };
        bench.Step();
        Assert.Equal(100, rects[0].Width);
        // The headless measurer advances 5.5 px a character at size 10: three words a line, 14 lines of 12 px.
        Assert.Equal(14 * 12, rects[0].Height, 3);
        Assert.Equal(rects[0].Bottom, rects[1].Y);
    }

    [Fact]
    public void A_layout_scroll_view_fills_the_space_above_a_row_of_buttons_and_scrolls_its_column()
    {
        // Lives outside the delegate because the view returns its new offset and expects it back
        // in the next frame.
        var scroll = System.Numerics.Vector2.Zero;
        var buttonRow = new Rect();
        bench.Gui = () =>
        {
            KnockoutLeague.Engine.Gui.Window(1, new Rect(0, 0, 400, 300), _ =>
            {
                scroll = GuiLayout.BeginScrollView(scroll);
                for (var i = 0; i < 40; i++) GuiLayout.Label($"line {i}");
                GuiLayout.EndScrollView();
                GuiLayout.BeginHorizontal();
                GuiLayout.Button("Clear");
                // Reserves the place with the button style instead of drawing a button, as the
                // test needs the rectangle.
                buttonRow = GuiLayout.GetRect("Close", KnockoutLeague.Engine.Gui.Theme.Button);
                GuiLayout.EndHorizontal();
            }, "Log");
        };
        // The pointer must be over the view, or the wheel would not reach it.
        bench.Host.Pointer(new System.Numerics.Vector2(200, 100), false);
        bench.Step(3);
        Assert.InRange(buttonRow.Bottom, 250, 300 - 8); // the row sits at the bottom of the content area
        bench.Host.Scroll(-3);
        bench.Step();
        // Three notches down move the view 40 px each.
        Assert.Equal(120, scroll.Y);
        Assert.Contains("line 5", bench.Host.DrawnTexts);
        Assert.DoesNotContain("line 39", bench.Host.DrawnTexts);
    }

    [Fact]
    public void An_unmatched_end_is_logged_and_ignored()
    {
        Lay(() => { GuiLayout.EndHorizontal(); Row(Plain); KnockoutLeague.Engine.Gui.EndScrollView(); });
        // The stray end must not disturb the area around it, so the row still starts at the top.
        Assert.Equal(0, rects[0].Y);
        Assert.Contains(bench.Warnings, w => w.Contains("EndHorizontal without a matching begin"));
        Assert.Contains(bench.Warnings, w => w.Contains("EndScrollView without a matching"));
    }
}
