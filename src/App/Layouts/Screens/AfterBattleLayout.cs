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
    /// <summary>Builds the after-battle overlay template.</summary>
    public static ZentaAfterBattleScreen Build()
    {
        var screen = DefaultScreens.Template<ZentaAfterBattleScreen>("AfterBattleScreen");
        var panel = new ResultPanelBuilder(screen.Owner, "AfterBattle");
        screen.winnerText = panel.Winner;
        screen.roundsText = panel.Rounds;
        screen.scoreText = panel.Note("AfterBattleScore", KitPalette.Muted, FontStyle.Normal);
        screen.firstSelected = panel.Button("AfterBattleRematchButton", "Rematch", KitPalette.Primary, screen.Rematch);
        panel.Button("AfterBattleChangeFightersButton", "Change fighters", KitPalette.PanelRaised, screen.ChangeFighters);
        panel.Button("AfterBattleMainMenuButton", "Main menu", KitPalette.PanelRaised, screen.MainMenu);
        panel.KeepApart("AfterBattle");
        return screen;
    }
}
