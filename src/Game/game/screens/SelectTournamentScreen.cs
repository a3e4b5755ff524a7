using KnockoutLeague.Fighting;

/// <summary>The base of the tournament selection screens: the actions a layout may bind.</summary>
public class SelectTournamentScreen : MainMenuScreen
{
    /// <summary>The engine's main menu.</summary>
    public void GoToMainMenuScreen() { Tap(); FightController.StartMainMenuScreen(); }
}
