/*
 * Puts the result overlay together from the LadderLayoutKit helpers and stores each part the
 * screen needs in its fields. The win and lose looks share one centre and both start at zero
 * alpha, so the overlay opens with neither visible until a group's alpha is raised. Counter
 * supplies the three statistic rows, and the close button leads back through the screen's GoBack.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using static KnockoutLeague.App.LadderLayoutKit;

namespace KnockoutLeague.App;

/// <summary>
/// The tournament result overlay: a dimmed screen behind a centred panel with the title, the trophy (won) or the
/// defeat look (lost), the three counters and the "ResultCloseButton".
/// </summary>
public static class TournamentResultLayout
{
    /// <summary>Builds the result overlay template.</summary>
    public static TournamentResultScreen Build()
    {
        var screen = DefaultScreens.Template<TournamentResultScreen>("TournamentResultScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        Dim(root);
        var panel = Panel(root, "ResultPanel", Centre, Vector2.Zero, new Vector2(760, 560));
        screen.tournamentText = Title(panel, "ResultTitle", "", 32, TopLeft, new Vector2(24, 24), new Vector2(712, 44), UiAlignment.Top);

        // The pivot is the centre, so 380, half of the panel's 760, centres the look. The lose
        // look below uses the same point, and a change of panel width must update both.
        var win = Node(panel, "WinLook", TopLeft, new Vector2(380, 180), new Vector2(180, 180), Centre);
        win.AddComponent<UiImage>().PreserveAspect = true;
        win.AddComponent<UiGroup>().Alpha = 0;
        screen.WinObj = win;
        screen.tournamentCupPic = TrophyArt.Cups();

        var lose = Node(panel, "LoseLook", TopLeft, new Vector2(380, 180), new Vector2(320, 180), Centre);
        lose.AddComponent<UiGroup>().Alpha = 0;
        // Crosses two bars at 45 and -45 degrees about one centre.
        foreach (var angle in new[] { 45f, -45f })
            Fill(lose, "DefeatBar", Centre, new Vector2(0, -20), new Vector2(150, 18), Palette.Primary, 0, Centre).Owner.Transform.LocalRotation = angle;
        Title(lose, "DefeatWord", "Defeat", 32, TopLeft, new Vector2(0, 128), new Vector2(320, 44), UiAlignment.Top, Palette.Primary);
        screen.LoseObj = lose;

        screen.Battle = Counter(panel, 0, 0);
        screen.Win = Counter(panel, 1, 1);
        screen.KO = Counter(panel, 2, 2);
        screen.counting = LadderSounds.Count;
        screen.cup = LadderSounds.Cup;

        Button(panel, "ResultCloseButton", "Continue", BottomRight, new Vector2(-24, -24), new Vector2(240, 60), Palette.Primary, screen.GoBack);
        return screen;
    }

    /// <summary>
    /// Leaves the label empty and pairs it with its statistic number and a delay of 0.2. Rows step
    /// by 56 with a height of 52, so they start at 300, 356 and 412 with 4 between them.
    /// </summary>
    private static TournamentResultScreen.Settings Counter(SceneObject panel, int statistic, int row)
    {
        var label = Text(panel, "ResultCounter" + statistic, "", 24, TopLeft, new Vector2(40, 300 + row * 56), new Vector2(680, 52), FontStyle.Normal, UiAlignment.Left);
        return new TournamentResultScreen.Settings { statistic = statistic, label = label, delay = 0.2f };
    }
}
