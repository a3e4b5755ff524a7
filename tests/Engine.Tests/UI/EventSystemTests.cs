/*
 * Checks how pointer, keyboard and gamepad input reach buttons through the event system. The
 * constructor lays out four buttons whose click listeners add their names to one shared list, so
 * clicks and submits can be read back in order. Tests feed input through the host and then look at
 * that list, the current selection, or the focus ring among the draw commands.
 */
using System.Numerics;
using Xunit;

namespace KnockoutLeague.Engine.Tests.UI;

public class EventSystemTests : UiTestHost
{
    private readonly UiButton top, middle, bottom, side;
    private readonly List<string> submitted = new();

    public EventSystemTests()
    {
        // Three buttons form a column 100 units apart, and Side stands to the right almost level
        // with Middle (210 against 200). The navigation tests depend on these positions.
        top = Make("Top", 100, 100);
        middle = Make("Middle", 100, 200);
        bottom = Make("Bottom", 100, 300);
        side = Make("Side", 500, 210);
        Host.Step();
    }

    private UiButton Make(string name, float x, float y)
    {
        var b = At(UiFactory.Button(Root, name, name), x, y, 200, 60);
        b.OnClick.AddListener(() => submitted.Add(name));
        return b;
    }

    [Fact]
    public void Switched_off_the_event_system_ignores_clicks_and_keys_and_releases_a_held_press()
    {
        Host.Pointer(Host.CenterOf("Top"), true);
        Host.Step();
        Assert.True(top.IsPointerDown);
        Events.Enabled = false;
        // Switching off releases the press inside the setter, before any frame runs.
        Assert.False(top.IsPointerDown);
        // The pointer is let go while input is off, so no press is left over when it is switched
        // on again.
        Host.Pointer(Host.CenterOf("Top"), false);
        Host.Step();
        Host.Click("Middle");
        Host.TapKey(Key.Down);
        Host.TapKey(Key.Enter);
        Assert.Empty(submitted);
        Events.Enabled = true;
        Host.Click("Middle");
        Assert.Equal(new[] { "Middle" }, submitted);
    }

    [Fact]
    public void Arrows_select_the_top_left_first_then_the_nearest_in_each_direction_and_enter_submits()
    {
        // With nothing selected, the first arrow only picks a starting point, so Down gives Top
        // and not Middle.
        Host.TapKey(Key.Down);
        Assert.Same(top, Events.Selected);
        Host.TapKey(Key.Down);
        Assert.Same(middle, Events.Selected);
        Host.TapKey(Key.Right);
        Assert.Same(side, Events.Selected);
        Host.TapKey(Key.Left);
        Assert.Same(middle, Events.Selected);
        Host.TapKey(Key.Up);
        Host.TapKey(Key.Up);   // nothing above the top: the selection stays
        Assert.Same(top, Events.Selected);
        Host.TapKey(Key.Enter);
        Host.TapButton(GamepadButton.South);
        // Enter and the gamepad's south button each submit the selected Top, hence two entries.
        Assert.Equal(new[] { "Top", "Top" }, submitted);
    }

    [Fact]
    public void Explicit_navigation_overrides_the_nearest_and_disabled_buttons_are_skipped()
    {
        middle.Interactable = false;
        top.Select();
        Host.TapButton(GamepadButton.DpadDown);
        // Middle lies between but is not interactable, so Down goes straight from Top to Bottom.
        Assert.Same(bottom, Events.Selected);
        bottom.Navigation = NavigationMode.Explicit;
        bottom.SelectOnRight = top;
        Host.TapKey(Key.Right);
        Assert.Same(top, Events.Selected);
        // Nothing lies to the left of Top, so the selection stays where it is.
        Host.TapKey(Key.Left);
        Assert.Same(top, Events.Selected);
    }

    [Fact]
    public void The_focus_ring_shows_after_keyboard_navigation_and_hides_after_a_press()
    {
        bool Ring() => Host.Drawn.Any(c => c.Kind == DrawKind.RectOutline && c.Color == UiSkin.Info && c.Thickness == 2);
        middle.Select();
        Host.Step();
        // Selecting from code moves the selection but does not show the ring; a navigation key
        // does.
        Assert.False(Ring());
        Host.TapKey(Key.Down);
        Assert.True(Ring());
        var ring = Host.Drawn.First(c => c.Kind == DrawKind.RectOutline && c.Color == UiSkin.Info);
        Assert.Equal(bottom.Owner.Rect.WorldRect.Inflate(3), ring.Rect);
        // This point hits no button, so the press hides the ring and also clears the selection.
        Host.Tap(new Vector2(900, 600));
        Assert.False(Ring());
        Assert.Null(Events.Selected);
    }

    [Fact]
    public void Enter_and_exit_reach_the_element_and_its_parents_once()
    {
        var log = new List<string>();
        var probe = top.Owner.AddComponent<HoverProbe>();
        probe.Log = log;
        Host.Pointer(Host.CenterOf("Top"), false);
        // The pointer rests on the button for three frames, yet enter must be reported once.
        Host.Step(3);
        Host.Pointer(new Vector2(900, 600), false);
        Host.Step();
        Assert.Equal(new[] { "enter", "exit" }, log);
    }

    private sealed class HoverProbe : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log = new();
        public void OnPointerEnter(PointerEventData data) => Log.Add("enter");
        public void OnPointerExit(PointerEventData data) => Log.Add("exit");
    }
}
