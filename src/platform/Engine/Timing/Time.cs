namespace KnockoutLeague.Engine;

/// <summary>Static front of the current runtime's <see cref="Clock"/>.</summary>
public static class Time
{
    private static Clock Clock => EngineRuntime.Current.Clock;

    /// <summary>Scaled game time since start, in seconds; inside a fixed step, the time of that step.</summary>
    public static float GameTime => Clock.GameTime;
    /// <summary>Scaled length of this frame (or <see cref="FixedDeltaTime"/> inside a fixed step).</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedStep : Clock.DeltaTime;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float RealTimeSinceStartup => Clock.RealTimeSinceStartup;
    public static float FixedDeltaTime => Clock.FixedStep;
    public static int FrameCount => Clock.FrameCount;
    public static float TimeSinceSceneLoad => Clock.TimeSinceSceneLoad;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
