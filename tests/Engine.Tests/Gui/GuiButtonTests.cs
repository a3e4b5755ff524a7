/*
 * Drives immediate-mode buttons and toggles with pointer input on a headless bench and checks what
 * they return, draw and report. The constructor gives the bench a GUI delegate that draws one
 * button and counts its true results, and tests that need another control or state replace that
 * delegate. Controls answer only while the bench runs a GUI pass, so a test sets the pointer, lets
 * frames run, and then reads the counter, the draw list or the static Gui state.
 */
using Xunit;
using System.Numerics;

namespace KnockoutLeague.Engine.Tests.Gui;

public sealed class GuiButtonTests : IDisposable
{
    /// <summary>
    /// Covers x 100 to 220 and y 100 to 140, so (150, 120) is inside and (400, 400) is well
    /// outside.
    /// </summary>
    private static readonly Rect ButtonRect = new(100, 100, 120, 40);
    private readonly GuiBench bench = new();
    private int clicks;

    public GuiButtonTests()
    {
        bench.Gui = () => { if (KnockoutLeague.Engine.Gui.Button(ButtonRect, "Go")) clicks++; };
    }

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData(150, 120, 150, 120, 1)] // pressed and released over it
    [InlineData(150, 120, 400, 400, 0)] // dragged off before release
    [InlineData(400, 400, 150, 120, 0)] // press began elsewhere
    public void A_button_counts_only_a_press_released_over_it(float px, float py, float rx, float ry, int expected)
    {
        bench.PressRelease(new Vector2(px, py), new Vector2(rx, ry));
        // The extra frames would expose a click that is reported again after the release.
        bench.Step(3);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_held_press_is_not_a_click_until_released()
    {
        bench.Host.Pointer(new Vector2(150, 120), true);
        bench.Step(5);
        Assert.Equal(0, clicks);
        // HotControl holds the pressed control's id while the pointer is down, and 0 once it is
        // let go.
        Assert.NotEqual(0, KnockoutLeague.Engine.Gui.HotControl);
        bench.Host.Pointer(new Vector2(150, 120), false);
        bench.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(0, KnockoutLeague.Engine.Gui.HotControl);
    }

    [Fact]
    public void A_disabled_button_ignores_presses_and_is_drawn_dimmed()
    {
        bench.Gui = () =>
        {
            // Set inside the delegate so that it is in force for the button in every pass.
            KnockoutLeague.Engine.Gui.Enabled = false;
            if (KnockoutLeague.Engine.Gui.Button(ButtonRect, "Go")) clicks++;
        };
        bench.Tap(150, 120);
        Assert.Equal(0, clicks);
        var text = Assert.Single(bench.Drawn(DrawKind.Text), c => c.Text == "Go");
        Assert.True(text.Color.A < 1f);
    }

    [Fact]
    public void A_repeat_button_fires_on_every_held_frame()
    {
        var fired = 0;
        bench.Gui = () => { if (KnockoutLeague.Engine.Gui.RepeatButton(ButtonRect, "+")) fired++; };
        bench.Host.Pointer(new Vector2(150, 120), true);
        bench.Step(4);
        bench.Host.Pointer(new Vector2(150, 120), false);
        bench.Step(2);
        // Four held frames give four results, and the two frames after the release add none.
        Assert.Equal(4, fired);
    }

    [Fact]
    public void A_toggle_flips_on_each_click()
    {
        var on = false;
        // The toggle keeps no state: it returns the new value, which must be passed in again next
        // frame.
        bench.Gui = () => on = KnockoutLeague.Engine.Gui.Toggle(ButtonRect, on, "Collapse");
        bench.Tap(150, 120);
        Assert.True(on);
        bench.Tap(150, 120);
        Assert.False(on);
    }

    [Fact]
    public void The_gui_draws_after_the_frame_and_reports_where_it_wants_the_pointer()
    {
        bench.Host.Pointer(new Vector2(150, 120), false);
        bench.Step(2);
        Assert.Contains("Go", bench.Host.DrawnTexts);
        Assert.True(KnockoutLeague.Engine.Gui.WantsPointer);
        bench.Host.Pointer(new Vector2(500, 500), false);
        bench.Step();
        Assert.False(KnockoutLeague.Engine.Gui.WantsPointer);
    }

    [Fact]
    public void A_gui_scale_maps_drawing_and_pointer()
    {
        bench.Gui = () =>
        {
            KnockoutLeague.Engine.Gui.SetScale(2);
            if (KnockoutLeague.Engine.Gui.Button(ButtonRect, "Go")) clicks++;
        };
        bench.Tap(150, 120); // inside the unscaled rectangle, outside the scaled one
        Assert.Equal(0, clicks);
        // At scale 2 the button covers x 200 to 440 and y 200 to 280 on screen, so this tap hits
        // it.
        bench.Tap(300, 240);
        Assert.Equal(1, clicks);
        var background = bench.Drawn(DrawKind.RoundedRect).First();
        Assert.Equal(new Rect(200, 200, 240, 80), background.Rect);
        // The screen size is given in scaled units, so 800 pixels read as 400.
        Assert.Equal(400, KnockoutLeague.Engine.Gui.ScreenWidth);
    }

    [Fact]
    public void Calls_outside_the_gui_pass_are_logged_and_ignored()
    {
        // No frame is running here, so the button returns false and the text field hands its input
        // back unchanged.
        Assert.False(KnockoutLeague.Engine.Gui.Button(ButtonRect, "Go"));
        Assert.Equal("abc", KnockoutLeague.Engine.Gui.TextField(ButtonRect, "abc"));
        Assert.Contains(bench.Warnings, w => w.Contains("outside the GUI pass"));
    }
}
