using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI;

/// <summary>
/// An on/off button for one volume of <see cref="GlobalOptions"/>: it reads on while the volume is above 0; a
/// click mutes (slider to 0) or restores (slider to 0.5, or the volume to 1 without a slider), then saves.
/// </summary>
public abstract class VolumeToggleButton : Component
{
    /// <summary>The state shown.</summary>
    public bool isOn;
    /// <summary>Picture while on.</summary>
    public Sprite? nameSpriteOn;
    /// <summary>Picture while off.</summary>
    public Sprite? nameSpriteOff;
    /// <summary>The image of the button's own object.</summary>
    public UiImage? sprite;

    /// <summary>The slider of the same volume; optional.</summary>
    protected abstract UiSlider? Slider { get; }

    /// <summary>The volume this button switches.</summary>
    protected abstract float Volume { get; set; }

    /// <summary>The state; setting it also shows its picture.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            if (sprite != null) sprite.Sprite = value ? nameSpriteOn : nameSpriteOff;
        }
    }

    /// <summary>Finds its image.</summary>
    protected override void Awake() => sprite = GetComponent<UiImage>();

    /// <summary>Shows the stored state.</summary>
    protected override void OnEnable() => IsOn = Volume != 0;

    /// <summary>Mutes or restores, then saves the settings; bound to the button.</summary>
    public void OnClick()
    {
        if (IsOn)
        {
            if (Slider != null) Slider.Value = 0;
            else Volume = 0;
            IsOn = false;
        }
        else
        {
            if (Slider != null) Slider.Value = 0.5f;
            else Volume = 1;
            IsOn = true;
        }
        Options?.SaveSettings();
    }

    /// <summary>The options; null once the app is quitting.</summary>
    protected static GlobalOptions? Options => GlobalOptions.Instance;
}
