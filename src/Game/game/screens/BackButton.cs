using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>The Back-button convention of every game screen.</summary>
public static class BackButton
{
    /// <summary>
    /// True in a screen step in which either side's menu button went down, the engine is not in network mode and the
    /// current screen state is <paramref name="screenState"/>; called from screens' fixed steps.
    /// </summary>
    public static bool WentDown(State screenState) =>
        FightController.gameMode != GameMode.NetworkGame
        && (FightController.GetController(1).MenuButtonDown() || FightController.GetController(2).MenuButtonDown())
        && GameState.currentState == screenState;
}
