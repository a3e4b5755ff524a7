using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;

/// <summary>The music on/off button.</summary>
public class ButtonMusic : VolumeToggleButton
{
    /// <summary>The music slider; optional.</summary>
    public UiSlider? musicSlider;

    /// <inheritdoc />
    protected override UiSlider? Slider => musicSlider;

    /// <inheritdoc />
    protected override float Volume
    {
        get => Options?.musicVolume ?? 0;
        set { if (Options != null) Options.musicVolume = value; }
    }
}
