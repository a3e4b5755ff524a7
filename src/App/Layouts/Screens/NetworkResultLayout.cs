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
    /// <summary>Builds the network result overlay template.</summary>
    public static NetworkResultScreen Build()
    {
        var screen = DefaultScreens.Template<NetworkResultScreen>("NetworkResultScreen");
        var panel = new ResultPanelBuilder(screen.Owner, "NetworkResult");
        screen.winnerText = panel.Winner;
        screen.roundsText = panel.Rounds;
        screen.rematchText = panel.Note("NetworkResultRematch", KitPalette.Info, FontStyle.Bold);
        screen.firstSelected = panel.Button("NetworkRematchButton", "Rematch", KitPalette.Primary, screen.Rematch);
        panel.Button("NetworkChangeFightersButton", "Change fighters", KitPalette.PanelRaised, screen.ChangeFighters);
        panel.Button("NetworkLeaveButton", "Leave", KitPalette.PanelRaised, screen.Leave);
        panel.KeepApart("NetworkResult");
        return screen;
    }
}
