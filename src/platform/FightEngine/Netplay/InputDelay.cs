namespace KnockoutLeague.Fighting.Netplay;

/// <summary>The input delay a round trip calls for: half the one-way latency hidden by delay, the rest by rollback.</summary>
public static class InputDelay
{
    /// <summary>The most steps of delay a session takes.</summary>
    public const int Max = 3;

    /// <summary>Steps of delay for a measured round trip in milliseconds at a step length in seconds (0 to <see cref="Max"/>).</summary>
    public static int FromRoundTrip(double roundTripMs, float stepSeconds = 0.02f)
    {
        if (!double.IsFinite(roundTripMs) || roundTripMs <= 0) return 0;
        double oneWaySteps = roundTripMs / 2 / (stepSeconds * 1000);
        return Math.Clamp((int)Math.Ceiling(oneWaySteps / 2 - 1e-9), 0, Max);
    }

    /// <summary>A delay brought into range.</summary>
    public static int Clamp(int steps) => Math.Clamp(steps, 0, Max);
}
