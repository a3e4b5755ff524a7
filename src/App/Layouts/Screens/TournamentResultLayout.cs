/*
 * Builds the result overlay as a tree of objects and hands the parts that change to the screen
 * component. Build fills the panel from top to bottom: the title, the win and lose looks sharing
 * one spot, three counter rows and two buttons. Counter makes one row and returns the settings
 * that tie its text to a statistic number. No result is known at this point, so the title, the
 * trophy picture and the counters are left blank.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Replays;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="TournamentResultScreen"/>, the <c>tournamentResultScreen</c> template. The tournament result
/// overlay: a dimmed screen behind a centred panel with the title, the trophy (won) or the defeat look (lost), the
/// three counters and the "ResultCloseButton".
/// </summary>
public static class TournamentResultLayout
{
    private const float Width = 760;

    /// <summary>Builds the result overlay template.</summary>
    public static TournamentResultScreen Build()
    {
        var screen = DefaultScreens.Template<TournamentResultScreen>("TournamentResultScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        UiKit.Dim(root);
        var panel = UiKit.PanelBox(root, "ResultPanel", UiKit.Center, Vector2.Zero, new Vector2(Width, 560), UiKit.Center);
        var title = UiKit.Text(panel, "ResultTitle", "", 32, UiKit.TopLeft, new Vector2(24, 24), new Vector2(Width - 48, 44),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Top, 2, true);
        // The title stays on one line and may shrink from 32 to 18, so a long one fits the 712
        // wide box instead of wrapping down towards the trophy.
        title.Wrap = false;
        title.AutoSize = true;
        title.MinSize = 18;
        title.MaxSize = 32;
        screen.tournamentText = title;

        var win = UiKit.Box(panel, "WinLook", UiKit.TopLeft, new Vector2(Width / 2, 180), new Vector2(180, 180), UiKit.Center);
        win.AddComponent<UiImage>().PreserveAspect = true;
        // Both looks start fully transparent, so neither outcome shows over the other until one
        // group's Alpha is raised.
        win.AddComponent<UiGroup>().Alpha = 0;
        screen.WinObj = win;
        screen.tournamentCupPic = TrophyArt.Cups();

        var lose = UiKit.Box(panel, "LoseLook", UiKit.TopLeft, new Vector2(Width / 2, 180), new Vector2(320, 180), UiKit.Center);
        lose.AddComponent<UiGroup>().Alpha = 0;
        foreach (var angle in new[] { 45f, -45f })
            UiKit.Shape(lose, "DefeatBar", UiKit.Center, new Vector2(0, -20), new Vector2(150, 18), KitPalette.Primary, 0, UiKit.Center).Owner.Transform.LocalRotation = angle;
        var defeat = Words.Show(UiKit.Text(lose, "DefeatWord", "", 32, UiKit.TopLeft, new Vector2(0, 128), new Vector2(320, 44),
            KitPalette.Primary, FontStyle.Bold, UiAlignment.Top, 2), "Defeat");
        defeat.Wrap = false;
        screen.LoseObj = lose;

        screen.Battle = Counter(panel, 0, 0);
        screen.Win = Counter(panel, 1, 1);
        screen.KO = Counter(panel, 2, 2);
        UiKit.KeepApart("Result", title.Owner, win, lose, screen.Battle.label!.Owner, screen.Win.label!.Owner, screen.KO.label!.Owner);
        screen.counting = LadderSounds.Count;
        screen.cup = LadderSounds.Cup;

        var close = Words.Show(UiKit.Button(UiKit.Box(panel, "ResultCloseButton", UiKit.BottomRight, new Vector2(-24, -24), new Vector2(240, 60), UiKit.BottomRight),
            "", KitPalette.Primary, screen.GoBack), "Continue");
        var replay = ReplayButtonLayout.Add(panel, "ResultWatchReplayButton", UiKit.BottomLeft, new Vector2(24, -24), new Vector2(300, 60),
            ReplayReturn.Ladder, GameMode.TournamentGame);
        UiKit.KeepApart("Result", close.Owner, replay.Owner);
        return screen;
    }

    /// <summary>
    /// The statistic number also ends the object's name, so two counters with the same number would
    /// share a name.
    /// </summary>
    private static TournamentResultScreen.Settings Counter(SceneObject panel, int statistic, int row)
    {
        // Rows start at 300, 356 and 412. Each is 52 high, so the last ends at 464, just above the
        // buttons, whose top is at 560 - 24 - 60 = 476.
        var label = UiKit.Text(panel, "ResultCounter" + statistic, "", 24, UiKit.TopLeft, new Vector2(40, 300 + row * 56), new Vector2(Width - 80, 52),
            KitPalette.Text, FontStyle.Normal, UiAlignment.Left);
        return new TournamentResultScreen.Settings { statistic = statistic, label = label, delay = 0.2f };
    }
}
