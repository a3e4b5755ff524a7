using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>The colours shared by the painters and the default screens.</summary>
public static class Palette
{
    /// <summary>Deepest background.</summary>
    public static readonly Color Background = Color.FromHex("#0E0F13");
    /// <summary>Panels.</summary>
    public static readonly Color Panel = Color.FromHex("#1A1C23").WithAlpha(0.92f);
    /// <summary>Panel border.</summary>
    public static readonly Color Border = Color.FromHex("#2C2F3A");
    /// <summary>Raised panel and hover.</summary>
    public static readonly Color Raised = Color.FromHex("#242733");
    /// <summary>Primary accent (fight, confirm, life).</summary>
    public static readonly Color Primary = Color.FromHex("#E0262F");
    /// <summary>Secondary accent (gauge, highlights).</summary>
    public static readonly Color Secondary = Color.FromHex("#F2B51C");
    /// <summary>Selection and focus.</summary>
    public static readonly Color Info = Color.FromHex("#2FA6E8");
    /// <summary>Text.</summary>
    public static readonly Color Text = Color.FromHex("#F2F3F5");
    /// <summary>Muted text.</summary>
    public static readonly Color Muted = Color.FromHex("#9AA0AE");
    /// <summary>Good.</summary>
    public static readonly Color Good = Color.FromHex("#3CC76A");

    /// <summary>Skin tones for fighters and the crowd.</summary>
    public static readonly Color[] SkinTones =
        [Color.FromHex("#F1C9A5"), Color.FromHex("#E0AC82"), Color.FromHex("#C98E66"), Color.FromHex("#A86F4C"), Color.FromHex("#7C4E34"), Color.FromHex("#5A3825")];

    /// <summary>Clothes of the crowd.</summary>
    public static readonly Color[] CrowdCloth =
        [Color.FromHex("#E0262F"), Color.FromHex("#2FA6E8"), Color.FromHex("#F2B51C"), Color.FromHex("#3CC76A"), Color.FromHex("#9AA0AE"), Color.FromHex("#6B3FA0"), Color.FromHex("#F2F3F5")];
}
