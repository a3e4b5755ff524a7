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
        InterstitialPlacements.Banner(root, show: false);
        Backdrops.Arena(root, new Vector2(0.5f, 0.5f));
        var back = UiKit.BackButton(root, "CreditsBackButton", screen.GoToMainMenuScreen);
        var title = UiKit.Title(root, "CreditsTitle", Words.Up("Credits"), new Vector2(UiKit.Margin, 96));
        var panel = UiKit.Box(root, "CreditsPanel", UiKit.Center, new Vector2(0, 40), new Vector2(720, 360));
        UiKit.Panel(panel);
        UiKit.KeepApart("Credits", back.Owner, title.Owner, panel);
        UiKit.Text(panel, "CreditsText",
            $"<b>KNOCKOUT LEAGUE</b>\n\n<color=#9AA0AE>{Word(WordKeys.CreditsMakers)}</color>\n{Word(WordKeys.CreditsTeam)}\n\n" +
            $"<color=#9AA0AE>{Word(WordKeys.CreditsContent)}</color>\n{Word(WordKeys.CreditsGenerated)}\n\n<color=#9AA0AE>{Word(WordKeys.ThanksForPlaying)}</color>",
            22, UiKit.Center, Vector2.Zero, new Vector2(640, 300), KitPalette.Text, FontStyle.Normal, UiAlignment.Center);
        screen.firstSelected = back;
        return screen;
    }

    private static string Word(string key) => ScreenWords.Get(key);
}
