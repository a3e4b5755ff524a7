using KnockoutLeague.Fighting;

/// <summary>The lose end screen: its panel opens on the hub's "Lose" key; continuing a lost tournament goes to the main menu.</summary>
public class LoseEndGameScreen : EndGameScreen
{
    /// <inheritdoc />
    public override void ShowMenu() => Observer.Change("Lose", 3);

    /// <summary>The main menu.</summary>
    public override void GoToTournamentScreen() => FightController.StartMainMenuScreen();
}
