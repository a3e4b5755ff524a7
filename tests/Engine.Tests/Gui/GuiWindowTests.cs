/*
 * Checks windows in the GUI pass: dragging, covering what lies beneath, stacking order and failing
 * content. The constructor's delegate draws a button and then a window over it, with a second
 * button inside, and one frame is run so the window exists before any input. Each pass stores the
 * rectangle the window returns, which is how a drag moves it. Stacking is read from the draw list
 * through TextIndex, where a later entry lies on top.
 */
using System.Numerics;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Gui;

public sealed class GuiWindowTests : IDisposable
{
    private readonly GuiBench bench = new();
    /// <summary>
    /// Covers x 100 to 400 and y 100 to 300 until it is dragged.
    /// </summary>
    private Rect window = new(100, 100, 300, 200);
    private int contentClicks;
    private int underneathClicks;

    public GuiWindowTests()
    {
        bench.Gui = () =>
        {
            if (KnockoutLeague.Engine.Gui.Button(new Rect(150, 200, 100, 40), "Below")) underneathClicks++;
            window = KnockoutLeague.Engine.Gui.Window(7, window, _ =>
            {
                // Given in window coordinates, so on screen it covers x 110 to 210 and y 140 to
                // 170.
                if (KnockoutLeague.Engine.Gui.Button(new Rect(10, 40, 100, 30), "Inside")) contentClicks++;
            }, "Console");
        };
        bench.Step();
    }

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_window_drags_by_its_title_strip()
    {
        bench.Host.Drag(new Vector2(200, 110), new Vector2(50, 30), frames: 5);
        Assert.Equal(new Rect(150, 130, 300, 200), window);
        Assert.Contains("Console", bench.Host.DrawnTexts);
    }

    [Fact]
    public void Content_can_name_its_own_drag_region_after_its_controls()
    {
        bench.Gui = () => window = KnockoutLeague.Engine.Gui.Window(7, window, _ =>
        {
            KnockoutLeague.Engine.Gui.Button(new Rect(10, 40, 100, 30), "Inside");
            // Comes after the button so that the button gets the first claim on a press. The strip
            // is 80 high and wider than any window here, so it spans the full width.
            KnockoutLeague.Engine.Gui.DragWindow(new Rect(0, 0, 10000, 80));
        }, "Console");
        bench.Host.Drag(new Vector2(300, 160), new Vector2(-20, 10), frames: 3); // below the title, beside the button
        Assert.Equal(new Rect(80, 110, 300, 200), window);
        // The window now starts at (80, 110), which puts the button at x 90 to 190 and y 150 to
        // 180.
        bench.Host.Drag(new Vector2(120, 150), new Vector2(40, 40), frames: 3); // on the button: it takes the press
        Assert.Equal(new Rect(80, 110, 300, 200), window);
    }

    [Fact]
    public void A_press_on_the_content_does_not_drag_the_window()
    {
        // 150 px below the window's top and on no control, so it is neither title nor button.
        bench.Host.Drag(new Vector2(300, 250), new Vector2(50, 30), frames: 5);
        Assert.Equal(new Rect(100, 100, 300, 200), window);
    }

    [Fact]
    public void Window_controls_are_in_window_coordinates_and_cover_the_gui_below()
    {
        bench.Tap(160, 155); // the window's "Inside" button, on top of "Below"
        Assert.Equal(1, contentClicks);
        // The button below covers x 150 to 250 and y 200 to 240. The point is inside it, but the
        // window takes the press.
        bench.Tap(200, 210); // inside the window, over "Below" only
        Assert.Equal(0, underneathClicks);
        Assert.True(KnockoutLeague.Engine.Gui.WantsPointer);
    }

    [Fact]
    public void The_window_pressed_last_is_drawn_on_top()
    {
        var second = new Rect(250, 150, 300, 200);
        bench.Gui = () =>
        {
            window = KnockoutLeague.Engine.Gui.Window(1, window, _ => { }, "First");
            second = KnockoutLeague.Engine.Gui.Window(2, second, _ => { }, "Second");
        };
        bench.Step();
        Assert.True(TextIndex("First") < TextIndex("Second"));
        // The second window starts at x 250, so x 120 can only hit the first.
        bench.Tap(120, 250); // only the first window is there
        Assert.True(TextIndex("Second") < TextIndex("First"));
    }

    [Fact]
    public void A_smaller_depth_keeps_a_window_above_one_pressed_later()
    {
        var second = new Rect(250, 150, 300, 200);
        bench.Gui = () =>
        {
            // Depth applies to the windows declared after it, so it is set again before the second
            // one.
            KnockoutLeague.Engine.Gui.Depth = -1;
            window = KnockoutLeague.Engine.Gui.Window(1, window, _ => { }, "First");
            KnockoutLeague.Engine.Gui.Depth = 0;
            second = KnockoutLeague.Engine.Gui.Window(2, second, _ => { }, "Second");
        };
        bench.Step();
        bench.Tap(500, 300); // only the second window is there
        // Pressing the second window would normally raise it, but the smaller depth of the first
        // wins.
        Assert.True(TextIndex("Second") < TextIndex("First"));
    }

    [Fact]
    public void A_failing_window_content_is_logged_and_the_pass_goes_on()
    {
        var after = 0;
        bench.Gui = () =>
        {
            KnockoutLeague.Engine.Gui.Window(3, window, _ =>
            {
                // Left open on purpose by the throw, so the pass must close the group itself
                // before later controls are laid out.
                GuiLayout.BeginVertical();
                throw new InvalidOperationException("broken menu");
            }, "Bad");
            KnockoutLeague.Engine.Gui.Label(new Rect(0, 0, 100, 20), "after");
            after++;
        };
        bench.Step(3);
        Assert.Equal(3, after);
        Assert.Contains("after", bench.Host.DrawnTexts);
        // The content throws in all three frames, yet the message is logged once.
        Assert.Single(bench.Warnings, w => w.Contains("broken menu"));
    }

    /// <summary>
    /// Gives the position in draw order of the first text that matches exactly, or -1 if it was not
    /// drawn.
    /// </summary>
    private int TextIndex(string text)
    {
        var drawn = bench.Host.Drawn;
        for (var i = 0; i < drawn.Count; i++)
            if (drawn[i].Kind == DrawKind.Text && drawn[i].Text == text) return i;
        return -1;
    }
}
