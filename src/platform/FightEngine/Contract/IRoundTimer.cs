namespace KnockoutLeague.Fighting;

/// <summary>
/// The round clock that the engine drives. The game plugs in its own (its flow layer keeps the
/// timer); the engine calls: <see cref="SetTimer"/> with the round time and <see cref="PauseTimer"/>
/// when a game is set up; <see cref="PlayTimer"/> when the fight of a round begins;
/// <see cref="ResetTimer"/> when a new round starts; <see cref="PauseTimer"/> at a knock-out and when
/// the time runs out; and <see cref="SetTimer"/> with the time left on every fixed step of the fight
/// while the clock is not halted.
/// </summary>
public interface IRoundTimer
{
    /// <summary>Seconds left on the clock.</summary>
    float GetTimer();
    /// <summary>True while the countdown is halted.</summary>
    bool IsTimerPaused { get; }
    /// <summary>Sets the clock to the round time of the round settings.</summary>
    void ResetTimer();
    /// <summary>Sets the clock to a time.</summary>
    void SetTimer(float time);
    /// <summary>Resumes the countdown.</summary>
    void PlayTimer();
    /// <summary>Halts the countdown.</summary>
    void PauseTimer();
}
