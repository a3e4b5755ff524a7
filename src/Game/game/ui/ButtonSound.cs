using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;

/// <summary>The sound-effects on/off button.</summary>
public class ButtonSound : VolumeToggleButton
{
    /// <summary>The sound slider; optional.</summary>
    public UiSlider? soundSlider;

    /// <inheritdoc />
    protected override UiSlider? Slider => soundSlider;

    /// <inheritdoc />
    protected override float Volume
    {
        get => Options?.soundVolume ?? 0;
        set { if (Options != null) Options.soundVolume = value; }
    }
}
