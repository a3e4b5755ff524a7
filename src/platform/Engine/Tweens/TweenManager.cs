namespace KnockoutLeague.Engine;

/// <summary>Keeps the running tweens and evaluates them once per frame after the late update.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> running = new();
    private readonly Clock clock;

    internal TweenManager(Clock clock) => this.clock = clock;

    public int Count => running.Count;

    public T Add<T>(T tween) where T : Tween
    {
        tween.Begin(clock);
        running.Add(tween);
        return tween;
    }

    /// <summary>Cancels every tween of <paramref name="target"/>; with <paramref name="complete"/> they jump to their end.</summary>
    public int Cancel(object target, bool complete = false)
    {
        var n = 0;
        foreach (var t in running.ToArray())
            if (ReferenceEquals(t.Target, target) && !t.IsComplete && !t.IsCancelled) { t.Cancel(complete); n++; }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in running)
            if (ReferenceEquals(t.Target, target) && !t.IsComplete && !t.IsCancelled) return true;
        return false;
    }

    /// <summary>Drops the tweens of a destroyed object, its transform and its components.</summary>
    internal void CancelDestroyed(SceneObject obj)
    {
        foreach (var t in running)
            if (BelongsTo(t.Target, obj)) t.Cancel();
    }

    private static bool BelongsTo(object target, SceneObject obj) => target switch
    {
        SceneObject o => o == obj,
        Transform tr => tr.Owner == obj,
        Component c => c.Owner == obj,
        _ => false,
    };

    internal void Tick()
    {
        if (running.Count == 0) return;
        foreach (var t in running.ToArray())
        {
            if (IsDead(t.Target)) { t.Cancel(); continue; }
            t.Step(clock);
        }
        running.RemoveAll(t => t.IsComplete || t.IsCancelled);
    }

    private static bool IsDead(object target) => target switch
    {
        SceneObject o => o.IsDestroyed,
        Transform tr => tr.Owner.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };
}
