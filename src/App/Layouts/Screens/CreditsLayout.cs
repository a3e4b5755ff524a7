using System.Numerics;
using KnockoutLeague.Engine;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="CreditsScreen"/>, the <c>creditsScreen</c> template. The credits: a heading and a panel of lines,
/// Back top left.
/// </summary>
public static class CreditsLayout
{
    /// <summary>Builds the credits template.</summary>
    public static CreditsScreen Build()
    {
        var screen = UiKit.ScreenTemplate<CreditsScreen>("CreditsScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.5f));
        var back = UiKit.BackButton(root, "CreditsBackButton", screen.GoToMainMenuScreen);
        var title = Words.Show(UiKit.Title(root, "CreditsTitle", "", new Vector2(UiKit.Margin, 96)), "Credits");
        var panel = UiKit.Box(root, "CreditsPanel", UiKit.Center, new Vector2(0, 40), new Vector2(720, 360));
        UiKit.Panel(panel);
        UiKit.KeepApart("Credits", back.Owner, title.Owner, panel);
        // The game's name, then pairs of a muted heading and its line, then the thanks: one text a line, each its word.
        UiKit.Text(panel, "CreditsText", "<b>KNOCKOUT LEAGUE</b>", 22, UiKit.Center, new Vector2(0, LineY(0)), new Vector2(640, LineHeight),
            KitPalette.Text, FontStyle.Normal, UiAlignment.Center);
        Line(panel, "CreditsMakers", WordKeys.CreditsMakers, 2, KitPalette.Muted);
        Line(panel, "CreditsTeam", WordKeys.CreditsTeam, 3, KitPalette.Text);
        Line(panel, "CreditsContent", WordKeys.CreditsContent, 5, KitPalette.Muted);
        Line(panel, "CreditsGenerated", WordKeys.CreditsGenerated, 6, KitPalette.Text);
        Line(panel, "CreditsThanks", WordKeys.ThanksForPlaying, 8, KitPalette.Muted);
        screen.firstSelected = back;
        return screen;
    }

    private const float LineHeight = 30;

    // Nine rows of 30 units, centred in the panel.
    private static float LineY(int row) => (row - 4) * LineHeight;

    private static void Line(SceneObject panel, string name, string key, int row, Color color) =>
        Words.Show(UiKit.Text(panel, name, "", 22, UiKit.Center, new Vector2(0, LineY(row)), new Vector2(640, LineHeight), color, FontStyle.Normal,
            UiAlignment.Center), key, Capitalization.None);
}
