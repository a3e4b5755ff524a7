namespace KnockoutLeague.Engine;

/// <summary>
/// One running tween. Its start and end are absolute times on the game or real clock and its value is computed
/// from the current time each frame, so it is deterministic and can be cancelled or completed at any point.
/// </summary>
public abstract class Tween
{
    private double startTime;
    private bool started;

    internal Tween(object target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>What the tween animates; <see cref="Tweens.Cancel"/> finds tweens by it.</summary>
    public object Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease EaseKind { get; private set; } = Ease.OutQuad;
    public Func<float, float>? Curve { get; private set; }
    public bool UsesRealTime { get; private set; }
    public int Loops { get; private set; } = 1;
    public bool PingPong { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsCancelled { get; private set; }
    private Action? onComplete;
    private Action? onStart;

    public Tween SetDelay(float seconds) { Delay = Math.Max(0, seconds); return this; }
    public Tween SetEase(Ease ease) { EaseKind = ease; Curve = null; return this; }
    /// <summary>Uses a custom curve from progress 0..1 to eased progress.</summary>
    public Tween SetEase(Func<float, float> curve) { Curve = curve; return this; }
    /// <summary>Runs the tween on real time, so it goes on while the game's time scale is 0.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        if (!started && EngineRuntime.CurrentOrNull is { } rt) startTime = Now(rt.Clock);
        return this;
    }
    /// <summary>Repeats the tween (-1: for ever); with <paramref name="pingPong"/> every other run goes backwards.</summary>
    public Tween SetLoops(int loops, bool pingPong = false) { Loops = loops == 0 ? 1 : loops; PingPong = pingPong; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }
    public Tween OnStart(Action action) { onStart += action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes.</summary>
    public void Cancel(bool complete = false)
    {
        if (IsComplete || IsCancelled) return;
        if (complete) { Finish(); return; }
        IsCancelled = true;
    }

    internal void Begin(Clock clock) => startTime = Now(clock);

    private double Now(Clock clock) => UsesRealTime ? clock.RealTimeExact : clock.GameTimeExact;

    /// <summary>Applies the value for the current time; returns false once the tween is over.</summary>
    internal bool Step(Clock clock)
    {
        if (IsComplete || IsCancelled) return false;
        var elapsed = Now(clock) - startTime - Delay;
        if (elapsed < 0) return true;
        if (!started)
        {
            started = true;
            Capture();
            onStart?.Invoke();
        }
        if (Duration <= 0) { Finish(); return false; }
        var runs = elapsed / Duration;
        if (Loops > 0 && runs >= Loops) { Finish(); return false; }
        var run = (int)Math.Floor(runs);
        var t = (float)(runs - run);
        if (PingPong && (run & 1) == 1) t = 1 - t;
        Apply(Shape(t));
        return true;
    }

    private float Shape(float t) => Curve?.Invoke(t) ?? Easing.Evaluate(EaseKind, t);

    private void Finish()
    {
        if (!started) { started = true; Capture(); }
        var end = PingPong && Loops > 0 && (Loops & 1) == 0 ? 0f : 1f;
        Apply(Shape(end));
        IsComplete = true;
        try { onComplete?.Invoke(); }
        catch (Exception ex) { Log.Exception("tween completion", ex); }
    }

    /// <summary>Reads the start value when the tween starts (after its delay).</summary>
    protected abstract void Capture();

    /// <summary>Applies the eased progress (0 = start value, 1 = end value; may overshoot).</summary>
    protected abstract void Apply(float progress);
}
