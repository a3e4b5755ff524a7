using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>Pauses a running fight whenever its object is enabled (an overlay that must not run over a fight).</summary>
public class GamePauser : Component
{
    /// <inheritdoc />
    protected override void OnEnable()
    {
        // A network match runs on under an overlay: the other side cannot wait for this one.
        if (FightController.gameMode == GameMode.NetworkGame) return;
        if (GameState.currentState == State.Game && !FightController.IsPaused()) FightController.PauseGame(true);
    }
}
