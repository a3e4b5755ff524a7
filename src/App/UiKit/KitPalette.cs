using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>The studio's colours under the names the layouts use; the values live in the engine's default skin.</summary>
public static class KitPalette
{
    public static Color Background => UiSkin.Background;
    public static Color Panel => UiSkin.Panel;
    public static Color PanelBorder => UiSkin.PanelBorder;
    public static Color PanelRaised => UiSkin.PanelRaised;
    public static Color Primary => UiSkin.Primary;
    public static Color Secondary => UiSkin.Secondary;
    public static Color Info => UiSkin.Info;
    public static Color Text => UiSkin.Text;
    public static Color Muted => UiSkin.TextMuted;
    public static Color Good => UiSkin.Good;
}
