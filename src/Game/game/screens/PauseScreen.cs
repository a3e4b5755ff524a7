using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

/// <summary>
/// The pause overlay over a fight with its three ways out: resume, the main menu, and back to the ladder (or the
/// menu outside a tournament). Leaving records nothing: a ladder fight left this way waits with the same opponent.
/// </summary>
public class PauseScreen : ScreenBase
{
    /// <summary>The overlay draws over the battle screen.</summary>
    public override int DrawOrder => 2000;

    /// <summary>Resumes the fight; the battle screen then closes this overlay.</summary>
    public void ResumeGame() => FightController.PauseGame(false);

    /// <summary>Leaves the fight for the main menu.</summary>
    public void GoToMainMenu()
    {
        LeaveFight();
        FightController.StartMainMenuScreen();
    }

    /// <summary>Leaves the fight for the ladder (tournament fights) or the main menu (education and single fights).</summary>
    public void GoToTournament()
    {
        var mode = FightController.gameMode;
        LeaveFight();
        if (mode is GameMode.TrainingRoom or GameMode.SingleGame) FightController.StartMainMenuScreen();
        // Two players leave a versus fight for the fighter choice.
        else if (mode == GameMode.VersusMode) FightController.StartCharacterSelectionScreen();
        else GameFlow.StartTournamentScreen();
        FightLeaveHooks.ReportFightLeft(mode);
    }

    // The fight is torn down at once rather than with the screen fade: resumed, it would otherwise run on under
    // the fade, and a knock-out in those frames would record a result for a fight the player left.
    private static void LeaveFight()
    {
        FightController.PauseGame(false);
        FightController.EndGame();
    }
}
