/*
 * Checks a scroll view with explicit rectangles under wheel, content drag and scroll bar drag, and
 * the clipping of its content. The constructor's delegate draws 25 rows and a button over the last
 * one, and feeds the returned offset back in each frame. It also puts the pointer over the view
 * and runs one frame, so tests start at offset 0 with the wheel aimed at the view.
 */
using System.Numerics;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Gui;

public sealed class GuiScrollViewTests : IDisposable
{
    /// <summary>
    /// Covers x 50 to 250 and y 50 to 150 on screen.
    /// </summary>
    private static readonly Rect Viewport = new(50, 50, 200, 100);
    private readonly GuiBench bench = new();
    private Vector2 scroll;
    private int rowClicks;

    public GuiScrollViewTests()
    {
        bench.Gui = () =>
        {
            scroll = KnockoutLeague.Engine.Gui.BeginScrollView(Viewport, scroll, new Rect(0, 0, 180, 1000));
            for (var i = 0; i < 25; i++) KnockoutLeague.Engine.Gui.Label(new Rect(0, i * 40, 180, 40), $"row {i}");
            if (KnockoutLeague.Engine.Gui.Button(new Rect(0, 960, 180, 40), "last")) rowClicks++;
            KnockoutLeague.Engine.Gui.EndScrollView();
        };
        bench.Host.Pointer(new Vector2(100, 100), false);
        bench.Step();
    }

    public void Dispose() => bench.Dispose();

    [Fact]
    public void The_wheel_scrolls_within_the_content()
    {
        bench.Host.Scroll(-2);
        // A notch is 40 px, and negative values scroll down.
        Assert.Equal(80, scroll.Y);
        bench.Host.Scroll(-100);
        Assert.Equal(900, scroll.Y); // 1000 of content in a 100 high view
        bench.Host.Scroll(100);
        Assert.Equal(0, scroll.Y);
    }

    [Fact]
    public void The_wheel_outside_the_view_does_nothing()
    {
        bench.Host.Pointer(new Vector2(500, 500), false);
        bench.Host.Scroll(-2);
        Assert.Equal(0, scroll.Y);
    }

    [Fact]
    public void Dragging_the_content_scrolls_it()
    {
        bench.Host.Drag(new Vector2(100, 140), new Vector2(0, -60), frames: 6);
        // The content follows the pointer, so dragging up by 60 raises the offset by 60.
        Assert.Equal(60, scroll.Y, 3);
    }

    [Fact]
    public void Dragging_the_scroll_bar_thumb_scrolls_to_the_end()
    {
        // The bar sits at the right edge of the view; its thumb starts at the top.
        bench.Host.Drag(new Vector2(244, 55), new Vector2(0, 200), frames: 4);
        // A pull of 200 px is longer than the view is high, so the offset stops at its maximum.
        Assert.Equal(900, scroll.Y);
    }

    [Fact]
    public void Content_is_clipped_to_the_view_and_hidden_rows_take_no_clicks()
    {
        var clip = Assert.Single(bench.Drawn(DrawKind.PushClip), c => c.Rect.Height == 100);
        // The clip is 12 px narrower than the view, which leaves room for the scroll bar.
        Assert.Equal(new Rect(50, 50, 188, 100), clip.Rect);
        Assert.Contains("row 0", bench.Host.DrawnTexts);
        Assert.DoesNotContain("row 10", bench.Host.DrawnTexts);

        bench.Tap(100, 60 + 960); // where "last" would be without the clip
        Assert.Equal(0, rowClicks);
        bench.Host.Pointer(new Vector2(100, 100), false);
        bench.Host.Scroll(-100);
        // At offset 900 the button lies at 50 + 960 - 900 = 110 to 150 on screen.
        bench.Tap(100, 130); // "last" is now at the bottom of the view
        Assert.Equal(1, rowClicks);
    }
}
