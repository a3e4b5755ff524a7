using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="WinEndGameScreen"/>, the <c>winEndGameScreen</c> template. The win end screen: a panel that opens
/// on the hub's "Win" key with "WinContinueButton" and "WinLadderButton".
/// </summary>
public static class WinEndGameLayout
{
    /// <summary>Builds the win end screen template.</summary>
    public static WinEndGameScreen Build() =>
        EndGamePanelBuilder.Build<WinEndGameScreen>("Win", "You Win!", KitPalette.Secondary, "WinLadderButton", "Ladder", s => s.GoToTournamentScreen);
}
