using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>The win end screen: its panel opens on the hub's "Win" key; continuing goes on up the ladder.</summary>
public class WinEndGameScreen : EndGameScreen
{
    /// <inheritdoc />
    public override void ShowMenu() => Observer.Change("Win", 3);

    /// <summary>The ladder once an opponent of the tournament has been beaten, otherwise the main menu.</summary>
    public override void GoToTournamentScreen()
    {
        if (GameStats.GetStageNumber(GameStats.GetTournamentNumber()) <= 0) FightController.StartMainMenuScreen();
        else GameFlow.StartTournamentScreen();
    }

    /// <inheritdoc />
    public override void GoToContinue()
    {
        Log.Info($"WinEndGameScreen: continue from {FightController.gameMode}");
        base.GoToContinue();
    }
}
