using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="LoseEndGameScreen"/>, the <c>loseEndGameScreen</c> template. The lose end screen: a panel that
/// opens on the hub's "Lose" key with "LoseContinueButton" and "LoseMenuButton".
/// </summary>
public static class LoseEndGameLayout
{
    /// <summary>Builds the lose end screen template.</summary>
    public static LoseEndGameScreen Build() =>
        EndGamePanelBuilder.Build<LoseEndGameScreen>("Lose", "You Lose!", KitPalette.Primary, "LoseMenuButton", "Main menu", s => s.GoToTournamentScreen);
}
