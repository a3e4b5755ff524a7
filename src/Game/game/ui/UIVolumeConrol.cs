using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;

/// <summary>The sound-effects volume slider's link.</summary>
public class UIVolumeConrol : VolumeSliderLink
{
    /// <summary>The slider.</summary>
    public UiSlider? volumeSlider;
    /// <summary>The sound on/off button.</summary>
    public ButtonSound? btnSound;

    /// <inheritdoc />
    protected override UiSlider? Slider => volumeSlider;
    /// <inheritdoc />
    protected override VolumeToggleButton? Button => btnSound;
    /// <inheritdoc />
    protected override float Volume
    {
        get => Options?.soundVolume ?? 0;
        set { if (Options != null) Options.soundVolume = value; }
    }
}
