using KnockoutLeague.Fighting;

/// <summary>The base of the intro screens: the way into the main menu.</summary>
public class IntroScreen : ScreenBase
{
    /// <summary>Asks the engine to show the main menu at once (fade time 0).</summary>
    public void GoToMainMenu() => FightController.StartMainMenuScreen(0);
}
