namespace KnockoutLeague.Engine;

/// <summary>
/// The runtime's clocks. Every value is fixed for the whole frame: game code reads these, never the system clock.
/// </summary>
public sealed class Clock
{
    /// <summary>The length of one fixed step in game time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame the game clock accepts; longer frames are clamped so fixed steps cannot pile up.</summary>
    public const float MaximumDelta = 1f / 3f;

    private double gameTime;
    private double unscaledTime;
    private double realTime;
    private double sceneLoadTime;
    private double fixedTime;

    /// <summary>Scaled game time; inside a fixed step, the time of that step.</summary>
    public float GameTime => (float)(InFixedStep ? fixedTime : gameTime);
    public double GameTimeExact => InFixedStep ? fixedTime : gameTime;
    public float DeltaTime { get; private set; }
    public float UnscaledTime => (float)unscaledTime;
    public double UnscaledTimeExact => unscaledTime;
    public float UnscaledDeltaTime { get; private set; }
    public float RealTimeSinceStartup => (float)realTime;
    public double RealTimeExact => realTime;
    public int FrameCount { get; private set; }
    public float TimeSinceSceneLoad => (float)(gameTime - sceneLoadTime);

    /// <summary>Speed of game time; 0 stops game time and fixed steps while real time goes on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }
    private float timeScale = 1f;

    /// <summary>The frame rate the host aims at (-1: as fast as the display allows).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True while the fixed steps of the current frame run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Starts a frame that took <paramref name="realDelta"/> seconds of wall-clock time.</summary>
    internal void BeginFrame(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        realTime += realDelta;
        var clamped = Math.Min(realDelta, MaximumDelta);
        UnscaledDeltaTime = (float)clamped;
        unscaledTime += clamped;
        var scaled = clamped * timeScale;
        DeltaTime = (float)scaled;
        gameTime += scaled;
        FrameCount++;
    }

    /// <summary>Advances fixed time by one step when game time has a whole step left to catch up.</summary>
    internal bool TryTakeFixedStep()
    {
        // A tiny tolerance keeps 0.02 s frames from losing a step to rounding.
        if (fixedTime + FixedStep > gameTime + 1e-7) return false;
        fixedTime += FixedStep;
        return true;
    }

    internal void MarkSceneLoaded() => sceneLoadTime = gameTime;

    /// <summary>Real time advanced outside a frame (a blocking wait); keeps real-time waits honest.</summary>
    internal void AdvanceRealTime(double seconds) { if (seconds > 0) realTime += seconds; }
}
