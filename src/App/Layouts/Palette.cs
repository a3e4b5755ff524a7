/*
 * Keeps the colours shared by the layouts as constants parsed once from hex; changing one
 * recolours every element built from it afterwards.
 */
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>The studio's colours.</summary>
public static class Palette
{
    public static readonly Color Background = Color.FromHex("#0E0F13");
    /// <summary>
    /// The last two digits are alpha: EB is 235 of 255, about 92 %, so a little of the background
    /// shows through.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#1A1C23EB");
    public static readonly Color PanelBorder = Color.FromHex("#2C2F3A");
    public static readonly Color PanelRaised = Color.FromHex("#242733");
    public static readonly Color Primary = Color.FromHex("#E0262F");
    public static readonly Color Secondary = Color.FromHex("#F2B51C");
    public static readonly Color Info = Color.FromHex("#2FA6E8");
    public static readonly Color Text = Color.FromHex("#F2F3F5");
    public static readonly Color Muted = Color.FromHex("#9AA0AE");
    public static readonly Color Good = Color.FromHex("#3CC76A");
}
