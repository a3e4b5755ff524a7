/*
 * Builds the intro template: a logo box with three texts and a rule, a progress bar and a blinking
 * skip hint over the arena backdrop. Build creates the objects first and then hands the logo, bar
 * and hint to the screen component, which needs these references to drive them. The faces and
 * sizes used in Build match the entries of TextSizes, so a change to one calls for the same change
 * in the other.
 */
using KnockoutLeague.Fighting;
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="new_TextureIntroScreen"/>, the <c>introScreen</c> template. The intro: the title over a spotlight
/// glow, a thin progress bar, "tap to skip" after a moment.
/// </summary>
public static class IntroLayout
{
    /// <summary>The faces and sizes of the intro's texts, rasterised while the window opens.</summary>
    public static readonly TextSize[] TextSizes =
    {
        new(FontStyle.Bold, 20), new(FontStyle.Bold, 72), new(FontStyle.Normal, 20), new(FontStyle.Bold, 16),
    };

    /// <summary>Builds the intro template.</summary>
    public static new_TextureIntroScreen Build()
    {
        var screen = UiKit.ScreenTemplate<new_TextureIntroScreen>("IntroScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.45f));

        var logo = UiKit.Box(root, "Logo", UiKit.Center, new Vector2(0, -30), new Vector2(900, 220));
        Words.Show(UiKit.Text(logo, "Kicker", "", 20, UiKit.Top, Vector2.Zero, new Vector2(900, 28),
            KitPalette.Secondary, FontStyle.Bold, UiAlignment.Center, 8), "Tournament");
        UiKit.Text(logo, "GameTitle", "KNOCKOUT LEAGUE", 72, UiKit.Center, new Vector2(0, -4), new Vector2(1200, 100),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Center, 5).Wrap = false;
        var underline = UiKit.Box(logo, "TitleRule", UiKit.Bottom, new Vector2(0, -40), new Vector2(160, 5)).AddComponent<UiImage>();
        underline.Color = KitPalette.Primary;
        underline.CornerRadius = 2;
        UiKit.Text(logo, "Tagline", "MIXED MARTIAL ARTS", 20, UiKit.Bottom, new Vector2(0, 0), new Vector2(900, 28),
            KitPalette.Muted, FontStyle.Normal, UiAlignment.Center, 6);

        var progress = UiKit.Bar(root, "IntroProgress", UiKit.Bottom, new Vector2(0, -96), new Vector2(420, 6), KitPalette.Primary);
        progress.FillAmount = 0;
        // The bar's parent object is registered rather than the object carrying the fill image;
        // the hint joins the same group below.
        UiKit.KeepApart("Intro", logo, progress.Owner.Parent!);
        var hint = Words.Show(UiKit.Text(root, "TapToSkip", "", 16, UiKit.Bottom, new Vector2(0, -54), new Vector2(420, 24),
            KitPalette.Muted, FontStyle.Bold, UiAlignment.Center, 4), "Tap to skip");
        // The hint starts hidden and is reached later through the screen's skipHint.
        hint.Owner.SetActive(false);
        UiKit.KeepApart("Intro", hint.Owner);
        var blink = hint.Owner.AddComponent<Miganie>();
        blink.startColor = KitPalette.Muted;
        blink.finishColor = KitPalette.Muted.WithAlpha(0.3f);
        blink.time = 0.6f;
        // The blink between full and 30 % opacity keeps running even when game time is slowed or
        // stopped.
        blink.IgnoreTimeScale = true;

        screen.Logo = logo;
        // The position without ads repeats the offset the logo was built with, so change both
        // together; the one with ads lies 130 units higher.
        screen.PositionWithoutAds = new Vector3(0, -30, 0);
        screen.PositionWithAds = new Vector3(0, -160, 0);
        screen.Pic = progress;
        screen.skipHint = hint.Owner;
        screen.music = FightSounds.MenuMusic;
        return screen;
    }
}
