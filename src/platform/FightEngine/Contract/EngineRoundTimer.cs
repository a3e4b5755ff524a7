namespace KnockoutLeague.Fighting;

/// <summary>The engine's own round clock, used until the game plugs in its own.</summary>
public sealed class EngineRoundTimer : IRoundTimer
{
    private float time;

    /// <inheritdoc />
    public bool IsTimerPaused { get; private set; } = true;
    /// <inheritdoc />
    public float GetTimer() => time;
    /// <inheritdoc />
    public void ResetTimer() => SetTimer(FightController.config.roundOptions.timer);
    /// <inheritdoc />
    public void SetTimer(float time)
    {
        this.time = time;
        FightController.RaiseTimer(time);
    }
    /// <inheritdoc />
    public void PlayTimer() => IsTimerPaused = false;
    /// <inheritdoc />
    public void PauseTimer() => IsTimerPaused = true;
}
