/*
 * Lays out two mirrored fighter columns with a large "VS" between them and a thin progress bar
 * below. One helper builds both columns and returns their portrait, name and country, which are
 * stored on the screen component because they start empty. The bar is handed over the same way.
 */
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>The face-off before a fight: both fighters under spotlights, "VS" in the middle, a loading bar.</summary>
public static class LoadingBattleLayout
{
    /// <summary>Builds the loading battle template.</summary>
    public static LoadingBattleScreen Build()
    {
        var screen = UiKit.ScreenTemplate<LoadingBattleScreen>("LoadingBattleScreen");
        var root = screen.Owner;
        UiKit.Backdrop(root, "Background", Palette.Background);
        Backdrops.Glow(root, "LeftGlow", new Vector2(0.25f, 0.5f), new Vector2(800, 800), Palette.Info.WithAlpha(0.18f));
        Backdrops.Glow(root, "RightGlow", new Vector2(0.75f, 0.5f), new Vector2(800, 800), Palette.Primary.WithAlpha(0.22f));

        (screen.p1Portrait, screen.p1Name, screen.p1Country) = Side(root, "P1", UiKit.Left, 1);
        (screen.p2Portrait, screen.p2Name, screen.p2Country) = Side(root, "P2", UiKit.Right, -1);
        var versus = UiKit.Text(root, "Versus", "VS", 96, UiKit.Center, new Vector2(0, -30), new Vector2(240, 120), Palette.Primary, FontStyle.Bold, UiAlignment.Center, 4);
        UiKit.Text(root, "LoadingLabel", Words.Up("Loading"), 16, UiKit.Bottom, new Vector2(0, -70), new Vector2(300, 24),
            Palette.Muted, FontStyle.Bold, UiAlignment.Center, 5);
        screen.progress = UiKit.Bar(root, "LoadingProgress", UiKit.Bottom, new Vector2(0, -48), new Vector2(300, 6), Palette.Primary);
        // The helper returns only the inner elements, so each column box is reached as its
        // portrait's parent. Nesting the portrait deeper would pass the wrong box here.
        UiKit.KeepApart("Loading", screen.p1Portrait.Owner.Parent!, screen.p2Portrait.Owner.Parent!, versus.Owner);
        return screen;
    }

    /// <summary>
    /// Anchors a column to one screen edge, using that edge as pivot too. The sign turns the 120
    /// offset inwards: +1 from the left gives x 120 to 500, -1 from the right gives 780 to 1160 on
    /// a 1280 wide canvas.
    /// </summary>
    private static (UiImage, UiText, UiText) Side(SceneObject root, string prefix, Vector2 anchor, int sign)
    {
        var side = UiKit.Box(root, prefix + "Side", anchor, new Vector2(sign * 120, -30), new Vector2(380, 500), anchor);
        var portrait = UiKit.Picture(UiKit.Box(side, prefix + "Portrait", UiKit.Top, Vector2.Zero, new Vector2(340, 340)));
        // Stacked under the 340 high portrait: the name starts at 356 and ends at 402, the country
        // follows at 404.
        var name = UiKit.Text(side, prefix + "Name", "", 36, UiKit.Top, new Vector2(0, 356), new Vector2(380, 46),
            Palette.Text, FontStyle.Bold, UiAlignment.Center, 2, true);
        var country = UiKit.Text(side, prefix + "Country", "", 20, UiKit.Top, new Vector2(0, 404), new Vector2(380, 28),
            Palette.Muted, FontStyle.Normal, UiAlignment.Center, 2, true);
        return (portrait, name, country);
    }
}
