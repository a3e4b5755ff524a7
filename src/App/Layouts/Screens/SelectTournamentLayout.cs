/*
 * Assembles the tournament list as a template with three stacked cards, each a button that passes
 * its tournament number to the screen. The loop builds a card's name, opponent count and progress
 * text. Names stay empty here and are handed over as an array, while the opponent count is read
 * and formatted during the build.
 */
using KnockoutLeague.Game.UI;
using LocalizeSpace;
using System.Globalization;
using KnockoutLeague.Fighting;
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="DefaultSelectTournamentScreen"/>, the <c>selectTournamentScreen</c> template. The tournament list:
/// three wide cards with the localized names and opponent counts, Back top left.
/// </summary>
public static class SelectTournamentLayout
{
    /// <summary>Builds the tournament selection template.</summary>
    public static DefaultSelectTournamentScreen Build()
    {
        var screen = UiKit.ScreenTemplate<DefaultSelectTournamentScreen>("SelectTournamentScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.6f));
        var back = UiKit.BackButton(root, "SelectTournamentBackButton", screen.GoToMainMenuScreen);
        var title = Words.Show(UiKit.Title(root, "SelectTournamentTitle", "", new Vector2(200, UiKit.Margin + 2), 900, 32), "Select tournament");
        UiKit.KeepApart("TournamentList", back.Owner, title.Owner);
        var labels = new UiText[3];
        UiButton? first = null;
        for (var i = 0; i < 3; i++)
        {
            // Tournaments count from 1 but the arrays from 0: labels[0] belongs to tournament 1.
            // The click, the opponent count and the progress label all use the number from 1.
            var t = i + 1;
            // Cards start at 150, 300 and 450 and are 128 high, which leaves 22 between them.
            var card = UiKit.Box(root, "SelectTournament" + t + "Button", UiKit.Top, new Vector2(0, 150 + i * 150), new Vector2(760, 128));
            UiKit.Panel(card);
            // Joins the group of Back and the title, card by card, as each one is created.
            UiKit.KeepApart("TournamentList", card);
            var button = card.AddComponent<UiButton>();
            ClickWithValue.On(button, screen.GoToTournamentMode, t);
            // Assigns on the first pass only, so the top card becomes the first selection.
            first ??= button;
            labels[i] = UiKit.Text(card, "SelectTournament" + t + "Name", "", 30, UiKit.Left, new Vector2(36, -14), new Vector2(560, 40),
                KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 2, true);
            Words.Show(UiKit.Text(card, "SelectTournament" + t + "Opponents", "", 18,
                UiKit.Left, new Vector2(36, 24), new Vector2(400, 26), KitPalette.Muted, FontStyle.Normal, UiAlignment.Left),
                WordKeys.OpponentCount, Capitalization.None, "{0}", GameStats.GetNumberOfEnemy(t).ToString(CultureInfo.CurrentCulture));
            // The component needs both the tournament number and the text, which is created empty.
            var progress = card.AddComponent<TournamentProgressLabel>();
            progress.tournament = t;
            progress.label = UiKit.Text(card, "SelectTournament" + t + "Progress", "", 28, UiKit.Right, new Vector2(-36, 0), new Vector2(140, 40),
                KitPalette.Secondary, FontStyle.Bold, UiAlignment.Right);
        }
        screen.Label = labels;
        screen.firstSelected = first;
        screen.music = FightSounds.MenuMusic;
        return screen;
    }
}
