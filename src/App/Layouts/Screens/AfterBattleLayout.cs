using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="ZentaAfterBattleScreen"/>, the <c>versusModeAfterBattleScreen</c> template: over the dimmed, finished
/// fight a centred panel with the winner, the rounds and the pair's score in this session, and "AfterBattleRematchButton",
/// "AfterBattleChangeFightersButton" and "AfterBattleMainMenuButton".
/// </summary>
public static class AfterBattleLayout
{
    private const float Width = 620;

    /// <summary>Builds the after-battle overlay template.</summary>
    public static ZentaAfterBattleScreen Build()
    {
        var screen = DefaultScreens.Template<ZentaAfterBattleScreen>("AfterBattleScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        UiKit.Dim(root, 0.6f);
        var panel = UiKit.PanelBox(root, "AfterBattlePanel", UiKit.Center, Vector2.Zero, new Vector2(Width, 470), UiKit.Center);
        var winner = Line(panel, "AfterBattleWinner", 34, 28, 50, KitPalette.Secondary, FontStyle.Bold);
        var rounds = Line(panel, "AfterBattleRounds", 24, 90, 34, KitPalette.Text, FontStyle.Bold);
        var score = Line(panel, "AfterBattleScore", 18, 130, 28, KitPalette.Muted, FontStyle.Normal);
        var rematch = Row(panel, "AfterBattleRematchButton", "Rematch", 188, KitPalette.Primary, screen.Rematch);
        UiKit.KeepApart("AfterBattle", winner.Owner, rounds.Owner, score.Owner, rematch.Owner,
            Row(panel, "AfterBattleChangeFightersButton", "Change fighters", 276, KitPalette.PanelRaised, screen.ChangeFighters).Owner,
            Row(panel, "AfterBattleMainMenuButton", "Main menu", 364, KitPalette.PanelRaised, screen.MainMenu).Owner);
        screen.winnerText = winner;
        screen.roundsText = rounds;
        screen.scoreText = score;
        screen.firstSelected = rematch;
        return screen;
    }

    private static UiText Line(SceneObject panel, string name, float size, float y, float height, Color color, FontStyle style)
    {
        var t = UiKit.Text(panel, name, "", size, UiKit.TopLeft, new Vector2(24, y), new Vector2(Width - 48, height), color, style, UiAlignment.Center, 1);
        t.Wrap = false;
        t.AutoSize = true;
        t.MinSize = 14;
        t.MaxSize = size;
        return t;
    }

    private static UiButton Row(SceneObject panel, string name, string word, float y, Color color, Action onClick) =>
        Words.Show(UiKit.Button(UiKit.Box(panel, name, UiKit.TopLeft, new Vector2(60, y), new Vector2(Width - 120, 68)), "", color, onClick), word);
}
