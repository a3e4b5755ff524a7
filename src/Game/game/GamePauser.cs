using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>Pauses a running fight whenever its object is enabled (an overlay that must not run over a fight).</summary>
public class GamePauser : Component
{
    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (GameState.currentState == State.Game && !FightController.IsPaused()) FightController.PauseGame(true);
    }
}
