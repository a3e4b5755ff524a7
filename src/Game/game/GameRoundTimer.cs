using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game;

/// <summary>The engine's round clock, kept by the game's flow layer (<see cref="GameFlow"/>'s timer fields).</summary>
public sealed class GameRoundTimer : IRoundTimer
{
    /// <inheritdoc />
    public bool IsTimerPaused => GameFlow.pauseTimer;

    /// <inheritdoc />
    public float GetTimer() => GameFlow.GetTimer();

    /// <inheritdoc />
    public void ResetTimer() => GameFlow.ResetTimer();

    /// <inheritdoc />
    public void SetTimer(float time) => GameFlow.SetTimer(time);

    /// <inheritdoc />
    public void PlayTimer() => GameFlow.PlayTimer();

    /// <inheritdoc />
    public void PauseTimer() => GameFlow.PauseTimer();
}
