using KnockoutLeague.Fighting;

/// <summary>The base of the character selection screens: the actions a layout may bind.</summary>
public class SelectCharacterScreen : MainMenuScreen
{
    /// <summary>The engine's main menu.</summary>
    public void GoToMainMenuScreen() { Tap(); FightController.StartMainMenuScreen(); }
}
