using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>
/// The cool-down between interstitials: one deadline per engine runtime that starts expired, so the first interstitial
/// of a run may come at once. A static front over the current runtime's timer.
/// </summary>
public static class InterstitialTimerManager
{
    private static readonly RuntimeLocal<TimerManager> Timer = new(static () => new TimerManager());

    /// <summary>The cool-down's timer.</summary>
    public static TimerManager currentInterstitialCoolDown => Timer.Value;

    /// <summary>Starts the cool-down with <paramref name="seconds"/> from now; zero or less leaves the deadline as it is.</summary>
    public static void AddTime(float seconds)
    {
        if (seconds > 0f) Timer.Value.AddTime(seconds);
    }

    /// <summary>Whether the cool-down is over.</summary>
    public static bool TimeIsOver => Timer.Value.TimeIsOver;
}
