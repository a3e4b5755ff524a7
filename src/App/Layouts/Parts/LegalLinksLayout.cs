using System.Numerics;
using KnockoutLeague.Engine;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// The legal links of the options screen: a small row at the bottom centre with the privacy policy (not offered on
/// builds for the Amazon store) and the terms of use. Both open the system browser, or show the no-connection alert when
/// there is no connection or no address that may be opened.
/// </summary>
public static class LegalLinksLayout
{
    /// <summary>Object name of the row.</summary>
    public const string Row = "LegalLinks";

    /// <summary>Object name of the privacy-policy link.</summary>
    public const string PrivacyButton = "PrivacyPolicyButton";

    /// <summary>Object name of the terms-of-use link.</summary>
    public const string TermsButtonName = "TermsOfUseButton";

    /// <summary>Builds the row under <paramref name="screen"/>.</summary>
    public static SceneObject Build(SceneObject screen)
    {
        var row = UiKit.Box(screen, Row, UiKit.Bottom, new Vector2(0, -UiKit.Margin), new Vector2(896, 44), UiKit.Bottom);
        // Where a consent step would go, should a build need one; this game asks for none before play.
        row.AddComponent<GdprController>();

        var privacy = UiKit.Box(row, PrivacyButton, UiKit.Left, Vector2.Zero, new Vector2(440, 44), UiKit.Left);
        var policy = privacy.AddComponent<ShowPolicyContentButton>();
        Link(privacy, WordKeys.PrivacyPolicy, policy.ShowPolicyContent);
        privacy.AddComponent<ButtonInternetCheck>();

        var terms = UiKit.Box(row, TermsButtonName, UiKit.Right, Vector2.Zero, new Vector2(440, 44), UiKit.Right);
        Link(terms, WordKeys.TermsOfUse, null);
        terms.AddComponent<TermsButton>().term = Terms.TermsOfUse;
        return row;
    }

    // A quiet button: raised panel colour with the border, muted text that turns to the text colour on hover.
    private static void Link(SceneObject obj, string key, Action? onClick)
    {
        var button = UiKit.Button(obj, "", KitPalette.PanelRaised, onClick, 16, textColor: KitPalette.Muted);
        Words.Show(UiKit.ButtonLabel(button), key, Capitalization.None);
        var face = obj.GetComponent<UiImage>()!;
        face.OutlineThickness = 1;
        face.OutlineColor = KitPalette.PanelBorder;
        button.TargetGraphic = face;
    }
}
