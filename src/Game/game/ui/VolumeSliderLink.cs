using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI;

/// <summary>
/// Ties a slider to one volume of <see cref="GlobalOptions"/>: it starts at the stored volume, and while enabled
/// every change sets the volume and the on/off button (saved with the next <see cref="GlobalOptions.SaveSettings"/>).
/// </summary>
public abstract class VolumeSliderLink : Component
{
    /// <summary>The slider.</summary>
    protected abstract UiSlider? Slider { get; }

    /// <summary>The on/off button of the same volume; optional.</summary>
    protected abstract VolumeToggleButton? Button { get; }

    /// <summary>The volume this slider sets.</summary>
    protected abstract float Volume { get; set; }

    /// <summary>The slider takes the stored volume.</summary>
    protected override void Start()
    {
        if (Slider != null) Slider.Value = Volume;
    }

    /// <summary>Starts listening to the slider.</summary>
    protected override void OnEnable() => Slider?.OnValueChanged.AddListener(OnSliderChanged);

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => Slider?.OnValueChanged.RemoveListener(OnSliderChanged);

    /// <summary>A new slider value: the volume follows and the button reads on while it is above 0.</summary>
    public void OnSliderChanged(float value)
    {
        Volume = value;
        if (Button != null) Button.IsOn = value != 0;
    }

    /// <summary>The options; null once the app is quitting.</summary>
    protected static GlobalOptions? Options => GlobalOptions.Instance;
}
