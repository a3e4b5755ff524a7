using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;

/// <summary>The music volume slider's link.</summary>
public class UIMusicControl : VolumeSliderLink
{
    /// <summary>The slider.</summary>
    public UiSlider? musicSlider;
    /// <summary>The music on/off button.</summary>
    public ButtonMusic? btnMusic;

    /// <inheritdoc />
    protected override UiSlider? Slider => musicSlider;
    /// <inheritdoc />
    protected override VolumeToggleButton? Button => btnMusic;
    /// <inheritdoc />
    protected override float Volume
    {
        get => Options?.musicVolume ?? 0;
        set { if (Options != null) Options.musicVolume = value; }
    }
}
