using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Netplay;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="NetworkResultScreen"/>, the overlay after a network match, in the look of the versus result: over
/// the dimmed fight a centred panel with the winner, the rounds, who wants a rematch, and "NetworkRematchButton",
/// "NetworkChangeFightersButton" and "NetworkLeaveButton".
/// </summary>
public static class NetworkResultLayout
{
    private const float Width = 620;

    /// <summary>Builds the network result overlay template.</summary>
    public static NetworkResultScreen Build()
    {
        var screen = DefaultScreens.Template<NetworkResultScreen>("NetworkResultScreen");
        var root = screen.Owner;
        root.Rect.Stretch();
        UiKit.Dim(root, 0.6f);
        var panel = UiKit.PanelBox(root, "NetworkResultPanel", UiKit.Center, Vector2.Zero, new Vector2(Width, 470), UiKit.Center);
        var winner = Line(panel, "NetworkResultWinner", 34, 28, 50, KitPalette.Secondary, FontStyle.Bold);
        var rounds = Line(panel, "NetworkResultRounds", 24, 90, 34, KitPalette.Text, FontStyle.Bold);
        var wish = Line(panel, "NetworkResultRematch", 18, 130, 28, KitPalette.Info, FontStyle.Bold);
        var rematch = Row(panel, "NetworkRematchButton", "Rematch", 188, KitPalette.Primary, screen.Rematch);
        UiKit.KeepApart("NetworkResult", winner.Owner, rounds.Owner, wish.Owner, rematch.Owner,
            Row(panel, "NetworkChangeFightersButton", "Change fighters", 276, KitPalette.PanelRaised, screen.ChangeFighters).Owner,
            Row(panel, "NetworkLeaveButton", "Leave", 364, KitPalette.PanelRaised, screen.Leave).Owner);
        screen.winnerText = winner;
        screen.roundsText = rounds;
        screen.rematchText = wish;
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
