using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI.Device;
using LocalizeSpace;

/// <summary>Sets its text's font size per screen class, through the text's localization component so a language change keeps it.</summary>
public sealed class UITextSize : PerDeviceValue<int>
{
    private UiText? text;
    private UILocalize? localize;
    private int defaultSize;

    /// <summary>Before the first frame: finds the text and takes its size as the default.</summary>
    protected override void Start()
    {
        text = Owner.GetComponent<UiText>();
        localize = Owner.GetComponent<UILocalize>();
        defaultSize = localize is { DefaultSize: > 0 } l ? l.DefaultSize : (int)MathF.Round(text?.FontSize ?? 0);
    }

    /// <summary>At every GUI pass: writes the class's size into the localization component and the text.</summary>
    protected override void OnGui()
    {
        var size = ValueFor(defaultSize);
        if (size <= 0) return;
        if (localize != null) localize.DefaultSize = size;
        if (text != null) text.FontSize = size;
    }
}
