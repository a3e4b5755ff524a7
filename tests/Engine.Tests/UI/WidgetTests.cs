/*
 * Drives buttons, toggles, sliders and scroll bars through simulated pointer input and checks
 * their values, events and visual state. Each test places its widget, steps once so that it is
 * laid out, and then clicks, taps or drags through the host. Pointer changes are followed by a
 * step, since input is handled per frame. Expected numbers follow from the widget's rectangle and
 * its value range.
 */
using System.Numerics;
using Xunit;

namespace KnockoutLeague.Engine.Tests.UI;

public class WidgetTests : UiTestHost
{
    [Fact]
    public void Clicking_a_button_runs_its_listeners_once_with_press_feedback_while_held()
    {
        var button = At(UiFactory.Button(Root, "Fight", "Fight"), 100, 100, 200, 60);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();
        Host.Pointer(Host.CenterOf("Fight"), held: true);
        Host.Step();
        Assert.Equal(0.96f, button.VisualScale);
        Assert.Equal(SelectionState.Pressed, button.State);
        // The click belongs to the release: the count is read only after the pointer goes up over
        // the same button.
        Host.Pointer(Host.CenterOf("Fight"), held: false);
        Host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(1f, button.VisualScale);
        Host.Click("Fight");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_release_outside_the_button_or_a_non_interactable_group_gives_no_click()
    {
        var button = At(UiFactory.Button(Root, "Fight", "Fight"), 100, 100, 200, 60);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();
        Host.Pointer(new Vector2(150, 130), true);
        Host.Step();
        // The button spans 100..300 by 100..160, so the pointer is dragged well outside before it
        // is released.
        Host.Pointer(new Vector2(600, 600), true);
        Host.Step();
        Host.Pointer(new Vector2(600, 600), false);
        Host.Step();
        // A group on the root applies to the widgets below it, so the button reports Disabled
        // although nothing was set on it directly.
        Root.AddComponent<UiGroup>().Interactable = false;
        Host.Click("Fight");
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_next_one_still_runs()
    {
        var button = At(UiFactory.Button(Root, "B", "B"), 0, 0, 100, 40);
        var ran = false;
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => ran = true);
        var errors = new List<string>();
        // The thrown exception arrives as a log message of type Exception instead of leaving
        // Click, which lets the second listener run.
        Host.Runtime.Logger.MessageReceived += (t, _, type) => { if (type == LogType.Exception) errors.Add(t); };
        Host.Step();
        Host.Click("B");
        Assert.True(ran);
        Assert.Contains(errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var group = Root.AddComponent<UiToggleGroup>();
        var music = At(UiFactory.Toggle(Root, "Music", "Music", isOn: true), 0, 0, 200, 40);
        var sound = At(UiFactory.Toggle(Root, "Sound", "Sound"), 0, 100, 200, 40);
        music.Group = group;
        sound.Group = group;
        var changes = new List<(string, bool)>();
        music.OnValueChanged.AddListener(v => changes.Add(("music", v)));
        sound.OnValueChanged.AddListener(v => changes.Add(("sound", v)));
        Host.Step();
        Host.Click("Sound");
        // Order matters: the toggle being switched off reports before the one being switched on.
        Assert.Equal(new[] { ("music", false), ("sound", true) }, changes);
        Host.Click("Sound");   // the group's only on toggle stays on
        Assert.True(sound.IsOn);
        Assert.False(music.Checkmark!.Enabled);
        group.AllowSwitchOff = true;
        Host.Click("Sound");
        Assert.False(group.AnyTogglesOn);
    }

    [Fact]
    public void Pressing_a_slider_track_sets_the_value_and_dragging_the_handle_follows_the_pointer()
    {
        var slider = At(UiFactory.Slider(Root, "Volume", 0, 10, 0), 100, 100, 224, 24);
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        Host.Step();
        // The handle slides over the track inset by 12 on each side: 112..312.
        Host.Tap(new Vector2(112 + 150, 112));
        // The tap is 150 units into a 200-unit track, so 0.75 × 10 = 7.5, which whole numbers turn
        // into 8.
        Assert.Equal(8, slider.Value);   // 0.75 of 10, rounded
        var handle = slider.HandleRect!.WorldRect.Center;
        // At value 8 the handle's centre is at 112 + 160 = 272. Dragging it 100 to the left gives
        // 172, which is 60 / 200 = 0.3 of the range, or 3.
        Host.Drag(handle, new Vector2(-100, 0), frames: 5);
        Assert.Equal(3, slider.Value);
        // The drag may report values on its way, so only the first and the last are pinned.
        Assert.Equal(new[] { 8f }, values.Take(1));
        Assert.Equal(3f, values[^1]);
        // Not a number is ignored and the old value stays.
        slider.Value = float.NaN;
        Assert.Equal(3, slider.Value);
        Assert.Equal(0.3f, slider.FillRect!.AnchorMax.X, 3);
    }

    [Fact]
    public void Scroll_bar_follows_its_handle_and_steps()
    {
        var bar = At(UiFactory.Scrollbar(Root, "Bar", vertical: false), 0, 0, 200, 10);
        bar.Size = 0.5f;
        Host.Step();
        // With size 0.5 the handle covers 100 of the 200 units and can travel the other 100. A tap
        // at 190 lies beyond the handle's centre at its furthest position, so the value ends at 1.
        Host.Tap(new Vector2(190, 5));
        Assert.Equal(1f, bar.Value, 3);
        bar.NumberOfSteps = 3;
        bar.Value = 0.3f;
        // Three steps allow 0, 0.5 and 1, and 0.3 is nearest to 0.5.
        Assert.Equal(0.5f, bar.Value, 3);
        // The handle starts at value × (1 − size) = 0.5 × 0.5 = 0.25 of the track.
        Assert.Equal(new Vector2(0.25f, 0), bar.HandleRect!.AnchorMin);
    }
}
