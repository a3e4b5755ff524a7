using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Screens;

/// <summary>The credits; Back (or its button) returns to the main menu.</summary>
public class CreditsScreen : ScreenBase
{
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;
    /// <summary>Played on the button; optional.</summary>
    public AudioClip? TapSound = GameSounds.Tap;

    /// <summary>Shown: the credits answer Back as a menu.</summary>
    public override void OnShow()
    {
        base.OnShow();
        GameState.currentState = State.Menu;
        new MenuCursor().HighlightFirst(firstSelected);
    }

    /// <summary>Every screen step: Back shows the main menu.</summary>
    public override void DoFixedUpdate()
    {
        if (MenuBack.WentDown(State.Menu)) GoToMainMenuScreen();
    }

    /// <summary>Shows the main menu.</summary>
    public void GoToMainMenuScreen()
    {
        FightController.PlaySound(TapSound);
        FightController.StartMainMenuScreen();
    }
}
