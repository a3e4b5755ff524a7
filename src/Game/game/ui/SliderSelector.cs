using KnockoutLeague.Engine;

/// <summary>Switches the value of the target's slider (or scroll bar) between two looks.</summary>
public class SliderSelector : Selector<SliderSelectorSettings>
{
    /// <inheritdoc />
    protected override void ApplyNow(SliderSelectorSettings s)
    {
        if (SliderValues.Find(Target ?? Owner) is not { } slider)
        {
            Log.Error("Your GameObject must have component Slider");
            return;
        }
        slider.Set(s.value);
        Log.Info($"SliderSelector: {(Target ?? Owner).Name} value = {s.value}");
    }

    /// <inheritdoc />
    protected override Tween? StartTween(SliderSelectorSettings s)
    {
        if (SliderValues.Find(Target ?? Owner) is not { } slider)
        {
            Log.Error("Your GameObject must have component Slider");
            return null;
        }
        return Tweens.Float(slider.Owner, slider.Get, s.value, s.time, slider.Set);
    }
}
