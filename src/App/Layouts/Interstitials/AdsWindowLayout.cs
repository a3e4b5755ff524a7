using System.Numerics;
using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Interstitials;

namespace KnockoutLeague.App;

/// <summary>
/// Builds the ads window: a dark cover with a small "Advertisement" notice while the plug-in's advertisement comes up
/// over it. The window closes when the advertisement does; Back closes it while none is on yet.
/// </summary>
public static class AdsWindowLayout
{
    /// <summary>The window's id and object name.</summary>
    public const string Id = "AdsWindow";

    /// <summary>Builds the template of <paramref name="data"/>'s window.</summary>
    public static SceneObject Build(InterstitialData data)
    {
        var root = SceneObject.CreateTemplate(Id, ui: true);
        root.Rect.Stretch();
        root.AddComponent<BottomBannerManager>().bottomBannerOnEnable = BottomBannerOnEnable.Hide;
        UiKit.Dim(root, 0.9f);
        var notice = UiKit.PanelBox(root, "AdsNotice", UiKit.Center, Vector2.Zero, new Vector2(360, 72), UiKit.Center);
        UiKit.Shape(notice, "AdsNoticeMark", UiKit.Left, new Vector2(20, 0), new Vector2(8, 40), KitPalette.Secondary, 4, UiKit.Left);
        var text = OverlayPanelBuilder.Text(notice, "AdsNoticeText", "Advertisement", 20);
        text.Owner.Rect.Stretch(44, 0, 20, 0);
        text.Style = FontStyle.Bold;
        text.UpperCase = true;
        text.LetterSpacing = 2;
        text.Alignment = UiAlignment.Left;
        var ads = root.AddComponent<ExampleAdsWindow>();
        ads.interstitialData = data;
        root.AddComponent<InterstitialWindowBack>().back = ads.CloseWithoutAdvertisement;
        return root;
    }
}
