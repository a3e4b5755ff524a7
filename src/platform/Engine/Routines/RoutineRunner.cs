using System.Collections;

namespace KnockoutLeague.Engine;

/// <summary>Keeps the running routines and advances them once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    /// <summary>Starts a routine and runs it up to its first wait.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner != null && (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy))
        {
            Log.Warning($"{owner.GetType().Name}: a routine cannot start while its object is inactive");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        if (!routine.Advance()) running.Remove(routine);
        return routine;
    }

    /// <summary>Stops every routine owned by <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Advances every routine whose wait is over; called after the update step.</summary>
    internal void Tick()
    {
        if (running.Count == 0) return;
        var snapshot = running.ToArray();
        foreach (var r in snapshot)
        {
            if (r.IsFinished) continue;
            if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.Owner.ActiveInHierarchy)) { r.Stop(); continue; }
            r.Advance();
        }
        running.RemoveAll(r => r.IsFinished);
    }
}
