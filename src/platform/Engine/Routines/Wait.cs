namespace KnockoutLeague.Engine;

/// <summary>The waits a routine can yield. <c>yield return null</c> waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Waits for <paramref name="seconds"/> of scaled game time (stops while the time scale is 0).</summary>
    public static IRoutineWait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Waits for <paramref name="seconds"/> of real time (runs on while the game is paused).</summary>
    public static IRoutineWait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits until <paramref name="condition"/> holds (checked once per frame).</summary>
    public static IRoutineWait Until(Func<bool> condition) => new Condition(condition, expected: true);

    /// <summary>Waits as long as <paramref name="condition"/> holds.</summary>
    public static IRoutineWait While(Func<bool> condition) => new Condition(condition, expected: false);

    /// <summary>Waits for the given number of frames.</summary>
    public static IRoutineWait Frames(int frames) => new FrameWait(frames);

    private sealed class GameSeconds(float seconds) : IRoutineWait
    {
        private double until;
        public void Begin() => until = EngineRuntime.Current.Clock.GameTimeExact + seconds;
        public bool KeepWaiting => EngineRuntime.Current.Clock.GameTimeExact + 1e-6 < until;
    }

    private sealed class RealSecondsWait(float seconds) : IRoutineWait
    {
        private double until;
        public void Begin() => until = EngineRuntime.Current.Clock.RealTimeExact + seconds;
        public bool KeepWaiting => EngineRuntime.Current.Clock.RealTimeExact + 1e-6 < until;
    }

    private sealed class Condition(Func<bool> condition, bool expected) : IRoutineWait
    {
        public void Begin() { }
        public bool KeepWaiting => condition() != expected;
    }

    private sealed class FrameWait(int frames) : IRoutineWait
    {
        private int until;
        public void Begin() => until = EngineRuntime.Current.Clock.FrameCount + frames;
        public bool KeepWaiting => EngineRuntime.Current.Clock.FrameCount < until;
    }
}
