using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The engine's own pause, one per engine runtime: whether the game is paused and the time scale that resuming returns
/// to. It is kept apart from the clock's time scale because others hold the clock at 0 as well (an advertisement that
/// covers the screen): a clock standing still is not by itself a paused game.
/// </summary>
internal sealed class FightPause
{
    /// <summary>The current runtime's pause (made on first use).</summary>
    public static FightPause Current => EngineRuntime.Current.Services.GetOrAdd(static () => new FightPause());

    /// <summary>True from a pause until the resume (or the end of the game).</summary>
    public bool Paused { get; private set; }

    /// <summary>The time scale that resuming returns to; 1 when the clock already stood still at the pause.</summary>
    public float ResumeTimeScale { get; set; } = 1f;

    /// <summary>Stops the clock and remembers the scale it ran at.</summary>
    public void Pause()
    {
        Paused = true;
        ResumeTimeScale = Time.TimeScale > 0 ? Time.TimeScale : 1f;
        Time.TimeScale = 0;
    }

    /// <summary>Starts the clock again at the scale from before the pause.</summary>
    public void Resume()
    {
        Paused = false;
        Time.TimeScale = ResumeTimeScale > 0 && float.IsFinite(ResumeTimeScale) ? ResumeTimeScale : 1f;
    }
}
