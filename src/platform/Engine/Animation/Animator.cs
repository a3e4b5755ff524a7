namespace KnockoutLeague.Engine;

/// <summary>
/// Plays named procedural states: each frame the current state's callback gets its progress. Triggers switch
/// states (a crowd member's "cheering", a loading dot's "PointAnimation"); a trigger without a mapping plays the
/// state of the same name. The first state added plays when the animator starts. Unknown names are logged and
/// ignored.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorStateTable table = new();
    // Kept by name, so an instantiated copy plays its own table's state.
    private string? currentName;
    private float elapsed;

    private AnimatorState? Current => currentName != null && table.States.TryGetValue(currentName, out var s) ? s : null;

    /// <summary>Runs on unscaled time (menus, pauses) instead of game time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentState => Current?.Name;

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime => elapsed;

    /// <summary>Progress of the current state's pass, 0..1.</summary>
    public float NormalizedTime => Current == null ? 0 : Normalize(Current, elapsed);

    public IEnumerable<string> StateNames => table.States.Keys;

    /// <summary>Adds (or replaces) a state; the first one added is the default.</summary>
    public AnimatorState AddState(string name, Action<AnimatorFrame> evaluate, float duration = 1f, bool loop = true, string? next = null)
    {
        var state = new AnimatorState(name, evaluate, duration, loop, next);
        table.States[name] = state;
        table.DefaultState ??= name;
        return state;
    }

    /// <summary>Makes <paramref name="trigger"/> switch to <paramref name="state"/>.</summary>
    public void AddTrigger(string trigger, string state) => table.Triggers[trigger] = state;

    public bool HasState(string name) => table.States.ContainsKey(name);

    /// <summary>Fires a trigger: switches to its state (restarting it). Called from any step; takes effect at once.</summary>
    public void SetTrigger(string trigger)
    {
        var target = table.Triggers.TryGetValue(trigger, out var s) ? s : trigger;
        if (!table.States.ContainsKey(target)) { WarnOnce($"Animator on '{Name}': no trigger or state '{trigger}'"); return; }
        Play(target);
    }

    /// <summary>Switches to a state from its start and evaluates its first frame.</summary>
    public void Play(string state)
    {
        if (!table.States.TryGetValue(state, out var s)) { WarnOnce($"Animator on '{Name}': no state '{state}'"); return; }
        currentName = s.Name;
        elapsed = 0;
        Evaluate();
    }

    protected internal override void Start()
    {
        if (currentName == null && table.DefaultState != null) Play(table.DefaultState);
    }

    protected internal override void Update()
    {
        var state = Current;
        if (state == null) return;
        var clock = EngineRuntime.Current.Clock;
        elapsed += (UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * Speed;
        if (!state.Loop && elapsed >= state.Duration)
        {
            elapsed = state.Duration;
            Evaluate();
            if (state.Next != null && table.States.ContainsKey(state.Next)) Play(state.Next);
            return;
        }
        Evaluate();
    }

    private void Evaluate()
    {
        var state = Current;
        if (state == null) return;
        try { state.Evaluate(new AnimatorFrame(this, state.Name, Normalize(state, elapsed), elapsed)); }
        catch (Exception ex) { Log.Exception($"Animator state '{state.Name}' on '{Name}'", ex); }
    }

    private static float Normalize(AnimatorState s, float t) =>
        s.Loop ? t / s.Duration % 1f : Math.Clamp(t / s.Duration, 0f, 1f);

    private void WarnOnce(string message)
    {
        if (table.Warned.Add(message)) Log.Warning(message);
    }
}
