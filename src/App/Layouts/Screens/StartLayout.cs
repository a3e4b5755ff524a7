using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// Builds the start scene's screen (no slot; built with the start scene): the title where the intro shows it, a thin bar filling while the asset bundle loads, and the
/// ad layout's panel below. Plain shapes and two text sizes the intro uses too, so the first frame has little to draw.
/// </summary>
public static class StartLayout
{
    /// <summary>The title's place in the layout without ads (the intro's place).</summary>
    public static readonly Vector3 LogoWithoutAds = new(0, -30, 0);

    /// <summary>The title's place in the ad layout, above the panel.</summary>
    public static readonly Vector3 LogoWithAds = new(0, -110, 0);

    /// <summary>The text faces the screen uses (rasterised before the window shows).</summary>
    public static readonly TextSize[] TextSizes = [new(FontStyle.Bold, 72), new(FontStyle.Bold, 16)];

    /// <summary>Builds the screen with its layout switch and progress bar.</summary>
    public static StartScreenSettings Build()
    {
        var canvas = UiFactory.Canvas("StartCanvas").Owner;
        canvas.GetComponent<UiCanvas>()!.MatchWidthOrHeight = 1f;
        UiKit.Backdrop(canvas, "Background", KitPalette.Background);

        var logo = UiKit.Box(canvas, "Logo", UiKit.Center, new Vector2(LogoWithoutAds.X, LogoWithoutAds.Y), new Vector2(900, 220));
        UiKit.Text(logo, "GameTitle", "KNOCKOUT LEAGUE", 72, UiKit.Center, new Vector2(0, -4), new Vector2(1200, 100),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Center, 5).Wrap = false;
        var rule = UiKit.Shape(logo, "TitleRule", UiKit.Bottom, new Vector2(0, -40), new Vector2(160, 5), KitPalette.Primary, 2);
        rule.Owner.Name = "TitleRule";

        var progress = UiKit.Bar(canvas, "StartProgress", UiKit.Bottom, new Vector2(0, -96), new Vector2(420, 6), KitPalette.Primary);
        progress.FillAmount = 0;
        progress.Owner.AddComponent<AssetbundleLoading>().im = progress;
        Words.Show(UiKit.Text(canvas, "StartStatus", "", 16, UiKit.Bottom, new Vector2(0, -54), new Vector2(420, 24),
            KitPalette.Muted, FontStyle.Bold, UiAlignment.Center, 4), WordKeys.Loading);

        var ads = UiKit.PanelBox(canvas, "StartScreenWithAds", UiKit.Center, new Vector2(0, 110), new Vector2(560, 96));
        Words.Show(UiKit.Text(ads, "AdsNote", "", 16, UiKit.Center, Vector2.Zero, new Vector2(520, 24),
            KitPalette.Muted, FontStyle.Bold, UiAlignment.Center, 3), WordKeys.SupportedByAds);
        ads.SetActive(false);

        var settings = canvas.AddComponent<StartScreenSettings>();
        settings.StartScreenWithAds = ads;
        settings.Logo = logo;
        settings.PositionWithoutAds = LogoWithoutAds;
        settings.PositionWithAds = LogoWithAds;
        settings.SceneName = SceneNames.Menu;
        return settings;
    }
}
