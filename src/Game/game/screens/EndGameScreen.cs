using KnockoutLeague.Fighting;

/// <summary>Base of the win and lose end screens: shows its panel and listens to the hub's end-of-game flag while shown.</summary>
public class EndGameScreen : ScreenBase
{
    /// <summary>The last end-of-game flag from the hub.</summary>
    public bool tournamentNext;

    /// <summary>End screens draw over the fight.</summary>
    public override int DrawOrder => 2000;

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        ShowMenu();
        Observer.EndGameEvent += EndGame;
    }

    /// <inheritdoc />
    public override void OnHide()
    {
        base.OnHide();
        Observer.EndGameEvent -= EndGame;
    }

    /// <summary>Opens the screen's panel; nothing in the base.</summary>
    public virtual void ShowMenu() { }

    /// <summary>The hub's end-of-game handler.</summary>
    public void EndGame(bool value) => tournamentNext = value;

    /// <summary>Continue: the ladder after a tournament fight, the character selection after a single fight, otherwise the main menu.</summary>
    public virtual void GoToContinue()
    {
        switch (FightController.gameMode)
        {
            case GameMode.TournamentGame:
                GoToTournamentScreen();
                GameState.currentState = GameState.previousState = State.Tournament;
                break;
            case GameMode.SingleGame:
                GameFlow.StartSelectCharacterScreen();
                GameState.currentState = GameState.previousState = State.SelectCharacter;
                break;
            default:
                FightController.StartMainMenuScreen();
                GameState.currentState = GameState.previousState = State.Menu;
                break;
        }
    }

    /// <summary>Where a tournament fight continues; the main menu in the base.</summary>
    public virtual void GoToTournamentScreen() => FightController.StartMainMenuScreen();
}
