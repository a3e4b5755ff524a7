namespace KnockoutLeague.Engine;

/// <summary>
/// The default look of the toolkit's widgets: the game's palette, sizes and corner radius. The widget builders
/// read these values; layouts restyle single widgets by setting their images' and texts' properties.
/// </summary>
public static class UiSkin
{
    public static readonly Color Background = Color.FromHex("#0E0F13");
    /// <summary>Panels: #1A1C23 at 92 % opacity.</summary>
    public static readonly Color Panel = Color.FromHex("#1A1C23").WithAlpha(0.92f);
    public static readonly Color PanelBorder = Color.FromHex("#2C2F3A");
    public static readonly Color PanelRaised = Color.FromHex("#242733");
    /// <summary>Primary accent: fight, confirm.</summary>
    public static readonly Color Primary = Color.FromHex("#E0262F");
    /// <summary>Secondary accent: trophy, highlights, super gauge.</summary>
    public static readonly Color Secondary = Color.FromHex("#F2B51C");
    /// <summary>Info accent: selection and the focus ring.</summary>
    public static readonly Color Info = Color.FromHex("#2FA6E8");
    public static readonly Color Text = Color.FromHex("#F2F3F5");
    public static readonly Color TextMuted = Color.FromHex("#9AA0AE");
    public static readonly Color Good = Color.FromHex("#3CC76A");
    public static readonly Color Bad = Color.FromHex("#E0262F");

    /// <summary>Corner radius of panels and buttons.</summary>
    public const float Radius = 8f;
    public const float TitleSize = 44f;
    public const float HeadingSize = 32f;
    public const float ButtonTextSize = 24f;
    public const float BodySize = 20f;
    public const float SmallSize = 16f;
}
