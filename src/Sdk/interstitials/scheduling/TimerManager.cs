using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>A deadline in real seconds since start-up, unaffected by the game's time scale. It starts at its moment of creation.</summary>
public sealed class TimerManager
{
    /// <summary>The deadline, in real seconds since start-up.</summary>
    public float currentTime = Time.RealTimeSinceStartup;

    /// <summary>Sets the deadline to now + <paramref name="seconds"/> (replaced, not extended).</summary>
    public void AddTime(float seconds) => currentTime = Time.RealTimeSinceStartup + seconds;

    /// <summary>Whether the deadline has passed.</summary>
    public bool TimeIsOver => RestOfTime <= 0f;

    /// <summary>Seconds left until the deadline (negative once it passed).</summary>
    public float RestOfTime => currentTime - Time.RealTimeSinceStartup;
}
