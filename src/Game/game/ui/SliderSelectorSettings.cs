namespace KnockoutLeague.Game.UI;

/// <summary>One look of a <see cref="SliderSelector"/>: the slider's value.</summary>
public class SliderSelectorSettings : SelectorSettings
{
    /// <summary>The slider's value.</summary>
    public float value;
}
