using KnockoutLeague.Engine;

/// <summary>
/// The console's hidden hot-spot: the sixth click in a row raises <see cref="DEReririConsole.deReririEnable"/>.
/// The count starts again whenever the hot-spot is enabled.
/// </summary>
public sealed class ButtonLogger : Component
{
    /// <summary>Clicks that do nothing; the next one raises the request.</summary>
    public const int COUNT_TAPS_TO_UNLOCK = 5;

    /// <summary>Whether the hot-spot's image stays visible (set in the scene); invisible by default.</summary>
    public bool enableImage;

    /// <summary>Clicks counted since the hot-spot was enabled or last fired.</summary>
    public int currentCountTaps;

    /// <summary>The button on the hot-spot's object whose clicks are counted, or null.</summary>
    public UiButton? button;

    /// <summary>The hot-spot's image, made fully transparent unless <see cref="enableImage"/> is set.</summary>
    public UiImage? image;

    /// <summary>Counts the clicks of the button on its own object and hides its image unless it is meant to be seen.</summary>
    protected override void Start()
    {
        button = GetComponent<UiButton>();
        button?.OnClick.AddListener(OnButtonClicked);
        image = GetComponent<UiImage>();
        if (image is not null && !enableImage)
        {
            Color shown = image.Color;
            image.Color = new Color(shown.R, shown.G, shown.B, 0f);
        }
    }

    /// <summary>Stops counting the button's clicks.</summary>
    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(OnButtonClicked);
    }

    /// <summary>Starts the count from zero each time the hot-spot is enabled.</summary>
    protected override void OnEnable()
    {
        currentCountTaps = 0;
    }

    /// <summary>One click of the hot-spot's button.</summary>
    public void OnButtonClicked()
    {
        currentCountTaps++;
        if (currentCountTaps > COUNT_TAPS_TO_UNLOCK)
        {
            currentCountTaps = 0;
            DEReririConsole.deReririEnable = true;
        }
    }
}
