using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>The colours shared by the painters and the default screens; the studio's palette comes from the engine's skin.</summary>
public static class Palette
{
    /// <summary>Deepest background.</summary>
    public static readonly Color Background = UiSkin.Background;
    /// <summary>Panels.</summary>
    public static readonly Color Panel = UiSkin.Panel;
    /// <summary>Panel border.</summary>
    public static readonly Color Border = UiSkin.PanelBorder;
    /// <summary>Raised panel and hover.</summary>
    public static readonly Color Raised = UiSkin.PanelRaised;
    /// <summary>Primary accent (fight, confirm, life).</summary>
    public static readonly Color Primary = UiSkin.Primary;
    /// <summary>Secondary accent (gauge, highlights).</summary>
    public static readonly Color Secondary = UiSkin.Secondary;
    /// <summary>Selection and focus.</summary>
    public static readonly Color Info = UiSkin.Info;
    /// <summary>Text.</summary>
    public static readonly Color Text = UiSkin.Text;
    /// <summary>Muted text.</summary>
    public static readonly Color Muted = UiSkin.TextMuted;
    /// <summary>Good.</summary>
    public static readonly Color Good = UiSkin.Good;

    /// <summary>Skin tones for fighters and the crowd.</summary>
    public static readonly Color[] SkinTones =
        [Color.FromHex("#F1C9A5"), Color.FromHex("#E0AC82"), Color.FromHex("#C98E66"), Color.FromHex("#A86F4C"), Color.FromHex("#7C4E34"), Color.FromHex("#5A3825")];

    /// <summary>Clothes of the crowd.</summary>
    public static readonly Color[] CrowdCloth =
        [Color.FromHex("#E0262F"), Color.FromHex("#2FA6E8"), Color.FromHex("#F2B51C"), Color.FromHex("#3CC76A"), Color.FromHex("#9AA0AE"), Color.FromHex("#6B3FA0"), Color.FromHex("#F2F3F5")];
}
