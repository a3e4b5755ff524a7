using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="LoadingBattleScreen"/>, the <c>loadingBattleScreen</c> template. The face-off before a fight: both
/// fighters under spotlights, "VS" in the middle, a loading bar.
/// </summary>
public static class LoadingBattleLayout
{
    private const float SideWidth = 340, VersusWidth = 200;

    /// <summary>Builds the loading battle template.</summary>
    public static LoadingBattleScreen Build()
    {
        var screen = UiKit.ScreenTemplate<LoadingBattleScreen>("LoadingBattleScreen");
        var root = screen.Owner;
        UiKit.Backdrop(root, "Background", KitPalette.Background);
        Backdrops.Glow(root, "LeftGlow", new Vector2(0.25f, 0.5f), new Vector2(800, 800), KitPalette.Info.WithAlpha(0.18f));
        Backdrops.Glow(root, "RightGlow", new Vector2(0.75f, 0.5f), new Vector2(800, 800), KitPalette.Primary.WithAlpha(0.22f));

        (screen.p1Portrait, screen.p1Name, screen.p1Country) = Side(root, "P1", 0);
        (screen.p2Portrait, screen.p2Name, screen.p2Country) = Side(root, "P2", 1);
        var versus = UiKit.Text(root, "Versus", "VS", 96, UiKit.Center, new Vector2(0, -30), new Vector2(VersusWidth, 120), KitPalette.Primary, FontStyle.Bold, UiAlignment.Center, 4);
        Words.Show(UiKit.Text(root, "LoadingLabel", "", 16, UiKit.Bottom, new Vector2(0, -70), new Vector2(300, 24),
            KitPalette.Muted, FontStyle.Bold, UiAlignment.Center, 5), "Loading");
        screen.progress = UiKit.Bar(root, "LoadingProgress", UiKit.Bottom, new Vector2(0, -48), new Vector2(300, 6), KitPalette.Primary);
        UiKit.KeepApart("Loading", screen.p1Portrait.Owner.Parent!, screen.p2Portrait.Owner.Parent!, versus.Owner);
        return screen;
    }

    // A fighter's side: player 1 (0) on the left, player 2 (1) on the right. Its outer edge lies 120 in from the window's
    // edge at the 1280 reference and moves with 30 % of the width, so on a 4:3 window the sides reach the margins and
    // leave the middle to "VS", and on 21:9 they stay with their glows.
    private static (UiImage, UiText, UiText) Side(SceneObject root, string prefix, int player)
    {
        var anchor = new Vector2(player == 0 ? 0.3f : 0.7f, 0.5f);
        var pivot = new Vector2(player, 0.5f);
        var side = UiKit.Box(root, prefix + "Side", anchor, new Vector2(player == 0 ? -264 : 264, -30), new Vector2(SideWidth, 500), pivot);
        var portrait = UiKit.Picture(UiKit.Box(side, prefix + "Portrait", UiKit.Top, Vector2.Zero, new Vector2(SideWidth, SideWidth)));
        var name = Line(UiKit.Text(side, prefix + "Name", "", 36, UiKit.Top, new Vector2(0, 356), new Vector2(SideWidth, 46),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Center, 2, true), 20);
        var country = Line(UiKit.Text(side, prefix + "Country", "", 20, UiKit.Top, new Vector2(0, 404), new Vector2(SideWidth, 28),
            KitPalette.Muted, FontStyle.Normal, UiAlignment.Center, 2, true), 14);
        return (portrait, name, country);
    }

    // Long names shrink onto their one line.
    private static UiText Line(UiText text, float min)
    {
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = min;
        text.MaxSize = text.FontSize;
        return text;
    }
}
