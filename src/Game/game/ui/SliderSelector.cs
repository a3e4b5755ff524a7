/*
 * Writes a look's float to the UiSlider, or to a UiScrollbar only when no slider is found, either
 * in one step or as a tween lasting s.time.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;

/// <summary>Switches the value of the target's slider (or of its scroll bar when it has no slider) between two looks.</summary>
public class SliderSelector : Selector<SliderSelectorSettings>
{
    /// <inheritdoc />
    protected override void ApplyNow(SliderSelectorSettings s)
    {
        var target = Target ?? Owner;
        if (target.GetComponent<UiSlider>() is { } slider) slider.Value = s.value;
        else if (target.GetComponent<UiScrollbar>() is { } bar) bar.Value = s.value;
        else
        {
            // With neither component nothing is written, and the return skips the log line that
            // reports a new value.
            Log.Error("Your GameObject must have component Slider");
            return;
        }
        Log.Info($"SliderSelector: {target.Name} value = {s.value}");
    }

    /// <inheritdoc />
    protected override Tween? StartTween(SliderSelectorSettings s)
    {
        var target = Target ?? Owner;
        // The getter and setter lambdas let the tween work on the live slider value.
        if (target.GetComponent<UiSlider>() is { } slider)
            return Tweens.Float(slider, () => slider.Value, s.value, s.time, v => slider.Value = v);
        if (target.GetComponent<UiScrollbar>() is { } bar)
            return Tweens.Float(bar, () => bar.Value, s.value, s.time, v => bar.Value = v);
        Log.Error("Your GameObject must have component Slider");
        // Null means no tween was started.
        return null;
    }
}
