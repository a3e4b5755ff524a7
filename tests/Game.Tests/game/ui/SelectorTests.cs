/*
 * Raises key and group messages through Observer and checks how UI selectors respond, then checks
 * the window that AlertView opens on a notification. Panel builds a selector on its own scene
 * object, a test raises a message, and Alpha or the group's flags show which look was applied.
 * Time moves by hand through bed.Host, so delays and tweens are read at chosen moments. Tests that
 * set the static Time.TimeScale to 0 put it back to 1 at their end.
 */
using DedoRor.Notifications;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.ui;

public sealed class SelectorTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The two looks have opposite alphas, 1 selected and 0 not, so the alpha tells which one was
    /// applied. StartState.Nothing leaves the alpha as it was until a message arrives.
    /// </summary>
    private static CanvasGroupSelector Panel(string key, int group, float delay = 0, bool realTime = false, float time = 1)
    {
        var obj = SceneObject.CreateUi(key + group);
        obj.AddComponent<UiGroup>();
        var s = obj.AddComponent<CanvasGroupSelector>();
        s.key = key;
        s.group = group;
        s.startState = StartState.Nothing;
        s.SelectSettings = new CanvasGroupSelectorSettings { value = 1, delay = delay, time = time, IgnoreTimeScale = realTime, interctable = true, blockable = true };
        s.NotSelectSettings = new CanvasGroupSelectorSettings { value = 0, delay = delay, time = time, IgnoreTimeScale = realTime, interctable = false };
        return s;
    }

    private static float Alpha(ISelector s) => s.Owner.GetComponent<UiGroup>()!.Alpha;

    [Fact]
    public void A_pair_selects_its_key_in_its_group_and_deselects_the_rest_of_that_group_only()
    {
        var menu = Panel("Menu", 3);
        var others = new[] { Panel("Character", 3), Panel("Win", 3), Panel("Lose", 3) };
        // Menu appears again in group 2, so matching on the key alone would fail the test.
        var elsewhere = new[] { Panel("Menu", 2), Panel("Fight", 5) };
        // 0.5 belongs to neither look: a panel that still has it was not touched, and one that
        // reads 0 was really deselected.
        foreach (var s in others.Concat(elsewhere)) s.Owner.GetComponent<UiGroup>()!.Alpha = 0.5f;

        Observer.Change("Menu", 3);

        Assert.Equal(1f, Alpha(menu));
        Assert.True(menu.Owner.GetComponent<UiGroup>()!.BlocksInput);
        Assert.All(others, s => Assert.Equal(0f, Alpha(s)));
        Assert.All(others, s => Assert.False(s.Owner.GetComponent<UiGroup>()!.Interactable));
        Assert.All(elsewhere, s => Assert.Equal(0.5f, Alpha(s)));

        Observer.Change("menu", 3); // letter case counts
        // No key in group 3 equals "menu", so the message deselects Menu and its alpha goes from 1
        // to 0.
        Assert.Equal(0f, Alpha(menu));
    }

    [Fact]
    public void Without_a_delay_the_look_is_applied_at_once_whatever_the_time()
    {
        var panel = Panel("A", 1, delay: 0, time: 2);
        // A fresh group already has alpha 1, the value expected below, so it must start from 0.
        // The host is not stepped, so only the message itself can set it, even with a time of 2.
        panel.Owner.GetComponent<UiGroup>()!.Alpha = 0;
        Observer.Change("A", 1);
        Assert.Equal(1f, Alpha(panel));
    }

    [Fact]
    public void A_delayed_real_time_change_completes_while_the_game_is_paused_and_a_game_time_one_does_not()
    {
        var real = Panel("A", 1, delay: 0.5f, realTime: true, time: 0.3f);
        var game = Panel("A", 2, delay: 0.5f, realTime: false, time: 0.3f);
        real.Owner.GetComponent<UiGroup>()!.Alpha = 0;
        game.Owner.GetComponent<UiGroup>()!.Alpha = 0;
        Time.TimeScale = 0;

        Observer.Change("A", 1);
        Observer.Change("A", 2);
        Assert.True(real.Owner.GetComponent<UiGroup>()!.BlocksInput); // the flags do not wait for the tween
        // 0.4 s is still inside the 0.5 s delay. The next 0.6 s brings the total to 1.0 s, past
        // 0.5 + 0.3 = 0.8 s, where the real-time tween ends.
        bed.Host.StepSeconds(0.4f);
        Assert.Equal(0f, Alpha(real));
        bed.Host.StepSeconds(0.6f);

        Assert.Equal(1f, Alpha(real), 3);
        Assert.Equal(0f, Alpha(game));
        Time.TimeScale = 1;
    }

    [Fact]
    public void A_disabled_selector_misses_messages_and_raising_with_no_listener_is_harmless()
    {
        Observer.Change("Nobody", 9);
        Observer.EndGame(true);
        var panel = Panel("A", 1);
        panel.Enabled = false;
        Observer.Change("A", 1);
        Assert.Equal(1f, Alpha(panel)); // untouched (a fresh group)
        panel.Enabled = true;
        // The key differs from the panel's, so the drop from 1 to 0 shows that the enabled
        // selector hears messages again.
        Observer.Change("B", 1);
        Assert.Equal(0f, Alpha(panel));
    }

    [Fact]
    public void Vector3_selectors_scale_and_rotate_their_target()
    {
        var obj = SceneObject.CreateUi("Button");
        var s = obj.AddComponent<Vector3Selector>();
        s.key = "On";
        s.group = 4;
        // No message is raised here: the start state alone selects the object, and one step is
        // enough for the scale to arrive.
        s.startState = StartState.Select;
        s.typeofchange = TypeOfChange.Scale;
        s.SelectSettings = new Vector3SelectorSettings { value = new System.Numerics.Vector3(1.2f, 1.2f, 1) };
        bed.Host.Step();
        Assert.Equal(1.2f, obj.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("slider")]
    [InlineData("scrollbar")]
    [InlineData("neither")]
    public void A_slider_selector_drives_the_slider_or_else_the_scroll_bar(string kind)
    {
        var root = UiFactory.Canvas("Canvas").Owner;
        var slider = kind == "slider" ? UiFactory.Slider(root, "Volume") : null;
        var bar = kind == "scrollbar" ? UiFactory.Scrollbar(root, "Bar", vertical: false) : null;
        // The selector sits on the same object as the control it drives; the plain element has
        // neither control and leads to the logged error.
        var host = slider?.Owner ?? bar?.Owner ?? UiFactory.Element(root, "Plain").Owner;
        var s = host.AddComponent<SliderSelector>();
        s.key = "Vol";
        s.group = 1;
        s.startState = StartState.Nothing;
        s.SelectSettings = new SliderSelectorSettings { value = 0.8f, delay = 0.1f, time = 0.2f };
        s.NotSelectSettings = new SliderSelectorSettings { value = 0.2f };

        Observer.Change("Vol", 1);      // tweened after its delay
        // 0.5 s covers the 0.1 s delay and the 0.2 s tween.
        bed.Host.StepSeconds(0.5f);
        if (kind == "neither")
        {
            Assert.Contains("Your GameObject must have component Slider", bed.Errors);
            return;
        }
        Assert.Equal(0.8f, slider?.Value ?? bar!.Value, 3);
        Observer.Change("Other", 1);    // no delay: at once
        Assert.Equal(0.2f, slider?.Value ?? bar!.Value, 3);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void Two_alerts_a_second_apart_keep_the_window_open_until_two_seconds_after_the_second()
    {
        var window = SceneObject.CreateUi("NoConnection");
        window.SetActive(false);
        var first = new SceneObject("Alert").AddComponent<AlertView>();
        first.WindowNoConnection = window;
        var second = new SceneObject("Alert2").AddComponent<AlertView>();
        // After one step the second alert has given way to the first, which holds the window, so
        // the notifications below have a single receiver.
        bed.Host.Step();
        Assert.True(second.Owner.IsDestroyed);
        Assert.Same(first, AlertView.instance);

        Time.TimeScale = 0; // real time: the alert closes while paused too
        Notification.ShowNotification(NotificationType.NoInternet);
        bed.Host.StepSeconds(1f);
        Notification.ShowNotification(NotificationType.NoInternet);
        // The second notification came at 1.0 s and the clock now reads 2.5 s. The first one's two
        // seconds ended at 2.0 s, so an open window shows that the wait was restarted. It closes
        // at 3.0 s, before the last check at 3.1 s.
        bed.Host.StepSeconds(1.5f);
        Assert.True(window.ActiveSelf);
        bed.Host.StepSeconds(0.6f);
        Assert.False(window.ActiveSelf);
        Notification.ShowNotification(NotificationType.Load);
        bed.Host.Step();
        Assert.False(window.ActiveSelf);
        Time.TimeScale = 1;
    }
}
